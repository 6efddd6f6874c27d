/*
 * Presents the lab record of the profile and acts on its state. A Locked floor leads to Explore,
 * which spends play points and descends; an Unlocked one to Enter; a Cleared one to Claim, which
 * locks it again, or to OfferBonus on a bonus floor. Descend changes the record at once but leaves
 * the redrawing to OnDownFoorAnimationEvent, which the animation calls on the way. In between, the
 * touch blocker is up, and OnClickLabButton does nothing while it is.
 */
using State = InGame.System.ExLabManager.State;

namespace InGame.System;

/// <summary>The lobby's lab page. Its one button explores the next floor, enters it, or claims its rewards.</summary>
[AwaitsEvents(nameof(OnDownFoorAnimationEvent))]
public sealed class ExLabLobbyController : Component
{
    /// <summary>A layer of the background, shown from a floor on.</summary>
    public sealed record BackgroundInfo(int level, SceneObject gameObject);

    /// <summary>
    /// Both ends can be drawn, and the dialog shows the same two numbers.
    /// </summary>
    private static readonly (int least, int most) BONUS_GEMS = (24, 46);

    internal Text _titleText = null!;
    internal Text _buttonText = null!;
    internal Image _buttonImage = null!;
    internal Sprite _buttonExploreSprite = null!;
    internal Sprite _buttonPlaySprite = null!;
    internal Sprite _buttonReceiveSprite = null!;
    internal BackgroundInfo[] _backgroundInfos = [];
    internal Animator _animator = null!;
    internal Animator _lampAnimator = null!;
    internal SceneObject _adImageBox = null!;
    internal PlayPointController _playPointController = null!;
    internal SceneObject _playPointUsageDisplayer = null!;
    internal Text _needPlayPointText = null!;
    internal ExLabProgressPannel _exLabProgressPannel = null!;
    internal SceneObject _touchEventBlocker = null!;

    public static string title => Localizer.Get("LOBBY_MENU_5").Replace('\n', ' ');

    private static ProfileData.ExStageInfo record => ProfileManager.inst.profile.exStageInfo;
    /// <summary>
    /// CreateStageContent makes a bonus floor Cleared from the start, so this holds from the
    /// arrival until the next descent.
    /// </summary>
    private static bool isBonusWaiting => record is { type: ExLabManager.StageType.Bonus, state: State.Cleared };

    public void OnClickLabButton() => GameManager.SessionCheck(() =>
    {
        // Checked inside the callback, because by the time the session check answers the page may
        // be gone or blocked. Below, the bonus has to be tested before plain Cleared: a bonus
        // floor meets both, and Claim would pay it like a fought one.
        if (!this.Exists() || _touchEventBlocker.activeSelf) return;
        if (record.state == State.Locked) Explore();
        else if (record.state == State.Unlocked) Enter();
        else if (isBonusWaiting) OfferBonus();
        else if (record.state == State.Cleared) Claim();
    });

    public void Refresh()
    {
        // Layers add up with depth: one that starts at floor 10 is off at floor 9 and stays on
        // from 10 downwards.
        foreach (var (level, layer) in _backgroundInfos) layer.SetActive(record.level >= level);
        _titleText.text = title;
        _needPlayPointText.text = $"x{ExLabManager.EXPLORE_PLAY_POINT_USAGE}";
        _adImageBox.SetActive(isBonusWaiting);
        // Only exploring costs play points, so the price is hidden in the other states.
        _playPointUsageDisplayer.SetActive(record.state == State.Locked);
        (_buttonImage.sprite, _buttonText.text) = record.state switch
        {
            State.Locked => (_buttonExploreSprite, Localizer.Get("EXPLORE")),
            State.Cleared => (_buttonReceiveSprite, Localizer.Get("ITEM_CLAIM")),
            _ => (_buttonPlaySprite, Localizer.Get("ENTRANCE")),
        };
        _exLabProgressPannel.Refresh();
    }

    public void OnDownFoorAnimationEvent()
    {
        _lampAnimator.SetTrigger("Shake");
        Refresh();
        _touchEventBlocker.SetActive(false);
    }

    // A descent that the page is hidden in must still reach its end, or the blocker never lifts.
    protected override void Wake() => _animator.keepState = true;

    protected override void OnEnable()
    {
        Localizer.onChangeLanguage += Refresh;
        // The record may have changed while the page was disabled, for instance by a floor being
        // cleared.
        Refresh();
        _lampAnimator.SetTrigger("Shake");
    }

    protected override void OnDisable() => Localizer.onChangeLanguage -= Refresh;

    private void Explore()
    {
        _playPointController.SpendPlayPoint(ExLabManager.EXPLORE_PLAY_POINT_USAGE, out bool isPaid);
        if (!isPaid)
        {
            _playPointController.OpenPointBuyWindow();
            return;
        }
        Descend();
        // Logged after the descent, so the number sent is that of the new floor: exploring from
        // floor 4 reports 5.
        AnalyticsManager.Event_EnterExLab(record.level);
    }

    private void Descend()
    {
        ExLabManager.GoNextFloor();
        _animator.SetTrigger("DownFloor");
        _touchEventBlocker.SetActive(true);
    }

    private void Enter()
    {
        ExLabManager.PlayStart();
        // Both blockers stay up while the scene changes, so that a second tap cannot start the
        // floor again.
        _touchEventBlocker.SetActive(true);
        LobbyEntry.TouchEventBlockerSetActive(true);
    }

    private void Claim()
    {
        AnalyticsManager.Event_ClearExLab(record.level);
        ExLabManager.ReceiveRewards();
        // Locking keeps the rewards from being claimed twice. The level stays the same here; it
        // rises when the player explores.
        record.state = State.Locked;
        Refresh();
    }

    private void OfferBonus()
    {
        var offer = Dialog.Show<DialogExLabBonus>()!.SetInfo(BONUS_GEMS);
        offer.onClose += () => AnalyticsManager.Event_ClearExLab(record.level);
        // Both answers lead down without spending play points: a refusal at once, the ad after its
        // gems are paid. If the ad fails, only a message appears and the bonus goes on waiting.
        offer.onClickNoButton += Descend;
        offer.onClickOkButton = () => AdWrapper.instance.ShowRewardAd(
            AdWrapper.AdIdentifier.ExBonusReward, PayBonus, () => AdWrapper.ShowDefaultFailMessage());
    }

    // The gems and the next floor are saved together or not at all.
    private void PayBonus()
    {
        // The upper bound of Range is left out of the draw, so 1 is added to make 46 possible.
        var gems = new RewardInfo(RewardType.Gem, Random.Range(BONUS_GEMS.least, BONUS_GEMS.most + 1));
        ProfileManager.blockSave = true;
        gems.GetReward();
        gems.ShowDialog(() =>
        {
            // Saving stays blocked until this callback has run, however long the reward dialog is
            // open.
            Descend();
            ProfileManager.blockSave = false;
        });
    }
}
