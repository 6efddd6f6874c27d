namespace Pexmoor.Dev;

public sealed partial class GameDriver
{
    private const float READING_SECONDS = 0.6f;

    private static readonly string[] _tutorialTaps = ["TutorialNext", "TutorialPoint"];

    /// <summary>Goes from the logo to the lobby, for a player to whom just these walkthroughs are due.</summary>
    public void OpenWalkthrough(params ProfileData.TutorialFlag[] due)
    {
        ReachTitle();
        SkipTutorial();
        Profile.tutorialFlag -= due.Sum(flag => 1 << (int)flag);
        if (due.Contains(ProfileData.TutorialFlag.NewWeapon))
        {
            Profile.level = TutorialManager.NEW_WEAPON_LEVEL;
            UILevelUp.Grant(WeaponId.RICOCHET);
        }
        if (due.Contains(ProfileData.TutorialFlag.ExLab))
        {
            UnlockChapter(ExLabManager.UNLOCK_CHAPTER + 1);
            ExLabManager.UnlockExLab();
        }
        PassTitle();
    }

    /// <summary>Reads the text box to its end, or looks at the pointer, and clicks. False if neither is showing.</summary>
    public bool TryFollowTutorial(Action? beforeClick = null)
    {
        if (TutorialOverlay.inst is not { isProgress: true } overlay) return false;
        if (!_tutorialTaps.Any(CanPress)) return false;

        HoldDirection(Vector2.zero);
        RunUntil(() => !overlay._textBoxController.isTyping);
        Run(READING_SECONDS);
        beforeClick?.Invoke();
        // While it was read, the walkthrough may have moved on by itself, from the text to the pointer.
        if (_tutorialTaps.FirstOrDefault(CanPress) is { } tap) Press(tap);
        Run(0.2f);
        return true;
    }

    /// <summary>Follows a walkthrough that is open, or opens within a moment, to its end.</summary>
    public void FollowTutorial(Action? beforeClick = null)
    {
        RunUntil(() => TutorialManager.isTutorialWorking, PATIENCE_SECONDS);
        while (TutorialManager.isTutorialWorking)
        {
            if (!TryFollowTutorial(beforeClick))
                RunUntil(() => !TutorialManager.isTutorialWorking || _tutorialTaps.Any(CanPress));
        }
    }
}
