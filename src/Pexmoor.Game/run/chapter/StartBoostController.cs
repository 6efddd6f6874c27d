/*
 * Stops time and offers boosts, each given for a reward ad. Show fills boostList, works out the
 * boosted stats on a copy and gives each button its index. A click goes through
 * OnClickBoostSelection to the ad, whose success leads to Take; that applies the boost and closes
 * the panel once the pick limit is reached. OnCloseAnimationEnd then hides the object. What has
 * been taken is kept in the static appliedBoostFlag, which outlives this object and keeps a boost
 * out of later offers for as long as its bit is set.
 */
using static Common.AdWrapper;

namespace InGame.Chapter;

/// <summary>Offers boosts for ads at the start of a sub-chapter: two at a time, and each once in a run.</summary>
public sealed class StartBoostController : Component
{
    /// <summary>
    /// Each boost has a bit of its own, so that appliedBoostFlag can hold several at once.
    /// </summary>
    [Flags]
    public enum BoostType
    {
        None = 0,
        AtkBoost = 2,
        HpStartBoost = 4,
        HpRecoverBoost = 8,
        GoldBoost = 16,
        WeaponUpgrade = 32,
    }

    public const float ATK_BOOST_ADD_MULTIPLY_VALUE = 0.2f;
    public const float HP_BOOST_ADD_MULTIPLY_VALUE = 0.3f;
    public const float GOLD_BOOST_MULTIPLY_VALUE = 3;
    public const float SHOW_HP_HEAL_BOOST_UNDER_PER_VALUE = 0.4f;
    public const float HP_HEAL_BOOST_VALUE = 0.4f;
    public const int MAX_BOOST_APPLY_COUNT = 2;
    private const int HIGHEST_UPGRADED_LEVEL = 9;

    internal Text _titleText = null!;
    internal Animator _animator = null!;
    internal CanvasGroup _canvasGroup = null!;
    internal List<StartBoostButton> _startBoostButtonList = [];
    internal Text _skipButtonText = null!;

    /// <summary>The player's stats as they would be with the attack and health boosts.</summary>
    internal StatSystem buffedStatSystem = null!;

    private int _appliedBoostCount;
    private TimeScaler.Token? _timeScaleToken;

    public static BoostType appliedBoostFlag { get; set; }

    /// <summary>
    /// A share of the full health stat, not of what is missing. The cast drops the fraction: a stat
    /// of 123 gives 49.
    /// </summary>
    public static int healAmount => (int)(stats.hp * HP_HEAL_BOOST_VALUE);

    /// <summary>How many abilities the upgraded weapon has. The bare starting weapon gains two at once.</summary>
    public static int upgradedAbilityCount
    {
        // Worked out anew at each read, so it moves on once the weapon changes. A weapon with one
        // ability gives 2, and so does a BLASTER with none.
        get
        {
            int count = DataContainer.GetWeaponAbilityCountByLevel(weaponId, run.currentPlayerWeaponLevel);
            return weaponId == WeaponId.BLASTER && count == 0 ? 2 : count + 1;
        }
    }

    public List<BoostType> boostList { get; } = [];

    private static ChapterSystem run => ChapterSystem.inst!;
    private static Health health => InstanceContainer.player.health;
    private static StatSystem stats => InstanceContainer.player.statSystem;
    private static int weaponId => run.currentPlayerWeaponID;

    /// <summary>-1 when the weapon has no ability left to gain.</summary>
    private static int upgradedLevel => DataContainer.GetWeaponLevelByAbilityCount(weaponId, upgradedAbilityCount);

    /// <summary>
    /// A single boost on offer gives a limit of 1, and three give 2, so the panel can close even
    /// when the offer is short.
    /// </summary>
    private int pickLimit => Math.Min(boostList.Count, MAX_BOOST_APPLY_COUNT);

    /// <summary>Does nothing when there is nothing to offer.</summary>
    public void Show()
    {
        InitBoostList();
        if (boostList.Count == 0) return;

        // Has to come before the buttons' Init, which reads the boosted values.
        InitPreviewStat();
        sceneObject.SetActive(true);
        _canvasGroup.interactable = true;
        _appliedBoostCount = 0;
        _skipButtonText.text = Localizer.Get("WEAPON_TRY_NO");
        TimeScaler.AddScale(0, out _timeScaleToken);
        // Buttons beyond the offer are hidden, since Init would look past the end of boostList for
        // them.
        foreach (var (index, button) in _startBoostButtonList.Index())
        {
            button.sceneObject.SetActive(index < boostList.Count);
            if (index < boostList.Count) button.Init(this, index);
        }
        UpdateTitleText();
    }

