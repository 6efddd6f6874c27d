using WeaponState = Common.ProfileData.WeaponInfo.WeaponState;

namespace InGame.Chapter;

// Some new runs open with the offer of a better weapon, for that run only.
public sealed partial class ChapterSystem
{
    private const int FREE_TRY_CHAPTER = 2;
    private const int RUNS_BETWEEN_OFFERS = 3;

    /// <summary>The offer is for players with so many weapons in reach, few bought, and theirs not yet so able.</summary>
    private const int FEWEST_AVAILABLE_WEAPONS = 4, MOST_BOUGHT_WEAPONS = 2, MASTERED_ABILITY_COUNT = 3;

    private const float WEAPON_TRY_DELAY = 0.6f, WEAPON_TRY_RESUME_DELAY = 0.4f;

    private static bool? _cachedWeaponTryConditionInternal;
    private TimeScaler.Token? _pause;

    /// <summary>Set when a weapon is bought or levelled up: the next run makes no offer.</summary>
    public static bool tryWeaponExceptCondition { get; set; }

    /// <summary>The offer for an ad is due.</summary>
    public static bool isWeaponTrySuggestCondition
    {
        get
        {
            var (unlocked, owned) = (WeaponsIn(WeaponState.Unlocked), WeaponsIn(WeaponState.Owned));
            return unlocked.Count > 0
                && Utility.IsFlagContains(profile.tutorialFlag, 1 << (int)ProfileData.TutorialFlag.InGame)
                && profile.rentedWeapon == -1
                && (currentChapter1, gameMode) != (1, GameMode.Normal)
                && profile.equipedWeaponLevel
                    < DataContainer.GetWeaponLevelByAbilityCount(profile.equipedWeapon, MASTERED_ABILITY_COUNT)
                && profile.weaponTryWaitCountLeft <= 0
                && unlocked.Count + owned.Count >= FEWEST_AVAILABLE_WEAPONS
                && owned.Count(id => id != WeaponId.BLASTER) <= MOST_BOUGHT_WEAPONS;
        }
    }

    /// <summary>The guided, free offer is due. The run that asks has been counted already.</summary>
    public static bool isFreeWeaponTryChance =>
        currentChapter1 == FREE_TRY_CHAPTER && profile.stageInfos[FREE_TRY_CHAPTER - 1].tryCount <= 1;

    /// <summary>One answer for the whole of a run's start.</summary>
    public static bool cachedWeaponTryCondition => _cachedWeaponTryConditionInternal ??= GetWeaponTryConditionAtNow();

    public static bool GetWeaponTryConditionAtNow()
    {
        if (!tryWeaponExceptCondition) return isWeaponTrySuggestCondition || isFreeWeaponTryChance;
        tryWeaponExceptCondition = false;
        return false;
    }

    private static List<int> WeaponsIn(WeaponState state) =>
        [.. profile.weaponInfos.Where(weapon => weapon.Value.weaponState == state).Select(weapon => weapon.Key)];

    private static string EnglishNameOf(int weaponId) =>
        Localizer.Get($"WEAPON_NAME_{weaponId}", Localizer.Language.EN_US);

    private IEnumerator CoWeaponTryRoutine()
    {
        yield return Wait.Seconds(WEAPON_TRY_DELAY);
        currentScreenState = ScreenState.TryWeapon;
        isRentWeaponWhenGameStart = false;
        if (isFreeWeaponTryChance)
        {
            yield return CoWeaponTryRoutine(WeaponId.RICOCHET, isNeedToWatchAds: false);
            yield break;
        }

        profile.weaponTryWaitCountLeft = RUNS_BETWEEN_OFFERS;
        int newest = UILevelUp.lastUnlockedWeaponId;
        if (newest > 0 && profile.weaponInfos[newest].weaponState != WeaponState.Owned)
        {
            UILevelUp.lastUnlockedWeaponId = -1;
            yield return CoWeaponTryRoutine(newest, isNeedToWatchAds: true);
            yield break;
        }

        if (WeaponsIn(WeaponState.Unlocked) is { Count: > 0 } unlocked)
            yield return CoWeaponTryRoutine(unlocked.GetRandom(), isNeedToWatchAds: true);
        if (isRentWeaponWhenGameStart) AnalyticsManager.Event_TryWeapon(EnglishNameOf(currentPlayerWeaponID), true);
        else AnalyticsManager.Event_UseWeapon(EnglishNameOf(currentPlayerWeaponID));
    }

    private IEnumerator CoWeaponTryRoutine(int weaponId, bool isNeedToWatchAds)
    {
        TimeScaler.AddScale(0, out _pause);
        int level = DataContainer.GetWeaponLevelByAbilityCount(weaponId, DataContainer.RENT_WEAPON_ABILITY_COUNT);
        var popup = Dialog.Show<DialogTryWeapon>()!.SetWeapon(weaponId, level);
        if (!isNeedToWatchAds) popup.SetWeaponForceTryTutorial();
        popup.onClickOkButton = isNeedToWatchAds ? WatchAd : Accept;

        while (!popup.isClosing) yield return null;
        StartTask(CoDelayResume());

        void WatchAd() => AdWrapper.instance.ShowRewardAd(
            AdWrapper.AdIdentifier.RVTryWeapon, Accept, onFail: () => AdWrapper.ShowDefaultFailMessage());

        void Accept()
        {
            ChangePlayerWeapon(weaponId, level);
            isRentWeaponWhenGameStart = isNeedToWatchAds;
            popup.OnComplete();
        }
    }

    private IEnumerator CoDelayResume()
    {
        yield return Wait.RealSeconds(WEAPON_TRY_RESUME_DELAY);
        TimeScaler.RemoveScale(ref _pause);
    }

    /// <summary>A run that ends during its start leaves neither its answer nor its pause to the next.</summary>
    private void ForgetWeaponTry()
    {
        _cachedWeaponTryConditionInternal = null;
        if (_pause is not null) TimeScaler.RemoveScale(ref _pause);
    }
}
