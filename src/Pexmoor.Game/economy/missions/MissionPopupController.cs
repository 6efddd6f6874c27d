/*
 * Shows the profile's missions in two tabs and keeps the points bar, chests, marks and countdown
 * current while it is open. OnEnable publishes the instance and draws everything; Update then only
 * looks after the countdown. Refresh redraws the whole screen, while ButtonsRefresh rebuilds just
 * the rows and marks, as MissionButton needs right after a claim. Closing takes two steps:
 * OnClickClose starts the animation, and the animation's event hides the screen.
 */
using static Common.ProfileData;

namespace Lobby;

/// <summary>The mission screen: the day's missions with their points and chests, and the achievements.</summary>
public sealed class MissionPopupController : Component, IAnimationEventReceivable
{
    public const string CLOSE_EVENT = "close";
    public const float TAB_ON_Y = 52, TAB_OFF_Y = 65;

    private const float TAB_SECONDS = 0.1f;
    private const float POINT_SECONDS = 1;

    internal Animator _animator = null!;
    internal SceneObject _dailyGroup = null!, _achievementGroup = null!;
    internal Image _dailyTabImage = null!, _achievementTabImage = null!;
    internal Sprite _tabOnSprite = null!, _tabOffSprite = null!;
    internal SceneObject _dailyMissionNoti = null!, _achievementNoti = null!;
    internal MissionButton _dailyButtonTemplate = null!, _achievementButtonTemplate = null!;
    internal Transform _dailyContainer = null!, _achievementContainer = null!;
    internal Text _leftTimeText = null!;
    internal Slider _dailyPointSlider = null!;
    internal Text _dailyPointText = null!;
    internal UIDailyRewardButton[] _rewardButtons = [];
    internal Transform dailyCoinDestTransform = null!;

    /// <summary>
    /// Time left when the text was last written, or null to force a write on opening.
    /// </summary>
    private TimeSpan? _lastLeftTime;
    /// <summary>
    /// Read from the profile on opening and kept until the next one.
    /// </summary>
    private DateTime _nextUtcDate;

    /// <summary>The screen while it is shown. A new day's missions wait until it is not.</summary>
    public static MissionPopupController? inst { get; private set; }

    public List<MissionButton> dailyMissionButtonList { get; } = [];
    public List<MissionButton> achievementButtonList { get; } = [];

    private static ProfileData profile => ProfileManager.inst.profile;

    public void Show()
    {
        Sound.Clip.PopupOpen.PlaySfx();
        sceneObject.SetActive(true);
    }

    protected override void Wake()
    {
        // Sets the bar directly; later changes of the points are tweened by Refresh.
        _dailyPointSlider.maxValue = MissionManager.MAX_DAILY_POINT;
        _dailyPointSlider.value = profile.dailyPoint;
    }

    protected override void OnEnable()
    {
        inst = this;
        Refresh();
        OnClickDailyMissionTab();
        (_lastLeftTime, _nextUtcDate) = (null, profile.dailyRecord.nextUtcDate);
        ShowTimeLeft();
    }

    protected override void Update() => ShowTimeLeft();

    protected override void OnDisable() => inst = null;

    public void Refresh()
    {
        // Stops a tween still running from an earlier refresh, which would otherwise pull the bar
        // towards an outdated total.
        _dailyPointSlider.KillTweens();
        _dailyPointSlider.TweenValue(profile.dailyPoint, POINT_SECONDS).SetEase(Ease.OutCirc);
        _dailyPointText.text = $"{profile.dailyPoint}";
        ButtonsRefresh();
        foreach (var chest in _rewardButtons) chest.Refresh();
    }

    /// <summary>
    /// Replaces every row object, so callers must not hold on to a MissionButton across this call.
    /// </summary>
    public void ButtonsRefresh()
    {
        Rebuild(dailyMissionButtonList, profile.dailyMissions, _dailyButtonTemplate, _dailyContainer);
        Rebuild(achievementButtonList, profile.achievements, _achievementButtonTemplate, _achievementContainer);
        NotiRefresh();
    }