    public void OnClickBoostSelection(int index)
    {
        var placement = boostList[index] switch
        {
            BoostType.AtkBoost => AdIdentifier.RVStartBonusAtk,
            BoostType.HpStartBoost => AdIdentifier.RVStartBonusHp,
            BoostType.HpRecoverBoost => AdIdentifier.RVStartBonusHp2,
            BoostType.GoldBoost => AdIdentifier.RVStartBonusCoin,
            BoostType.WeaponUpgrade => AdIdentifier.RVUpgradeWeapon,
            _ => throw new ArgumentException($"알 수 없는 boost 타입 입니다! index : {index}"),
        };
        // Nothing is applied until the ad reports success. A failure shows a message and leaves
        // the boost open to another try.
        AdWrapper.instance.ShowRewardAd(placement, () => Take(index), onFail: () => ShowDefaultFailMessage());
    }

    public void OnClickSkip() => Close();

    public void OnCloseAnimationEnd() => sceneObject.SetActive(false);

    /// <summary>
    /// Time would stay stopped if the panel were disabled without going through Close.
    /// </summary>
    protected override void OnDisable() => Unpause();

    private void InitBoostList()
    {
        boostList.Clear();
        // The order of these calls is the order of the buttons. The two health boosts exclude each
        // other: the higher maximum is for the start of the game, the heal for later and only at
        // 40% health or less.
        Offer(BoostType.AtkBoost, true);
        Offer(BoostType.HpRecoverBoost, !run.isWhenStartGame && health.value01 <= SHOW_HP_HEAL_BOOST_UNDER_PER_VALUE);
        Offer(BoostType.HpStartBoost, run.isWhenStartGame);
        Offer(BoostType.GoldBoost, run.isWhenStartGame);
        // Taking this boost passes upgradedLevel on as it is, so a -1 must be kept out here.
        Offer(BoostType.WeaponUpgrade, run.currentPlayerWeaponLevel <= HIGHEST_UPGRADED_LEVEL && upgradedLevel >= 0);

        void Offer(BoostType boost, bool isUseful)
        {
            if (isUseful && !appliedBoostFlag.HasFlag(boost)) boostList.Add(boost);
        }
    }

    private void InitPreviewStat()
    {
        // The preview uses the same two methods as a real pick, so the numbers on the buttons
        // follow any change to the boosts.
        buffedStatSystem.Clone(stats);
        BoostAttack(buffedStatSystem);
        BoostHealth(buffedStatSystem);
    }

    private void UpdateTitleText() =>
        _titleText.text = $"{Localizer.Get("START_BOOST_DESC")}\n({_appliedBoostCount} / {pickLimit})";

    private void Take(int index)
    {
        ApplyBoostEffect(boostList[index]);
        _startBoostButtonList[index].SetBoostApplied(true);
        _skipButtonText.text = Localizer.Get("GAME_START_BUTTON");
        // With a limit of 2, the first pick makes the title read 1 / 2 and the second closes the
        // panel.
        if (++_appliedBoostCount < pickLimit) UpdateTitleText();
        else Close();
    }

    private static void ApplyBoostEffect(BoostType boostType)
    {
        appliedBoostFlag |= boostType;
        switch (boostType)
        {
            case BoostType.AtkBoost:
                BoostAttack(stats);
                break;
            case BoostType.HpStartBoost:
                BoostHealth(stats);
                // The maximum has to rise before the refill, or health would be filled only up to
                // the old one.
                health.SetMaxValue(stats.hp);
                health.MakeFullHealth();
                break;
            case BoostType.HpRecoverBoost:
                health.Heal(healAmount);
                InGameToast.MakeToast()?.Show(InGameToastMessage.ToastType.Heal, healAmount);
                break;
            case BoostType.GoldBoost:
                run.RewardHub.goldMultiplier = GOLD_BOOST_MULTIPLY_VALUE;
                break;
            case BoostType.WeaponUpgrade:
                run.ChangePlayerWeapon(weaponId, upgradedLevel);
                break;
        }
    }

    /// <summary>
    /// The share is worked out once, from the damage at the time of the call: 50 adds a stat of 10,
    /// which doesn't grow with later gains.
    /// </summary>
    private static void BoostAttack(StatSystem target) => target.AddStat(
        new Stat(Stat.EType.Attack, target.damage * ATK_BOOST_ADD_MULTIPLY_VALUE, Stat.EComputeMethod.Additive));

    private static void BoostHealth(StatSystem target) => target.AddStat(
        new Stat(Stat.EType.Hp, target.hp * HP_BOOST_ADD_MULTIPLY_VALUE, Stat.EComputeMethod.Additive));

    private void Close()
    {
        // Time runs again before the closing animation is triggered, and the panel stops taking
        // clicks while it plays.
        Unpause();
        _canvasGroup.interactable = false;
        _animator.SetTrigger("Close");
    }

    /// <summary>
    /// Reached from both Close and OnDisable. The test lets a panel that never stopped time be
    /// disabled too.
    /// </summary>
    private void Unpause()
    {
        if (_timeScaleToken is not null) TimeScaler.RemoveScale(ref _timeScaleToken);
    }
}
