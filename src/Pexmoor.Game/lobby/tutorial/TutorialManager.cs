namespace Lobby;

/// <summary>Directs every tutorial. This part holds what the scripts share: the overlay, the pause and the steps.</summary>
public sealed partial class TutorialManager : Component
{
    internal TutorialOverlay _tutorialOverlayPrefab = null!;

    private TimeScaler.Token? _token;

    public static TutorialManager instance { get; private set; } = null!;

    public static bool isTutorialWorking => instance.Exists() && instance.currentOverlay is not null;

    public TutorialOverlay? currentOverlay { get => field.OrNull(); private set; }

    private static ProfileData profile => ProfileManager.inst.profile;

    private TutorialOverlay overlay => currentOverlay ?? throw new InvalidOperationException("No overlay is open.");

    /// <summary>Nothing is saved while the overlay is open, so a tutorial that is cut short starts afresh.</summary>
    public void CreateOverlay()
    {
        if (currentOverlay is not null)
        {
            Log.Error("[TutorialManager] 이미 TutorialOverlay가 존재합니다");
            return;
        }
        currentOverlay = Instantiate(_tutorialOverlayPrefab, transform);
        ProfileManager.pauseSave = true;
    }

    public void CloseOverlay()
    {
        Destroy(currentOverlay?.sceneObject);
        currentOverlay = null;
        ProfileManager.pauseSave = false;
    }

    public void TimeScaleAdd(float scale) => TimeScaler.AddScale(scale, out _token);

    public void TimeScaleRemvoe()
    {
        if (_token is not null) TimeScaler.RemoveScale(ref _token);
    }

    protected override void Wake()
    {
        if (instance.Exists()) DestroyImmediate(instance.sceneObject);
        instance = this;
        sceneObject.Persist();
    }

    private static bool IsDone(ProfileData.TutorialFlag tutorial) =>
        Utility.IsFlagContains(profile.tutorialFlag, 1 << (int)tutorial);

    private static void MarkDone(ProfileData.TutorialFlag tutorial) => profile.tutorialFlag |= 1 << (int)tutorial;

    private static void Report(AnalyticsManager.TutorialStep step) => AnalyticsManager.Event_TutorialFunnelStep(step);

    private static TextBoxContent Line(string key, TextBoxState pose) => new(Localizer.Get(key), pose);

    /// <summary>Runs a script on the overlay, which closes however the script ends: it may die with its owner.</summary>
    private IEnumerator OnOverlay(IEnumerator script)
    {
        CreateOverlay();
        try
        {
            yield return script;
        }
        finally
        {
            TimeScaleRemvoe();
            CloseOverlay();
        }
    }

    private IEnumerator Say(string key, TextBoxState pose) => Say(Line(key, pose));

    private IEnumerator Say(params TextBoxContent[] lines)
    {
        overlay.ShowTextBox(lines);
        while (overlay.isProgress) yield return null;
    }

    private IEnumerator PointAt(string id, bool dimmed = true)
    {
        overlay.ShowClickPoint(id, dimmed);
        while (overlay.isProgress) yield return null;
    }

    /// <summary>Between two steps, a hasty tap could press the button that the next one is about.</summary>
    private IEnumerator Blocked(TimedWait wait)
    {
        overlay.eventBlocker.SetActive(true);
        yield return wait;
        overlay.eventBlocker.SetActive(false);
    }

    private IEnumerator Paused(IEnumerator step)
    {
        TimeScaleAdd(0);
        yield return step;
        TimeScaleRemvoe();
    }
}
