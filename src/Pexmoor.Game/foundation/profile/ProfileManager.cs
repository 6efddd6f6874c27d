using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Common;

/// <summary>Holds the current profile for the whole process, and keeps its save and its cloud copy up to date.</summary>
public sealed partial class ProfileManager : Component
{
    public const string SAVE_KEY = "profile";

    /// <summary>Where the device's profile is kept when a copy from the server takes its place.</summary>
    public const string REPLACED_FILE = "save.replaced";

    public const float FILE_SAVE_MINIMUM_TIME_SECONDS = 1f;
    public static readonly TimeSpan UPLOAD_TIME_SPAN = TimeSpan.FromMinutes(10);

    private ProfileData _defaultProfile = null!;
    private DateTime _lastUploadTime = Clock.utcNow;
    private FrameTask? _saveRoutineQueued;
    private bool _prevPauseState = true;
    private static bool _settingsChanged;

    /// <summary>Raised when a changed profile is about to be saved.</summary>
    public event Action? onProfileChanged;

    public static ProfileManager inst { get; private set; } = null!;
    public static bool dirty { get; set; }
    public static bool uploadFlag { get; set; }

    /// <summary>In local time.</summary>
    public static DateTime lastSavedTime { get; private set; }

    /// <summary>While set, nothing is saved or uploaded and spending is not counted. What is due stays due.</summary>
    public static bool blockSave
    {
        get;
        set
        {
            field = value;
            if (value && inst is { isSaveQueued: true })
            {
                inst.CancelDelayedSaveQueue();
                dirty = true;
            }
        }
    }

    /// <summary>While set, changes wait.</summary>
    public static bool pauseSave { get; set; }

    public ProfileData profile { get; set; } = null!;

    private bool isSaveQueued => _saveRoutineQueued is { isRunning: true };

    public static void InitializeOnStartup()
    {
        if (inst.Exists())
            return;

        var host = SceneObject.Create("[ProfileManager]");
        host.Persist();
        inst = host.AddComponent<ProfileManager>();
        blockSave = false;
        inst.InitializeDefaultProfile();
    }

    /// <summary>Notes a change. One that may be ignored in a run is left for the run's end to save.</summary>
    public static void SetDirty(bool isAvailableIgnoreWhenInGame)
    {
        if (isAvailableIgnoreWhenInGame && ChapterSystem.isPlayingNow)
            inst?.CancelDelayedSaveQueue();
        else
            dirty = true;
    }

    public static void SetUploadRecommendState() => uploadFlag = true;

    /// <summary>
    /// Notes a changed setting, which is written at the end of the frame even when the rest of the profile waits.
    /// </summary>
    public static void SetSettingsChanged() => _settingsChanged = true;

    public void SaveWhatIsPending()
    {
        if (!pauseSave && (dirty || uploadFlag || isSaveQueued))
            SaveProfile();
        if (!pauseSave && !blockSave)
            SaveSettings();
    }

    protected override void OnEnable()
    {
        App.onPause += OnApplicationPause;
        App.onQuit += SaveWhatIsPending;
    }

    protected override void OnDisable()
    {
        App.onPause -= OnApplicationPause;
        App.onQuit -= SaveWhatIsPending;
    }

    /// <summary>Starts from a new player's profile, but with the stored settings, which apply before login.</summary>
    public void InitializeDefaultProfile()
    {
        profile = _defaultProfile = ProfileData.CreateDefault();
        if (TryLoadSave(out var stored))
        {
            // The whole of it is mended again, and told, when it is loaded.
            ProfileCheck.Mend(stored);
            profile.__config = stored.config;
            profile.__saveTime = stored.saveTime;
        }
    }

    public void LoadLocalProfile()
    {
        if (TryLoadSave(out var stored))
        {
            if (ProfileCheck.Mend(stored) is [_, ..] mended)
            {
                Log.Warning(
                    $"The save held what the game cannot use, brought to the nearest it can: {string.Join(", ", mended)}.");
            }
            profile = stored;
            return;
        }

        // Any copy on the server must count as newer.
        profile = _defaultProfile;
        profile.dailyRecord.__lastUTCTime = ProfileData.LONG_AGO_UTC;
        profile.__saveTime = ProfileData.LONG_AGO_UTC;
    }

    /// <summary>
    /// A save without its profile's parts, as a new player's would read, gives way to the one kept before it, so that
    /// it never takes that one's place.
    /// </summary>
    private static bool TryLoadSave([MaybeNullWhen(false)] out ProfileData stored) =>
        SaveFiles.TryLoadWhole(SAVE_KEY, out stored, ProfileCheck.MissingPart);

    /// <summary>
    /// Adopts another copy, dated ahead so that it is not adopted again at the next start, and noting its own date, so
    /// that it is not adopted again even if it is dated further ahead or uploads fail. The save that it replaces is
    /// kept aside first, so that no one answer from elsewhere can erase a profile for good.
    /// </summary>
    public void LoadProfileFrom(ProfileData profileData)
    {
        if (SaveFiles.TryLoad<JsonObject>(SAVE_KEY, out var replaced))
            SaveFiles.Save(SAVE_KEY, replaced, REPLACED_FILE);
        profile = profileData;
        profile.__takenCopyLocal = profile.saveTime;
        profile.__saveTime = Clock.utcNow.AddDays(1);
        TrySaveProfile();
    }

