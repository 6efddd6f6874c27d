/*
 * Runs the slot machine from drawing its prizes to paying the one it stops on. EventBegin fills
 * randomSlots and draws the reel; each spin then runs SpinRoutine, which waits for TurnReel,
 * lights the winning cell and pays. _startPos is the whole prize position where the last spin
 * ended, and _iconPos is the moving position that SlotInfoUpdate draws. Both keep growing across
 * spins and are reduced to a prize index by the remainder of PRIZE_COUNT.
 */
namespace InGame.Chapter;

/// <summary>A reel of prizes that pays where it stops. The first spin is free, and an ad buys a second.</summary>
public sealed class SlotEvent : EncounterEventBase
{
    /// <summary>The cells from top to bottom. The reel moves them by two at most, then hands their prizes on.</summary>
    public const int CELL_COUNT = 7, MIDDLE_CELL = 3;

    private const int FOLD = 4;
    private const int PRIZE_COUNT = 15;
    private const int SHORTEST_SPIN = 26, LONGEST_SPIN = 30;
    private const int MOST_SPINS = 2;
    private const float BEAT_SECONDS = 0.3f;

    private static readonly int[] HEAL_PERCENTAGES = [5, 10, 15];
    private static readonly int[] GEM_AMOUNTS = [2, 3, 4];
    private static readonly float[] GOLD_FACTORS = [0.5f, 1, 1.5f, 2];

    internal Button _spinButton = null!;
    internal Button _spinMoreButton = null!;
    internal Button _cancelButton = null!;
    internal Text _cancelButtonText = null!;
    internal SlotIcon[] _icons = [];
    internal UIRect _iconBase = null!;
    internal float iconSpace = 165;

    /// <summary>From 0 to 1 over the seconds of a spin.</summary>
    internal Curve _slotAnimationCurve = null!;

    /// <summary>Has the triggers "spin" and, for a win, "play".</summary>
    internal Animator _machineAnimator = null!;

    private int _startPos;
    private float _iconPos;
    private int _tryCount;
    private SoundSource? _whirr;

    public List<Slot> randomSlots { get; } = [];

    public override void EventBegin()
    {
        (_startPos, _iconPos, _tryCount) = (0, 0, 0);
        ResetPanel();
        _spinButton.sceneObject.SetActive(true);
        _cancelButtonText.text = Localizer.Get("WEAPON_TRY_NO");
        // Must come before SlotInfoUpdate, which indexes into the full list of prizes.
        MakeRandomRewards();
        SlotInfoUpdate();
    }

    public void OnClickSpinButton() => StartTask(SpinRoutine());

    /// <summary>
    /// The ad gets the spin as its callback, so a second spin runs the same routine and goes on
    /// from where the first stopped.
    /// </summary>
    public void OnClickSpinMoreButton() => ShowAd(AdWrapper.AdIdentifier.RVEventSlotMachine, OnClickSpinButton);

    public void OnClickCancelButton()
    {
        Sound.Clip.GameUIReward.PlaySfx();
        EventEnd();
    }

    /// <summary>
    /// A panel disabled in mid-spin may not reach the routine's own StopWhirr, so the looping sound
    /// is ended here too.
    /// </summary>
    protected override void OnDisable() => StopWhirr();

    private void ResetPanel()
    {
        foreach (var icon in _icons) icon.SetSelect(false);
        _spinButton.sceneObject.SetActive(false);
        _spinMoreButton.sceneObject.SetActive(false);
        _cancelButton.sceneObject.SetActive(false);
    }

    private void MakeRandomRewards()
    {
        int gold = Formulas.ComputeSlotGoldValue();
        randomSlots.Clear();
        for (int i = 0; i < PRIZE_COUNT; i++)
        {
            var type = Draw(Enum.GetValues<Slot.Reward>());
            // The amount comes from the drawn type's own table, so a longer table makes its type
            // no likelier. With a gold value of 100, gold pays 50, 100, 150 or 200.
            randomSlots.Add(new Slot(type, type switch
            {
                Slot.Reward.Health => Draw(HEAL_PERCENTAGES),
                Slot.Reward.Gem => Draw(GEM_AMOUNTS),
                _ => Maths.RoundToInt(Draw(GOLD_FACTORS) * gold),
            }));
        }

        // Shuffles a fresh copy, so the static tables keep their order.
        static T Draw<T>(T[] candidates) => EncounterEventManager.EventValueShuffle<T>([.. candidates])[0];
    }