    public void NotiRefresh()
    {
        _dailyMissionNoti.SetActive(MissionClaims.AnyClaimable(profile.dailyMissions));
        _achievementNoti.SetActive(MissionClaims.AnyClaimable(profile.achievements));
    }

    public void OnClickDailyMissionTab() => ShowTab(isDaily: true);

    public void OnClickAchievementTab() => ShowTab(isDaily: false);

    /// <summary>For developers: starts the day again, whatever the time.</summary>
    public void OnClickDailyRefresh()
    {
        MissionManager.RefreshDailyMissions();
        Refresh();
    }

    /// <summary>
    /// The screen stays active, and inst set, until the animation sends CLOSE_EVENT.
    /// </summary>
    public void OnClickClose()
    {
        Sound.Clip.PopupClose.PlaySfx();
        _animator.SetTrigger("Dissapear");
    }

    public void OnReceiveAnimationEvent(string eventName)
    {
        if (eventName != CLOSE_EVENT) return;
        sceneObject.SetActive(false);
        TutorialManager.instance.LobbyTutorialCheck();
    }

    private static void Rebuild(List<MissionButton> buttons, List<Mission> missions, MissionButton template, Transform container)
    {
        foreach (var old in buttons)
        {
            // Hidden at once, so that the old rows don't show beside the new ones if Destroy takes
            // effect later.
            old.sceneObject.SetActive(false);
            Destroy(old.sceneObject);
        }

        buttons.Clear();
        // Groups rows by the numeric order of Process, fullest first within a group. The sort is
        // stable, so ties keep the order of the profile.
        foreach (var mission in missions.OrderBy(mission => mission.process).ThenByDescending(Progress01))
        {
            var button = Instantiate(template, container);
            button.Init(mission);
            buttons.Add(button);
        }
    }

    /// <summary>
    /// 3 of 10 gives 0.3, and 12 of 10 is held at 1. Testing for zero first avoids 0 / 0, which
    /// would be NaN, when the goal is zero too.
    /// </summary>
    private static float Progress01(Mission mission) =>
        mission.missionValue == 0 ? 0 : Maths.Clamp01(mission.missionValue / (float)mission.missionGoalValue);

    private void ShowTab(bool isDaily)
    {
        Show(_dailyGroup, _dailyTabImage, isDaily);
        Show(_achievementGroup, _achievementTabImage, !isDaily);

        void Show(SceneObject group, Image tab, bool isOn)
        {
            group.SetActive(isOn);
            tab.sprite = isOn ? _tabOnSprite : _tabOffSprite;
            // The parent is moved rather than the image, so whatever else it holds moves along.
            var holder = tab.transform.parent!.uiRect;
            holder.KillTweens();
            holder.TweenAnchoredPositionY(isOn ? TAB_ON_Y : TAB_OFF_Y, TAB_SECONDS).SetEase(Ease.InOutSine);
        }
    }

    private void ShowTimeLeft()
    {
        var left = _nextUtcDate - TimeManager.inst.currentTimeSyncedUTC;
        // Compares with the time last written, not with the last frame, so that small steps add
        // up. After writing at 5:00:30 left, 4:59:31 is 59 seconds on and truncates to 0; 4:59:30
        // makes a full minute and writes again.
        if (_lastLeftTime is { } shown && (long)(shown - left).TotalMinutes == 0) return;
        _lastLeftTime = left;
        // Once the date has passed with the screen still open, the text stays at zero instead of
        // going negative.
        _leftTimeText.text = string.Format(
            Localizer.Get("DAILY_MISSION_NEXT_TIME"), (left > TimeSpan.Zero ? left : TimeSpan.Zero).GetLocalizedTimeLeft());
    }
}
