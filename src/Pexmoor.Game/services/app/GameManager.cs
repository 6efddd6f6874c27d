namespace Common;

/// <summary>The application manager: it runs the start-up chain and outlives every scene.</summary>
public sealed partial class GameManager : Component
{
    public const string INITIALIZE_SCENE_NAME = "Initialize";
    public const string LOGO_SCENE_NAME = "Logo";
    public const int PLAY_POINT_RECOVER_MINUTES = 8;
    public const int PLAY_POINT_MAX_VALUE = 20;
    public const int PLAY_POINT_PER_PLAY = 5;
    public const int FREE_PLAY_POINT_ADS_PER_ONE_DAY = 5;

    private static bool _isInitializeFromInitScene = true;
    internal static bool _isOfflinePlay;
    private static bool _tryUseLocalData;

    private bool _hasReportedLoginFailure;
    private bool _isStartingUp;

    public static GameManager inst { get; private set; } = null!;
    public static bool isVersionPassed { get; private set; }
    public static bool isLoginProcessComplete { get; private set; }

    /// <summary>The last sign-in failed with every fallback.</summary>
    public static bool isLoginFailed { get; private set; }

    /// <summary>
    /// False in a development run, which begins in some other scene and neither signs in nor reports.
    /// </summary>
    public static bool IsInitializeFromInitScene => inst.Exists() && _isInitializeFromInitScene;

    /// <summary>Counts the steps of the start-up; the title carries it on from 5.</summary>
    public int loadingProgress { get; set; }

    private static ProfileData profile => ProfileManager.inst.profile;

    public static bool IsOfflinePlay() => _isOfflinePlay;

    [OnLoad]
    internal static void InitializeSingleton()
    {
        Scenes.onLoading += BeforeFirstScene;

        static void BeforeFirstScene(string name)
        {
            Scenes.onLoading -= BeforeFirstScene;
            if (!name.Equals(INITIALIZE_SCENE_NAME, StringComparison.OrdinalIgnoreCase))
                BeginDevelopmentRun();
        }
    }

    /// <summary>Gives a scene that is started on its own the persistent objects and a profile to play with.</summary>
    private static void BeginDevelopmentRun()
    {
        _isInitializeFromInitScene = false;
        ProfileManager.InitializeOnStartup();
        Scenes.Load(INITIALIZE_SCENE_NAME, LoadMode.Additive);
        if (!MigrationManager.isComplete)
        {
            ProfileManager.inst.LoadLocalProfile();
            CompleteProfile();
        }

        ApplyLanguage();
    }

    protected override void Wake()
    {
        if (inst.Exists())
        {
            DestroyImmediate(sceneObject);
            return;
        }

        inst = this;
        sceneObject.Persist();
        ProfileManager.InitializeOnStartup();
        App.onPause += OnApplicationPause;
    }

    protected override void OnDestroy() => App.onPause -= OnApplicationPause;

    protected override void Start()
    {
        PlatformManager.Init(Scenes.FindByName(PlatformManager.CARRIER_NAME));
        if (!_isInitializeFromInitScene)
            return;

        Scenes.Load(LOGO_SCENE_NAME);
        ApplyLanguage();
        StartTask(InitializeRoutine());
    }

    /// <summary>Applies the stored language, or the device's until one is stored.</summary>
    public static void ApplyLanguage()
    {
        var stored = profile.config.systemLanguage;
        var wanted = stored < 0 ? DeviceInfo.systemLanguage : (SystemLanguage)stored;
        var (code, language) = Played(wanted);
        if (stored >= 0 && code == SystemLanguage.English && wanted != code)
            Log.Error($"[{nameof(GameManager)}] 지원하지 않는 언어가 저장되어있습니다. ({stored})");

        if (stored != (int)code)
            profile.config.systemLanguage = (int)code;
        Localizer.SetLanguage(language);
    }

