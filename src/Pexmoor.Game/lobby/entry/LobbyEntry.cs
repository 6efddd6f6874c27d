/*
 * Runs the lobby's opening: Start clears the time scale, handles notices and compensation, and
 * sends the session, mission and referral calls, then EntryRoutine takes the steps that must wait
 * for one another. EnterChapter is the way out, for a new run or a saved one. The static members
 * reach the enabled lobby through _instance and do nothing, or answer false, when there is none.
 * The raised blocker also tells late steps that the player is already leaving.
 */
namespace Lobby;

/// <summary>Does what is due each time the lobby opens, and owns the blocker that is raised while it closes.</summary>
public sealed class LobbyEntry : Component
{
    public const string SCENE_NAME = "Lobby";

    private const string PAID_MARKER = MigrationManager.COMPENSATION_MARKER + "done";
    private const int COMPENSATION_TICKETS = 100;
    private const float SETTLE_SECONDS = 0.4f;

    internal SceneObject _touchEventBlocker = null!;
    internal ReviewFlowController _reviewFlowController = null!;

    private static LobbyEntry? _instance;

    private static ProfileData profile => ProfileManager.inst.profile;

    public static void TouchEventBlockerSetActive(bool active) => _instance?._touchEventBlocker.SetActive(active);

    public static bool IsTouchEventBlockerActive() => _instance is { _touchEventBlocker.activeSelf: true };

    /// <summary>Leaves the lobby for a run. A saved run, if there is one, is taken up where it was left.</summary>
    public static void EnterChapter(int chapter1, int subChapter1, ChapterSystem.GameMode mode)
    {
        Sound.Clip.GameRetry.PlaySfx();
        // Raised first, so that the review flow and the saved-run question, which check it, no
        // longer open over the departing lobby.
        TouchEventBlockerSetActive(true);
        SceneChanger.inst.SetUnloadScene(SCENE_NAME);
        // The run's own scene, which the chapter's loads once it wakes, is built behind the doors a part a frame.
        SceneChanger.inst.BuildBehindCover("InGame");
        SceneChanger.inst.ChangeScene("ChapterBuilder");
        // Started on the scene changer, because the lobby is due to be unloaded.
        SceneChanger.inst.StartTask(StageBuilder.MakeTemplatesAhead(chapter1));
        ChapterSystem.SetChapter(chapter1, subChapter1, mode);
        // Chapters count from 1 here and from 0 in the selector: chapter 3 is stored as 2.
        ChapterSelector.lastPlayedChapter0 = chapter1 - 1;
    }

    protected override void OnEnable() => _instance = this;

    protected override void OnDisable()
    {
        // If another lobby has been enabled meanwhile, the reference is that one's and must stay.
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        TimeScaler.ClearTimeScale();
        if (Scenes.Get(InGameTutorial.SCENE_NAME) is { } overlay) Scenes.UnloadAsync(overlay);
        ShowMigratedEquipment();
        PayTicketCompensation();
        GameManager.SessionCheck(() => { });
        MissionManager.EventForceValueSet(MissionType.LoginGameDayOnce, 0, profile.dailyRecord.dayCount + 1);
        if (!GameManager.IsOfflinePlay()) ReferralConnector.RequestReferralInfo(null);
        StartTask(EntryRoutine());
    }

    private static void PayTicketCompensation()
    {
        var markers = profile.eventSet;
        // Only players with ads removed are paid. One who does not qualify yet keeps the marker,
        // and can be paid at a later entry.
        if (!profile.adRemoved || markers.Contains(PAID_MARKER)) return;
        // Remove answers false when the marker is absent, so this one call both tests for the debt
        // and cancels it. The paid marker then bars a second payment even if the first marker is
        // added again.
        if (!markers.Remove(MigrationManager.COMPENSATION_MARKER)) return;

        markers.Add(PAID_MARKER);
        Dialog.Show<DialogMoneyGet>()!.SetData(DialogMoneyGet.ItemType.RewardAdTicket, COMPENSATION_TICKETS)
            .SetMainText(Localizer.Get("MIGRATION_COMPENSATION_MSG_1_0_5_001"))
            .SetOkButtonText(Localizer.Get("OK"));
        profile.rewardAdTicket = ProfileCheck.Add(profile.rewardAdTicket, COMPENSATION_TICKETS);
    }

    private IEnumerator EntryRoutine()
    {
        yield return TutorialManager.instance.LobbyTutorialRoutine();
        yield return Wait.Seconds(SETTLE_SECONDS);
        // This only starts a task that waits before asking, so the saved-run question on the next
        // line comes up first.
        _reviewFlowController.TryShowReviewFlow();
        CheckLastSessionData();
        yield return TryCheckIDFA();
    }

    private static IEnumerator TryCheckIDFA() => IDFAController.ExplainRoutine();

    private static void CheckLastSessionData()
    {
        // The player may have entered a chapter during the waits before this; the question would
        // then be out of place.
        if (IsTouchEventBlockerActive() || SessionSaveManager.GetLastSaveData() is not { } run) return;

        var question = Dialog.Show<DialogQuestion>()!
            .SetMainText(Localizer.Get("EXISTS_LAST_PLAY_SESSION_DATA"))
            .SetOkButtonText(Localizer.Get("LAST_PLAY_SESSION_CONTINUE"))
            .SetNoButtonText(Localizer.Get("CANCEL"));
        // Declining deletes the saved run, so it is not offered at the next entry.
        question.onClickNoButton += SessionSaveManager.RemoveSaveData;
        question.onClickOkButton += () => EnterChapter(run.currentChapter, run.beginSubChapter, run.gameMode);
    }

    private static void ShowMigratedEquipment()
    {
        var keys = MigrationManager.migratedEquipmentInventoryIndices;
        if (keys.Count == 0) return;
        // The spread hands the dialog its own copy of the keys, because the shared list is emptied
        // right after so that the notice shows once.
        Dialog.Show<DialogEquipmentGachaScroll>()!.SetEquipmentInfos([.. keys]).Worded("MIGRATION_COMPENSATION_MSG_0_3_2_001");
        keys.Clear();
    }
}