    public void OVERWRITE_PROFILE_DATA_FOR_DEBUG(ProfileData data)
    {
        profile = data;
        profile.__saveTime = Clock.utcNow;
    }

    /// <summary>Completes, migrates and writes the profile once the local and server copies have been compared.</summary>
    public void InitializeProfileData()
    {
        for (var chapter0 = 0; chapter0 < TableManager.GetTable<ChapterInfoTable>().dataList.Count; chapter0++)
        {
            profile.__stageInfos.TryAdd(chapter0, new ProfileData.StageInfo());
            profile._hdStg.TryAdd(chapter0, new ProfileData.StageInfo());
        }

        foreach (var type in Enum.GetValues<Equipment.Type>())
            profile.__materials.TryAdd(type, 0);

        var constants = TableManager.ConstValue;
        if (profile.chest1BonusCountAt1 < 0)
            profile.__chest1BonusCountAt1 = constants.chest1BonusCountFirst;
        profile.__eventTime.TryAdd("chest0", Clock.utcNow);
        profile.__eventTime.TryAdd("chest1", Clock.utcNow.AddHours(constants.chest1TimeFirstHours));

        Sound.InitializeSound();
        MigrationManager.Process();
        ForceSaveProfile();
        if (Infra.serverTableDataIsNull)
            SetUploadRecommendState();
    }

    protected override void LateUpdate()
    {
        if (pauseSave || blockSave)
            return;

        if (uploadFlag || _lastUploadTime + UPLOAD_TIME_SPAN < Clock.utcNow)
        {
            uploadFlag = false;
            _lastUploadTime = Clock.utcNow;
            TryUploadProfile(null);
            dirty = false;
            SaveProfile();
        }
        else if (dirty)
        {
            dirty = false;
            onProfileChanged?.Invoke();
            TrySaveProfile();
        }
        SaveSettings();
    }

    /// <summary>
    /// Puts changed settings into the stored profile and leaves the rest of it as it was last saved, so that a run's
    /// changes still wait for its end. With no profile stored yet, the next save takes them. The stored copy takes the
    /// profile's save time too, as a whole save would: that is the time of this device's last upload, so that this
    /// device's own copy on the server does not count as newer and bring the old settings back, while a copy that
    /// another device uploaded since still does.
    /// </summary>
    private void SaveSettings()
    {
        if (!_settingsChanged || !SaveFiles.TryLoad<JsonObject>(SAVE_KEY, out var stored))
            return;

        stored[nameof(ProfileData.__config)] = JsonSerializer.SerializeToNode(profile.config, Json.options);
        stored[nameof(ProfileData.__saveTime)] = JsonSerializer.SerializeToNode(profile.saveTime, Json.options);
        bool isWritten = SaveFiles.Save(SAVE_KEY, stored);
        if (isWritten)
            _settingsChanged = false;
        SaveWarning.Report(isWritten);
    }

    /// <summary>Saves now, or in a second if the last save was less than a second ago.</summary>
    public void TrySaveProfile()
    {
        if (blockSave)
        {
            dirty = true;
        }
        else if ((Clock.utcNow - lastSavedTime.ToUniversalTime()).TotalSeconds >= FILE_SAVE_MINIMUM_TIME_SECONDS)
        {
            SaveProfile();
        }
        else
        {
            CancelDelayedSaveQueue();
            _saveRoutineQueued = StartTask(SaveProfileDelayed(FILE_SAVE_MINIMUM_TIME_SECONDS));
        }
    }

    public IEnumerator SaveProfileDelayed(float delayTime)
    {
        yield return Wait.RealSeconds(delayTime);
        _saveRoutineQueued = null;
        SaveProfile();
    }

    public void CancelDelayedSaveQueue()
    {
        StopTask(_saveRoutineQueued);
        _saveRoutineQueued = null;
    }

    public void SaveProfile()
    {
        if (blockSave)
        {
            dirty = true;
            return;
        }

        CancelDelayedSaveQueue();
        ForceSaveProfile();
        lastSavedTime = Clock.utcNow.ToLocalTime();
    }

    /// <summary>
    /// Writes the profile, and with it the receipts on their way, the mails claimed and the points paid for a run not yet
    /// saved, even while saving is blocked. A write that fails is tried again.
    /// </summary>
    public void ForceSaveProfile()
    {
        bool isWritten = SaveFiles.SaveTogether(
            SaveFiles.DEFAULT_FILE, (SAVE_KEY, profile), ReceiptJournal.saveEntry, MailClaims.saveEntry,
            PaidRunStart.saveEntry);
        if (isWritten)
            _settingsChanged = false;
        else
            dirty = true;
        SaveWarning.Report(isWritten);
    }

    public void TryUploadProfile(Action<bool>? onComplete)
    {
        if (blockSave)
            return;

        var canUpload = !GameManager.isLoginFailed;
        if (canUpload)
            GameManager.SessionCheck(Infra.SaveData);

        onComplete?.Invoke(canUpload);
    }

    private void OnApplicationPause(bool isPaused)
    {
        if (isPaused == _prevPauseState)
            return;

        if (!isPaused && GameManager.isLoginProcessComplete && !InstanceContainer.isEnable)
            SetUploadRecommendState();

        _prevPauseState = isPaused;
    }
}
