/*
 * Ends a run or a lab floor and presents the outcome. ShowResult settles the run first and then
 * animates from the returned record, because the profile already holds the new level; ShowExLab
 * counts the play and goes straight to the progress panel. Both go through Open, which shuts off
 * the game's controls and puts the screen up. CoExpResultRoutine then keeps the order of the show:
 * the experience count, the unlocked weapons in turn, the offer to double the gold, and the back
 * button last.
 */
namespace InGame.System;

/// <summary>The screen that ends a run or a lab floor. A run is paid as it opens; the rest is show.</summary>
public sealed class UIResult : PausingScreen
{
    private const float HUD_FADE_SECONDS = 0.5f;
    private const float COUNT_UP_DELAY = 1, COUNT_UP_SECONDS = 0.6f, BACK_BUTTON_DELAY = 0.5f, TIP_DELAY = 2.5f;
    private const float LEVEL_PUNCH = 2, LEVEL_PUNCH_SECONDS = 0.4f;
    private const int MOST_GOLD_WITHOUT_AD = 50;
    private const float BOOSTED_GOLD = 3;
    private const int LAST_BEGINNER_LEVEL = 7;

    /// <summary>
    /// The repeats weight the draw: full price stands once, 0.9 and 0.8 twice each.
    /// </summary>
    private static readonly float[] TRIED_WEAPON_PRICES = [1, 0.9f, 0.9f, 0.8f, 0.8f];
    private static readonly string[] BEGINNER_TIPS = ["TIP_01", "TIP_03"];
    private static readonly string[] TIPS = ["TIP_01", "TIP_02", "TIP_03", "TIP_04"];

    internal Animator _animator = null!;
    internal ChapterTitle _chapterTitle = null!;
    internal Text _stageClearedText = null!;
    internal Text _levelText = null!;
    internal Image _expGauge = null!;
    internal SceneObject _backButton = null!;
    internal SceneObject _pauseButton = null!;
    internal UILevelUp _uiWeaponUnlock = null!;
    internal Button _adGoldDoubleButton = null!;
    internal UITriedWeaponBuyButton _triedWeaponBuyButton = null!;
    internal UIRect _rewardListLayout = null!;
    internal UIRewardItemBox _rewardItemBoxTemplate = null!;

    /// <summary>Built to show two rows of rewards; a row shorter, with its top in place, when they fill one.</summary>
    internal UIRect _rewardPanel = null!;

    internal int _rewardsInARow = 1;
    internal float _rewardRowHeight;
    internal CanvasGroup[] _deactiveOnGameEndCGs = [];

    /// <summary>The heading of a clear, then that of a game over.</summary>
    internal Animator[] _screenAnimatorByClearType = [];

    internal SceneObject _resultWindowGroup = null!;
    internal ExLabProgressPannel _exLabProgressPannel = null!;
    internal InGameTip _tip = null!;

    private readonly List<UIRewardItemBox> _rewardItemBoxes = [];

    private static ChapterRewardHub ledger => ChapterRewardHub.instance!;

    /// <summary>A run ends once, even if the hero and the boss fall together.</summary>
    public void ShowResult()
    {
        // Has to come before Settle, which would pay again.
        if (isShown) return;

        var result = RunSettlement.Settle(ChapterSystem.inst!);
        Open(result.isCleared);
        _chapterTitle.SetChapter(ChapterSystem.currentChapter1 - 1);
        _chapterTitle.SetHardModeMark(ChapterSystem.gameMode == ChapterSystem.GameMode.Hard, immediate: true);
        _stageClearedText.text = result.reached.ToString();
        ShowLevel(result.levelBefore);
        InitRewardList();
        OfferTriedWeapon(ChapterSystem.inst!);
        StartTask(CoExpResultRoutine(result));
        if (!result.isCleared) StartTask(GameOverRoutine(result.levelBefore.level));
    }

    public void ShowExLab(bool cleared)
    {
        if (isShown) return;

        RunSettlement.CountPlay();
        Open(cleared);
        _resultWindowGroup.SetActive(false);
        _exLabProgressPannel.sceneObject.SetActive(true);
        _exLabProgressPannel.Refresh();
        // There is no experience to count up, so the closing trigger and the back button come at
        // once.
        _animator.SetTrigger("ResultEnd");
        _backButton.SetActive(true);
    }

    public void OnClickBack()
    {
        Sound.Clip.Pause.PlaySfx();
        Require<CanvasGroup>().interactable = false;
        LeaveForLobby();
    }

    /// <summary>There is one try, whatever becomes of the ad.</summary>
    public void OnClickWatchAdAndTakeDoubleGold()
    {
        _adGoldDoubleButton.sceneObject.SetActive(false);
        AdWrapper.instance.ShowRewardAd(
            AdWrapper.AdIdentifier.RVGoldDouble, onRewarded: Double, onFail: () => AdWrapper.ShowDefaultFailMessage());

        void Double()
        {
            // This pays the profile; the boxes hold their own values and have to be doubled
            // separately.
            RunSettlement.PayAgain(ledger);
            _rewardItemBoxes.ForEach(box => box.ShowDoubled());
        }
    }

