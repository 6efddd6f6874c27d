/*
 * Carries a player's saved state in public fields, which the serializer and the code that builds
 * or completes a profile use directly, and wraps them in properties that report changes to
 * ProfileManager. Setters typically go through a helper that stores the value and chooses how soon
 * it is saved: Store may wait for a run to end, StoreEvenInRun does not, StoreAndUpload also asks
 * for an upload, and StoreSetting flags the settings. Several collection getters go through Lend,
 * which reports a change on reading. ProfileManager acts on these flags in LateUpdate, so code
 * that writes a field directly must mark the change itself or rely on a later save.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Common;

/// <summary>Everything that is kept about a player. Its properties tell the manager what needs saving.</summary>
public sealed partial class ProfileData : IJsonOnDeserialized
{
    /// <summary>The tutorials, as bit numbers of <see cref="tutorialFlag"/>.</summary>
    public enum TutorialFlag { InGame, Lobby, NewWeapon, ExLab }

    /// <summary>Earlier than any real save or clock reading.</summary>
    public static readonly DateTime LONG_AGO_UTC = new DateTime(1900, 1, 1).ToUniversalTime();

    // The field names are the keys of the save file and of the cloud copy: renaming one loses its data.
    public Dictionary<int, StageInfo> __stageInfos = [];
    /// <summary>
    /// Hard mode's counterpart of __stageInfos, with the same zero-based chapter keys;
    /// InitializeProfileData adds an entry for each chapter that lacks one.
    /// </summary>
    public Dictionary<int, StageInfo> _hdStg = [];
    public int __gold;
    public int __gem;
    public int _usgd;
    public int _usgm;
    public int __level = 1;
    public int __exp;
    public int __playCount;
    public int __adsWatchCount;
    public int __interstitialAdsWatchCount;
    public int __freePlayPointLeft = 5;
    public Config __config = new();
    public DailyRecord __dailyRecord = new();
    public int __playPoint = 20;
    public DateTime __lastUpdateTimePlayPoint;
    public Dictionary<int, Equipment> __inventory = [];
    public Dictionary<Equipment.Type, int> __equipedItem = [];
    public Dictionary<Equipment.Type, int> __materials = [];
    public List<Mission> __dailyMissions = [];
    public List<Mission> __achievements = [];
    public int __dailyPoint;
    public int __lobbyNotiFlag;
    public int __packageBuyFlag;
    public Dictionary<string, DateTime> __eventTime = [];
    public int __freeRevivalCount;
    public List<string> __eventSet = [];
    public int __tutorialFlag;
    public int __tutorialProgress;
    public int __tutorialExProgress;
    public WeaponCollection __weaponCollection = new();
    /// <summary>
    /// A negative value means that the count has not been set up yet: InitializeProfileData then
    /// replaces it with the first count from the constants table.
    /// </summary>
    public int __chest1BonusCountAt1 = -1;
    public DateTime __lastUpdateCollectedMaterial = Clock.utcNow;
    public DateTime __saveTime = LONG_AGO_UTC;
    public int __savedDataVersion;
    public int __defaultWeapon;
    public Dictionary<int, WeaponInfo> __weaponInfos = [];
    public int __inventoryCapacity = 200;
    public int __rewardAdTicket;
    public bool __adRemoved;
    /// <summary>
    /// Minus 1 stands for no rental because 0 is itself a weapon number.
    /// </summary>
    public int __rentedWeapon = -1;
    public ExStageInfo __exStageInfo = new();
    public int __defaultCharacter;
    public int __characters;
    public int __registerReferral;
    public int __referralRewardFlag;
    public int __cachedReferralCount;
    public bool __needCheckLocalData;
    public bool __finishedReview;
    public int __ppkgFlag;
    public int __dpkgFlag;
    /// <summary>
    /// ProfileJson.ToCloud removes this and the next field by name, so they stay on the device and
    /// a profile read from such a copy has their defaults.
    /// </summary>
    public int __idfaProcessLocal;
    public DateTime __idfaLastShownLocal = new(1900, 1, 1);

    /// <summary>The upload time of the server's copy that this profile was taken from, not to be taken again.</summary>
    public DateTime __takenCopyLocal = LONG_AGO_UTC;
    public int __wpTryWaitCt;
    public int __reviewFlowShownCt;
    public int __totalSpent;
    public int __purchaseCount;

    /// <summary>
    /// Static, so subscriptions outlive a change of profile; a subscriber that goes away has to
    /// unsubscribe itself.
    /// </summary>
    public static event Action? OnLobbyNotiFlagChange;

    public int gold
    {
        get => __gold;
        set
        {
            // Only a drop counts as spending, and not while blockSave is set, so that a value put
            // in place during a block does not enter the totals. Going from 500 to 380 adds 120 to
            // _usgd; going from 380 to 500 adds nothing.
            if (!ProfileManager.blockSave && value < __gold)
            {
                // Has to be worked out before the store below, which overwrites the old balance.
                var spent = __gold - value;
                AnalyticsManager.FacebookEvent_UseCurrency(RewardType.Gold, spent, value);
                _usgd += spent;
            }

            StoreAndUpload(out __gold, value);
        }
    }

    public int gem
    {
        get => __gem;
        set
        {
            // Same rule as for gold: only a drop outside a block is counted, and the old balance
            // must still be in __gem here.
            if (!ProfileManager.blockSave && value < __gem)
            {
                var spent = __gem - value;
                MissionManager.Event(MissionType.UseGems, 0, 1, false);
                AnalyticsManager.FacebookEvent_UseCurrency(RewardType.Gem, spent, value);
                // Takes the totals before and after this purchase, so it must come before the
                // addition: with 90 gems used so far and 20 spent now, it is given 90 and 110.
                AnalyticsManager.TotalGemUseCheck(_usgm, _usgm + spent);
                _usgm += spent;
            }

            // Unlike gold, gems are marked for saving even during a run, and the upload is then
            // requested separately.
            StoreEvenInRun(out __gem, value);
            ProfileManager.SetUploadRecommendState();
        }
    }

    public int level
    {
        get => __level;
        set
        {
            // Both checks compare with the old level, so they must run before the store.
            if (value != __level)
                AnalyticsManager.FacebookEvent_LevelUp(value);
            if (value > __level)
                AttributionManager.TrackFunnel(Funnel.UserLevel, value);

            StoreAndUpload(out __level, value);
        }
    }

    /// <summary>One bit for each group of red dots in the lobby.</summary>
    public int lobbyNotiFlag
    {
        get => __lobbyNotiFlag;
        set
        {
            // Stored before the event is raised, so that handlers which read the flags see the new
            // ones. The event is raised even for an equal value; NotiRemote avoids that by
            // checking its bit first.
            __lobbyNotiFlag = value;
            OnLobbyNotiFlagChange?.Invoke();
            ProfileManager.SetDirty(true);
        }
    }

    /// <summary>Progress in Normal mode, by chapter number minus 1.</summary>
    public Dictionary<int, StageInfo> stageInfos { get => __stageInfos; set => Store(out __stageInfos, value); }

    /// <summary>
    /// Reading this marks the profile as changed, whereas stageInfos hands out its dictionary
    /// without doing so.
    /// </summary>
    public Dictionary<int, StageInfo> hardStageInfos { get => Lend(_hdStg); set => Store(out _hdStg, value); }
    /// <summary>
    /// The setters of the two spending totals store without marking anything, so a value set here
    /// reaches the file only with the next save.
    /// </summary>
    public int goldTotalUse { get => _usgd; set => _usgd = value; }
    public int gemTotalUse { get => _usgm; set => _usgm = value; }
    public int exp { get => __exp; set => Store(out __exp, value); }
    public int playCount { get => __playCount; set => Store(out __playCount, value); }
    public int adsWatchCount { get => __adsWatchCount; set => StoreAndUpload(out __adsWatchCount, value); }

    public int interstitialAdsWatchCount
    {
        get => __interstitialAdsWatchCount;
        set => Store(out __interstitialAdsWatchCount, value);
    }

    public int freePlayPointLeft { get => __freePlayPointLeft; set => Store(out __freePlayPointLeft, value); }
    public Config config { get => __config; set => Store(out __config, value); }
    public DailyRecord dailyRecord { get => __dailyRecord; set => Store(out __dailyRecord, value); }
    public int playPoint { get => __playPoint; set => StoreAndUpload(out __playPoint, value); }

    public DateTime lastUpdateTimePlayPoint
    {
        get => __lastUpdateTimePlayPoint;
        set => Store(out __lastUpdateTimePlayPoint, value);
    }

    public Dictionary<int, Equipment> inventory { get => Lend(__inventory); set => Store(out __inventory, value); }

    /// <summary>The inventory key of the item in each slot.</summary>
    public Dictionary<Equipment.Type, int> equipedItem
    {
        get => Lend(__equipedItem);
        set => Store(out __equipedItem, value);
    }

    public Dictionary<Equipment.Type, int> materials { get => Lend(__materials); set => Store(out __materials, value); }
    public List<Mission> dailyMissions { get => __dailyMissions; set => Store(out __dailyMissions, value); }
    public List<Mission> achievements { get => __achievements; set => Store(out __achievements, value); }
    public int dailyPoint { get => __dailyPoint; set => Store(out __dailyPoint, value); }
    public int packageBuyFlag { get => __packageBuyFlag; set => Store(out __packageBuyFlag, value); }

    /// <summary>Named timers, in UTC.</summary>
    public Dictionary<string, DateTime> eventTime { get => Lend(__eventTime); set => Store(out __eventTime, value); }

    public int freeRevivalCount { get => __freeRevivalCount; set => StoreEvenInRun(out __freeRevivalCount, value); }

    /// <summary>One-shot markers.</summary>
    public List<string> eventSet { get => Lend(__eventSet); set => Store(out __eventSet, value); }

    /// <summary>One bit for each finished <see cref="TutorialFlag"/>.</summary>
    public int tutorialFlag { get => __tutorialFlag; set => StoreAndUpload(out __tutorialFlag, value); }

    public int tutorialProgress { get => __tutorialProgress; set => StoreAndUpload(out __tutorialProgress, value); }

    public int tutorialExProgress
    {
        get => __tutorialExProgress;
        set => StoreAndUpload(out __tutorialExProgress, value);
    }

    public WeaponCollection weaponCollection { get => __weaponCollection; set => Store(out __weaponCollection, value); }

    /// <summary>Epic draws left until a SuperRare item is certain.</summary>
    public int chest1BonusCountAt1 { get => __chest1BonusCountAt1; set => Store(out __chest1BonusCountAt1, value); }

    public DateTime lastUpdateCollectedMaterial
    {
        get => __lastUpdateCollectedMaterial;
        set => Store(out __lastUpdateCollectedMaterial, value);
    }

    /// <summary>
    /// Has no setter, because the save time is not ordinary progress: ProfileManager dates the
    /// field itself when it adopts a copy.
    /// </summary>
    public DateTime saveTime => __saveTime;
    public int savedDataVersion { get => __savedDataVersion; set => Store(out __savedDataVersion, value); }
    public int defaultWeapon { get => __defaultWeapon; set => Store(out __defaultWeapon, value); }

    public Dictionary<int, WeaponInfo> weaponInfos
    {
        get => Lend(__weaponInfos);
        set => Store(out __weaponInfos, value);
    }

    public int inventoryCapacity { get => __inventoryCapacity; set => Store(out __inventoryCapacity, value); }
    public int rewardAdTicket { get => __rewardAdTicket; set => StoreEvenInRun(out __rewardAdTicket, value); }
    public bool adRemoved { get => __adRemoved; set => Store(out __adRemoved, value); }

    /// <summary>The weapon rented by watching an ad, or -1.</summary>
    public int rentedWeapon { get => __rentedWeapon; set => StoreAndUpload(out __rentedWeapon, value); }

    public ExStageInfo exStageInfo { get => __exStageInfo; set => Store(out __exStageInfo, value); }
    public int defaultCharacter { get => __defaultCharacter; set => Store(out __defaultCharacter, value); }

    /// <summary>One bit for each owned character.</summary>
    public int characters { get => __characters; set => Store(out __characters, value); }

    public int registerReferral { get => __registerReferral; set => Store(out __registerReferral, value); }
    public int referralRewardFlag { get => __referralRewardFlag; set => Store(out __referralRewardFlag, value); }
    public int cachedReferralCount { get => __cachedReferralCount; set => Store(out __cachedReferralCount, value); }
    public bool needCheckLocalData => __needCheckLocalData;
    public bool finishedReview { get => __finishedReview; set => Store(out __finishedReview, value); }
    public int progress_pkgFlag { get => __ppkgFlag; set => Store(out __ppkgFlag, value); }
    public int daily_pkgFlag { get => __dpkgFlag; set => Store(out __dpkgFlag, value); }
    public int idfaProcessLocal { get => __idfaProcessLocal; set => Store(out __idfaProcessLocal, value); }
    public DateTime idfaLastShownLocal { get => __idfaLastShownLocal; set => Store(out __idfaLastShownLocal, value); }
    public int weaponTryWaitCountLeft { get => __wpTryWaitCt; set => Store(out __wpTryWaitCt, value); }
    public int reviewFlowShownCount { get => __reviewFlowShownCt; set => Store(out __reviewFlowShownCt, value); }
    public int TotalSpent { get => __totalSpent; set => Store(out __totalSpent, value); }
    public int PurchaseCount { get => __purchaseCount; set => Store(out __purchaseCount, value); }

    /// <summary>The timers, for code that polls them and must not cause a save each time.</summary>
    public Dictionary<string, DateTime> eventTimeReadOnly => __eventTime;

    /// <summary>
    /// A rented weapon takes precedence over the chosen one: with 3 rented and 5 as default this
    /// gives 3, and with -1 rented it gives 5.
    /// </summary>
    public int equipedWeapon => __rentedWeapon >= 0 ? __rentedWeapon : __defaultWeapon;

    /// <summary>
    /// Without a rental, the default weapon must have an entry in weaponInfos, or the lookup
    /// throws; that lookup also marks the profile as changed, through Lend. A rented weapon ignores
    /// any stored level and gets one computed from a fixed ability count.
    /// </summary>
    public int equipedWeaponLevel => __rentedWeapon == -1
        ? weaponInfos[__defaultWeapon].weaponLevel
        : DataContainer.GetWeaponLevelByAbilityCount(__rentedWeapon, DataContainer.RENT_WEAPON_ABILITY_COUNT);

    /// <summary>The profile of a player who has never played.</summary>
    public static ProfileData CreateDefault() => new()
    {
        __savedDataVersion = Utility.GetAppVersion(),
        __config = new Config
        {
            __isPlayBgm = true,
            __isPlaySfx = true,
            __isPlayHaptic = true,
            __isAcceptNotification = true,
            __systemLanguage = -1,
        },
    };

    // A copy with a part missing counts as unreadable; accepting it would fail at every start instead.
    void IJsonOnDeserialized.OnDeserialized()
    {
        // Looks at the public fields alone, so the event, whose backing field is private, may be
        // null. A key absent from the text keeps its initializer and passes; an explicit null
        // fails. Nulls deeper inside a part are not looked for here.
        if (typeof(ProfileData).GetFields().FirstOrDefault(part => part.GetValue(this) is null) is { } missing)
            throw new JsonException($"The profile's {missing.Name} is null.");
    }

    /// <summary>
    /// Marks the profile even when the value is unchanged. During a run SetDirty(true) does not set
    /// the flag, and it cancels a delayed save that is already queued.
    /// </summary>
    private static void Store<T>(out T stored, T value)
    {
        stored = value;
        ProfileManager.SetDirty(true);
    }

    /// <summary>
    /// Takes ref where the other helpers take out, because the old value must be read before it is
    /// overwritten. An equal value does not flag the settings but still goes through Store.
    /// </summary>
    private static void StoreSetting<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
            ProfileManager.SetSettingsChanged();
        Store(out stored, value);
    }

    /// <summary>
    /// The upload flag makes the next LateUpdate that is not paused or blocked save the whole
    /// profile as well, even if Store left the change waiting because of a run.
    /// </summary>
    private static void StoreAndUpload<T>(out T stored, T value)
    {
        Store(out stored, value);
        ProfileManager.SetUploadRecommendState();
    }

    /// <summary>
    /// Passing false sets the dirty flag even in a run. The save that follows writes the whole
    /// profile, so changes that were waiting go with it.
    /// </summary>
    private static void StoreEvenInRun<T>(out T stored, T value)
    {
        stored = value;
        ProfileManager.SetDirty(false);
    }

    // Whoever is handed a collection may change it, so handing it out counts as a change.
    private static T Lend<T>(T collection)
    {
        // The mark is set before the caller has changed anything, which works because the flag is
        // acted on later, in LateUpdate. Code that keeps the collection and changes it in a later
        // frame must mark the change again.
        ProfileManager.SetDirty(true);
        return collection;
    }
}