    /// <summary>
    /// The language that the game plays for a wanted one, and the code stored for it: English where it has none.
    /// </summary>
    public static (SystemLanguage code, Localizer.Language language) Played(SystemLanguage wanted) => wanted switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified =>
            (SystemLanguage.ChineseSimplified, Localizer.Language.ZH_CN),
        SystemLanguage.ChineseTraditional => (wanted, Localizer.Language.ZH_TW),
        SystemLanguage.Japanese => (wanted, Localizer.Language.JP),
        SystemLanguage.Korean => (wanted, Localizer.Language.KR),
        SystemLanguage.Spanish => (wanted, Localizer.Language.ES),
        _ => (SystemLanguage.English, Localizer.Language.EN_US),
    };

    private IEnumerator InitializeRoutine()
    {
        _isStartingUp = true;
        loadingProgress = 1;
        Sound.Clip.BGM_Intro.PlayBgm();
        ProfileManager.blockSave = true;
        Infra.HoldUploadsUntilLoaded();
        AnalyticsManager.InitUserProperty();

        yield return LoginRoutine();
        loadingProgress = 2;

        // After a restart the player may be someone else.
        MailManager.mailList.Clear();
        ReferralConnector.Forget();
        if (Device.isOnline)
            CrossPromotion.CollectNoticeList();
        if (DeviceInfo.systemLanguage == SystemLanguage.Korean && LoginManager.instance.IsDormant)
            yield return DormantRoutine();

        ProfileManager.inst.LoadLocalProfile();
        yield return DataLoadRoutine();
        yield return VersionCheckRoutine();
        loadingProgress = 3;

        yield return SessionConnectRoutine();
        loadingProgress = 4;

        TimeManager.inst.StartTimeManager();
        ProfileManager.blockSave = false;
        profile.__rentedWeapon = -1;
        _isStartingUp = false;
    }

    /// <summary>Signs in the way the player last did, or else as a guest, or else plays on the local profile.</summary>
    private IEnumerator LoginRoutine()
    {
        LoginManager.instance.Init();
        yield return Wait.Until(() => IAPManager.instance.isInit);

        var isComplete = false;
        isLoginFailed = false;
        _tryUseLocalData = false;
        if (Infra.IsLogin())
        {
            _isOfflinePlay = false;
            yield break;
        }

        TryLogin(ProfileManager.authType, () => TryLogin(AuthType.VH, GiveUp));
        yield return Wait.Until(() => isComplete);

        void TryLogin(AuthType type, Action fallBack) => Infra.Login(type, (isSuccess, _) =>
        {
            if (!isSuccess)
            {
                fallBack();
                return;
            }

            // An answer may still come after the time-out has given up on it.
            isComplete = true;
            isLoginFailed = false;
            _isOfflinePlay = false;
            ProfileManager.AuthTypeCacheSave(type);
        });

        void GiveUp()
        {
            isComplete = true;
            isLoginFailed = true;
            _tryUseLocalData = true;
            if (!_hasReportedLoginFailure)
                LoginTimeOutMessage();
            _hasReportedLoginFailure = true;
        }
    }

    /// <summary>Says that the game plays offline, and that progress is saved on the device only while it is.</summary>
    private static void LoginTimeOutMessage()
    {
        _isOfflinePlay = true;
        var notice = Dialog.Show<DialogMessage>()!;
        notice.SetMainText(Localizer.Get(OfflineNoticeKey())).SetOkButtonText(Localizer.Get("OK"));
        SaveWarning.onSavingFailed += Correct;
        notice.onClose += () => SaveWarning.onSavingFailed -= Correct;

        void Correct()
        {
            if (notice.Exists())
                notice.SetMainText(Localizer.Get(OfflineNoticeKey()));
        }
    }

    private static string OfflineNoticeKey() => SaveWarning.isSaving ? "TIMEOUT_ERROR" : "TIMEOUT_ERROR_UNSAVED";

    private static IEnumerator DormantRoutine()
    {
        var isConfirmed = false;
        Dialog.Show<DialogDormant>()!
            .SetConfirmAction(() => isConfirmed = true)
            .SetDenyAction(() =>
            {
                ProfileManager.AuthTypeCacheSave(AuthType.VH);
                ForceRestartApp();
            });
        yield return Wait.Until(() => isConfirmed);
    }

    /// <summary>Lets a newer server copy replace the profile in memory, and completes whichever is kept.</summary>
    private static IEnumerator DataLoadRoutine()
    {
        if (!_tryUseLocalData)
        {
            var isAnswered = false;
            Infra.LoadData((_, _) => isAnswered = true);
            yield return Wait.Until(() => isAnswered);
            if (ProfileManager.authType != AuthType.VH)
                MissionManager.Event(MissionType.AccountConnectedConfirmed);
        }

        CompleteProfile();
        isLoginProcessComplete = true;
    }

    private static void CompleteProfile()
    {
        ProfileManager.inst.InitializeProfileData();
        MissionManager.InitOrCheckAchievements();
    }

    private static IEnumerator VersionCheckRoutine()
    {
        isVersionPassed = false;
        APIConnector.StartCheckVersionProcess(mayRun =>
        {
            if (Infra.isReviewState)
                ReviewStateSetup();
            isVersionPassed = mayRun;
            if (!mayRun)
                Confirm(Localizer.Get("UPDATE_AVAILABLE"), LeaveForStore);
        });
        yield return Wait.Until(() => isVersionPassed);

        static void LeaveForStore()
        {
            Device.openAddress(NetworkConfig.STORE_URL);
            App.Quit();
        }
    }

    /// <summary>Opens the basement lab to the store's reviewers.</summary>
    private static void ReviewStateSetup()
    {
        profile.tutorialFlag |= 1 << (int)ProfileData.TutorialFlag.ExLab;
        if (!profile.exStageInfo.unlock)
            ExLabManager.UnlockExLab();
    }

    private static IEnumerator SessionConnectRoutine()
    {
        if (!Infra.IsLogin() || !Device.isOnline)
            yield break;

        var hasEnded = false;
        Check();
        yield return Wait.Until(() => hasEnded);

        void Check() =>
            CheckSession(new SessionRequest(Claim, claimsItself: true, onUnanswered: End, onReasonRead: Check));
        void Claim() => SAPI.Instance.UserSessionConnect(LoginManager.instance.token, null, complete: End);
        void End() => hasEnded = true;
    }

    /// <summary>A notice that only its OK button closes.</summary>
    private static void Confirm(string text, Action? onClose)
    {
        var notice = Dialog.Show<DialogConfirm>()!.SetMainText(text).SetOkButtonText(Localizer.Get("OK"));
        notice.closeButton?.sceneObject.SetActive(false);
        notice.closeButton = null;
        notice.onClose += onClose;
    }
}