    private void Open(bool isCleared)
    {
        foreach (var group in _deactiveOnGameEndCGs)
        {
            // Input ends at once, though the fade takes half a second. Tweens still running on the
            // group are killed so that they do not pull against the fade.
            group.interactable = group.blocksInput = false;
            group.KillTweens();
            group.TweenAlpha(0, HUD_FADE_SECONDS).RealTime();
        }

        ChapterCheckPointDisplayer.instance?.Cancel();
        _pauseButton.SetActive(false);
        sceneObject.SetActive(true);
        _animator.SetTrigger("Appear");
        _backButton.SetActive(false);
        _adGoldDoubleButton.sceneObject.SetActive(false);

        var heading = _screenAnimatorByClearType[isCleared ? 0 : 1];
        heading.sceneObject.SetActive(true);
        heading.SetTrigger("Appear");
        // UIContinue may have asked for the same banner already, in which case it is not asked for
        // again.
        if (AdWrapper.instance.lastLoadedBanner != AdWrapper.AdIdentifier.BannerInGameResult)
            AdWrapper.instance.ShowBanner(AdWrapper.AdIdentifier.BannerInGameResult);
    }

    /// <summary>A resumed run gets no discount, so restarting the game cannot fish for one.</summary>
    private void OfferTriedWeapon(ChapterSystem run)
    {
        if (!run.isRentWeaponWhenGameStart) return;
        float drawn = TRIED_WEAPON_PRICES.GetRandom();
        _triedWeaponBuyButton.Show(
            run.currentPlayerWeaponID, EncounterEventManager.currentEventLoadedFromSession ? 1 : drawn);
    }

    private void InitRewardList()
    {
        var goldBox = AddBox();
        goldBox.Initialize(RewardItemType.Gold, ledger.storedGold);
        if (Maths.Approximately(ledger.goldMultiplier, BOOSTED_GOLD)) goldBox.ShowTrippleMark();
        ledger.rewardList.ForEach(reward => AddBox().InitRewardItem(reward));
        // The gold box counts too: with five in a row, gold and four rewards fill one row. Raising
        // offsetMin lifts the lower edge and leaves the top. The shift adds to the present offset,
        // so a second run would shorten the panel again.
        if (_rewardItemBoxes.Count <= _rewardsInARow)
            _rewardPanel.offsetMin += new Vector2(0, _rewardRowHeight);

        UIRewardItemBox AddBox()
        {
            _rewardItemBoxes.Add(Instantiate(_rewardItemBoxTemplate, _rewardListLayout));
            return _rewardItemBoxes[^1];
        }
    }

    private void ShowLevel(LevelProgress progress)
    {
        _levelText.text = progress.level.ToString();
        _expGauge.fillAmount = progress.filled01;
    }

    private IEnumerator CoExpResultRoutine(RunSettlement result)
    {
        yield return Wait.RealSeconds(COUNT_UP_DELAY);
        yield return CountUpRoutine(result.levelBefore, result.gainedExp);
        foreach (int weaponId in result.unlockedWeapons)
        {
            // Show rather than UnlockWeapon, since Settle has already granted the weapon and its
            // gems.
            _uiWeaponUnlock.Show(weaponId);
            // The weapons share one panel, so the next waits until the player closes this one.
            yield return Wait.While(() => _uiWeaponUnlock.sceneObject.activeSelf);
        }

        // With 51 gold the offer appears, with 50 it does not; gold that was already multiplied is
        // left out.
        _adGoldDoubleButton.sceneObject.SetActive(
            ledger.storedGold > MOST_GOLD_WITHOUT_AD && Maths.Approximately(ledger.goldMultiplier, 1));
        _animator.SetTrigger("ResultEnd");
        yield return Wait.RealSeconds(BACK_BUTTON_DELAY);
        _backButton.SetActive(true);
    }

    private IEnumerator CountUpRoutine(LevelProgress start, int gainedExp)
    {
        var shown = start;
        // Time is raised before it is used, so the last pass works with a ratio of at least 1 and
        // the count does not stop short. At the top level there is nothing left to count, and the
        // loop ends early.
        for (float time = 0; time < COUNT_UP_SECONDS && !shown.isTopLevel;)
        {
            time += RawTime.unscaledDeltaTime;
            // Worked out from the start and not from the last frame, so rounding does not pile up:
            // 25 experience halfway through gives 12.5, counted as 13.
            var next = start.Gain(Maths.CeilToInt(Maths.Lerp(0, gainedExp, time / COUNT_UP_SECONDS)));
            if (next.level > shown.level)
            {
                // Brings a punch still under way to its end before the next one starts, when
                // levels follow quickly.
                _levelText.transform.CompleteTweens();
                _levelText.transform.TweenScale(1, LEVEL_PUNCH_SECONDS).From(LEVEL_PUNCH)
                    .SetEase(Ease.OutQuint).RealTime();
            }

            ShowLevel(shown = next);
            yield return null;
        }
    }

    private IEnumerator GameOverRoutine(int level)
    {
        yield return Wait.RealSeconds(TIP_DELAY);
        // The level is the one from before the run, so a run that goes from 7 to 8 still draws
        // from the beginner tips.
        string key = (level <= LAST_BEGINNER_LEVEL ? BEGINNER_TIPS : TIPS).GetRandom();
        _tip.ShowTipMessage($"{Localizer.Get("TIP_GAMEOVER")}\n{Localizer.Get(key)}");
    }
}
