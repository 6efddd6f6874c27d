namespace Lobby;

/// <summary>Offers the package that a first clear has just put on sale, once, on the return to the lobby.</summary>
public sealed class ProgressPackageConditionChecker : Component
{
    internal PackageDataInfo[] _progressPackages = [];

    /// <summary>The chapter whose first clear has had no offer yet; 0 or less for none.</summary>
    public static int lastClearChapter1 { get; set; } = -1;

    protected override void Start()
    {
        if (lastClearChapter1 > 0) StartTask(Offer());
    }

    private IEnumerator Offer()
    {
        yield return null;
        yield return Wait.While(() => TutorialManager.isTutorialWorking);
        if (Array.Find(_progressPackages, package => package.availableChapter1 == lastClearChapter1 + 1) is { } offer)
            Dialog.Show<DialogProgressPackage>()?.SetInfo(offer);
        lastClearChapter1 = 0;
    }
}