    private void SlotInfoUpdate()
    {
        // The reel is moved by a short offset around the nearest multiple of FOLD. At position 5
        // the middle cell holds prize 4 and the base is one cell up; at 7 it holds prize 8 and the
        // base is one cell down. The offset thus stays within two cells.
        int middlePrize = Maths.RoundToInt(_iconPos / FOLD) * FOLD;
        _iconBase.anchoredPosition = Vector2.up * ((_iconPos - middlePrize) * iconSpace);
        // Adding PRIZE_COUNT keeps the index from going negative: at position 0 the top cell shows
        // prize 12.
        for (int i = 0; i < _icons.Length; i++)
            _icons[i].SetInfo(randomSlots[(middlePrize + i - MIDDLE_CELL + PRIZE_COUNT) % PRIZE_COUNT]);
    }

    private IEnumerator SpinRoutine()
    {
        ResetPanel();
        yield return null;

        _whirr = Sound.manager.PlayLoopFx(Sound.manager.GetAudioByClipId(Sound.Clip.SlotStartNew));
        _machineAnimator.SetTrigger("spin");
        // For random values from 0 to 1 the reel moves 26 to 30 prizes, so a first spin stops on
        // prize 11, 12, 13, 14 or 0.
        yield return TurnReel(
            Maths.RoundToInt(Maths.Lerp(SHORTEST_SPIN, LONGEST_SPIN, EncounterEventManager.GetRandomEventValue())));
        StopWhirr();
        yield return Wait.Seconds(BEAT_SECONDS);

        // TurnReel has already moved _startPos to the stop, and its last redraw has linked this
        // prize to the cell that shows it. There are more prizes than cells, so no prize is in two
        // cells at once.
        var prize = randomSlots[_startPos % PRIZE_COUNT];
        Sound.Clip.SlotEndNew.PlaySfx();
        _machineAnimator.SetTrigger("play");
        prize.linkedIcon!.SetSelect(true);
        yield return Wait.Seconds(BEAT_SECONDS);

        Pay(prize);
        // The count is 1 after the first spin, which still offers another, and 2 after the second,
        // which leaves just the cancel button.
        bool canSpinMore = ++_tryCount < MOST_SPINS;
        _cancelButtonText.text = Localizer.Get(canSpinMore ? "EVENT_C_SPIN_NO_MORE" : "BACK");
        yield return null;

        _spinMoreButton.sceneObject.SetActive(canSpinMore);
        _cancelButton.sceneObject.SetActive(true);
    }

    private IEnumerator TurnReel(int moveCount)
    {
        for (float timer = 0; timer <= _slotAnimationCurve.keys[^1].time;)
        {
            timer += Time.deltaTime;
            _iconPos = _startPos + _slotAnimationCurve.Evaluate(timer) * moveCount;
            SlotInfoUpdate();
            yield return null;
        }
        // The last frame may overshoot the curve's end, so the reel is set on the exact whole
        // position, which is also the next spin's start.
        _iconPos = _startPos += moveCount;
        SlotInfoUpdate();
    }

    private void StopWhirr()
    {
        if (_whirr.Exists()) Sound.manager.StopControlFx(_whirr);
        _whirr = null;
    }

    private static void Pay(Slot prize)
    {
        (prize.type == Slot.Reward.Health ? Sound.Clip.Heal : Sound.Clip.GetItem).PlaySfx();
        switch (prize.type)
        {
            case Slot.Reward.Health when ChapterSystem.isPlayingNow:
                // Rounded up, so 15% of 90 heals 14.
                int amount = Maths.CeilToInt(prize.value * player.health.maxValue / 100f);
                player.health.Heal(amount);
                InGameToast.MakeToast()?.Show(InGameToastMessage.ToastType.Heal, amount);
                break;
            case Slot.Reward.Gem when ChapterRewardHub.instance is { } ledger:
                InGameToast.MakeToast()?.Show(InGameToastMessage.ToastType.Gem, prize.value);
                ledger.AddReward(new RewardItem(RewardItemType.Gem, prize.value, -1));
                break;
            case Slot.Reward.Gold:
                ChapterRewardHub.instance?.AddGold(prize.value);
                break;
        }
    }
}
