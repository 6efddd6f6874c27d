/*
 * Gives developers direct access to the profile, the clock, the current run and the language
 * through one shared instance, Current. Most properties pass straight through to the live profile,
 * while a few keep a value of their own that a button uses later, as GetExp does with expAmount.
 * Each setter ends in Notify, which raises onOptionChanged with the option's name. Actions that
 * replace or rewrite the profile's basis end in a restart, so that the start-up chain reads it
 * anew.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Runtime.CompilerServices;

namespace Common;

/// <summary>The developer's options: each public property is a field of the panel, each method a button.</summary>
public sealed partial class DebugOptions
{
    private const string PROFILE = "Profile", EXP = "Exp", IN_GAME = "InGame", LOBBY = "Lobby", DEBUG = "Debug";
    private const int SAMPLE_EQUIPMENT_ID = 100;
    private const int SHOP_TIMER_DAYS = 7;

    private DebugOptions()
    {
    }

    /// <summary>Raised with the name of an option that has been written.</summary>
    public event Action<string>? onOptionChanged;

    public static DebugOptions Current { get; } = new();

    [Category(PROFILE), Range(1, 99)]
    public int level
    {
        get => profile.level;
        set
        {
            profile.level = value;
            Notify();
        }
    }

    [Category(PROFILE), Range(0, 999)]
    public int energy
    {
        get => profile.playPoint;
        set
        {
            profile.playPoint = value;
            Notify();
        }
    }

    [Category(PROFILE), Range(0, int.MaxValue)]
    public int gold
    {
        get => profile.gold;
        set
        {
            profile.gold = value;
            Notify();
        }
    }

    [Category(PROFILE), Range(0, int.MaxValue)]
    public int gem
    {
        get => profile.gem;
        set
        {
            profile.gem = value;
            Notify();
        }
    }

    [Category(PROFILE), Range(0, int.MaxValue)]
    public int adskip
    {
        get => profile.rewardAdTicket;
        set
        {
            profile.rewardAdTicket = value;
            Notify();
        }
    }

    /// <summary>
    /// The sync requested after the write can itself begin a new day, and then the count ends one
    /// higher than the value entered. Before the clock is started the request does nothing.
    /// </summary>
    [Category(PROFILE), Range(0, 99)]
    public int dayCount
    {
        get => profile.dailyRecord.dayCount;
        set
        {
            profile.dailyRecord.dayCount = value;
            TimeManager.inst.RequestTimeSync(null, blockEvent: true);
            Notify();
        }
    }

    /// <summary>
    /// The shift is added on top of the server's correction. With 1440 entered at 10:00 the clock
    /// reads 10:00 tomorrow, which is past the recorded next date, so in online mode the watch in
    /// TimeManager asks for a sync and a new day begins.
    /// </summary>
    [Category(PROFILE), Range(0, int.MaxValue)]
    public int timeMinutesOffset
    {
        get;
        set
        {
            field = value;
            TimeManager.inst.debugOffset = TimeSpan.FromMinutes(value);
            Notify();
        }
    }

    [Category(EXP), Range(1, 99)]
    public int expAmount
    {
        get;
        set
        {
            field = value;
            Notify();
        }
    } = 10;

    [Category(IN_GAME)]
    public int changeWeapon
    {
        get;
        set
        {
            // Keeps the id that was really equipped, not the number typed in, and 0 when there is
            // no play scene to equip in.
            field = InstanceContainer.isEnable ? Equip(value) : 0;
            Notify();
        }
    }

    [Category(LOBBY), Range(1, 100)]
    public int materialCount
    {
        get;
        set
        {
            field = value;
            Notify();
        }
    } = 10;

    [Category(DEBUG)]
    public bool localeDebug
    {
        get => Localizer.debugView;
        set
        {
            Localizer.debugView = value;
            Notify();
        }
    }

    [Category(DEBUG)]
    public string currentLanguage => Localizer.currentLanguage.ToString();

    private static ProfileData profile => ProfileManager.inst.profile;

    [Category(PROFILE)]
    public void ResetSaveData()
    {
        // A run in progress still works on the profile, so the reset is refused until it is over.
        if (ChapterSystem.isPlayingNow) return;
        var manager = ProfileManager.inst;
        SaveFiles.DeleteKey(ProfileManager.SAVE_KEY);

        // After a first start, the default profile is the very one that has been played on.
        manager.InitializeDefaultProfile();
        manager.LoadLocalProfile();
        manager.InitializeProfileData();
        // The start-up lets a newer server copy replace the profile in memory, so the reset
        // profile is sent out before the restart.
        Infra.SaveData();
        GameManager.RestartApp();
    }

    [Category(PROFILE)]
    public void UnlockAllChapter()
    {
        foreach (var (chapter0, chapter) in profile.stageInfos)
        {
            chapter.isLocked = false;
            // Chapters are keyed from 0 in the profile but from 1 in the table, so key 0 reads row
            // 1. The sum marks the whole chapter as cleared: stage counts of 3 and 5 give 8.
            chapter.clearedStage = TableManager.GetTable<ChapterInfoTable>()[chapter0 + 1].stageCounts.Sum();
        }

        foreach (var chapter in profile.hardStageInfos.Values) chapter.isLocked = false;
        ChapterSelector.instance?.Refresh();
    }

    [Category(PROFILE)]
    public void UnlockAllWeapon() => new WeaponUnlock().UnlockAllWeapon();

    [Category(EXP)]
    public void GetExp() => new RewardInfo(RewardType.Exp, expAmount).ShowDialog();

    /// <summary>
    /// Heals by the distance to 1, which is negative above it: at 80 health the amount is -79.
    /// </summary>
    [Category(IN_GAME)]
    public void SetHp1() => InstanceContainer.player?.health.Heal(1 - InstanceContainer.player.health.value);

    [Category(IN_GAME)]
    public void SetMaxHp() => InstanceContainer.player?.health.MakeFullHealth();

    [Category(IN_GAME)]
    public void ShowReward() => ChapterSystem.TryShowModuleReward(ChapterSystem.ModuleRewardType.Normal);

    [Category(LOBBY)]
    public void MakeSuperRareEquipment() =>
        Equipment.MakeEquipment(SAMPLE_EQUIPMENT_ID, 1, Equipment.Grade.SuperRare, out _);

    [Category(LOBBY)]
    public void MakeWholeEquipment()
    {
        foreach (var row in TableManager.GetTable<EquipmentInfoTable>())
        {
            foreach (var grade in Enum.GetValues<Equipment.Grade>()) Equipment.MakeEquipment(row.id, 1, grade, out _);
        }
    }

    [Category(LOBBY)]
    public void AllEquipmentLevelUp()
    {
        // Raises each item by a single level, and leaves those at their grade's maximum alone;
        // repeated presses bring the whole inventory to its limits.
        foreach (var item in profile.inventory.Values.Where(item => item.level < item.grade.GetMaxLevel())) item.level++;
    }

    [Category(LOBBY)]
    public void GetMaterialGlove() => profile.materials[Equipment.Type.Glove] += materialCount;

    [Category(LOBBY)]
    public void GetMaterialArmor() => profile.materials[Equipment.Type.Armor] += materialCount;

    [Category(LOBBY)]
    public void GetMaterialShoes() => profile.materials[Equipment.Type.Shoes] += materialCount;

    [Category(LOBBY)]
    public void GetMaterialRing() => profile.materials[Equipment.Type.Ring] += materialCount;

    [Category(LOBBY)]
    public void ResetShopTimer()
    {
        // The timers are dated back rather than removed, because a timer counts as due when its
        // time lies before the corrected clock.
        var longAgo = TimeManager.inst.currentTimeSyncedUTC.AddDays(-SHOP_TIMER_DAYS);
        profile.eventTime["chest0"] = profile.eventTime["chest1"] = profile.lastUpdateCollectedMaterial = longAgo;
    }

    [Category(DEBUG)]
    public void AdMediationValidation() => AdWrapper.mediation.ValidateIntegration();

    [Category(DEBUG)]
    public void SkipTutorial()
    {
        // Sets all 31 flag bits at once, as each tutorial is one bit of this number. The save has
        // to come before the restart, which loads the local profile again.
        profile.tutorialFlag = int.MaxValue;
        ProfileManager.inst.SaveProfile();
        GameManager.RestartApp();
    }

    [Category(DEBUG)]
    public void ChangeLanguage()
    {
        var languages = Enum.GetValues<Localizer.Language>();
        // Steps to the next language and wraps from the last to the first. The current value
        // serves as an index, so the enum must run from 0 without gaps. The profile's stored
        // language is not written here.
        Localizer.SetLanguage(languages[((int)Localizer.currentLanguage + 1) % languages.Length]);
        // This option has no setter to announce it, so its name is given explicitly.
        Notify(nameof(currentLanguage));
    }

    /// <summary>
    /// Shows the dialog without the handlers that ExplainRoutine attaches.
    /// </summary>
    public void ShowIdfaPopup() => Dialog.Show<DialogQuestionIDFA>();

    private static int Equip(int wanted)
    {
        int count = TableManager.GetTable<WeaponInfoTable>().dataList.Count;
        // The remainder of a negative number is negative in C#, so the count is added and the
        // remainder taken again. With 10 weapons, -3 gives 7 and 12 gives 2, and stepping past
        // either end wraps around.
        int weaponId = (wanted % count + count) % count;
        if (ChapterSystem.inst is { } run)
        {
            run.ChangePlayerWeapon(weaponId);
        }
        else
        {
            // Without a chapter run, the weapon and its picture in the indicator have to be
            // changed separately.
            InstanceContainer.player.weaponChanger.ChangeTo(weaponId);
            InstanceContainer.indicatorController.ChangeCurrentWeaponImage(weaponId, -1);
        }

        return weaponId;
    }

    /// <summary>
    /// Called from a setter without an argument, it receives that property's name from the
    /// compiler.
    /// </summary>
    private void Notify([CallerMemberName] string option = "") => onOptionChanged?.Invoke(option);
}
