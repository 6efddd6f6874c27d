/*
 * Turns moments of play into named analytics events and user properties for Firebase, Facebook or
 * both. The public methods fix the event name and parameter keys, then call a private Send: the
 * short overload picks Firebase, and the one that takes a Sink checks for a development run,
 * converts the values and logs. SetProperty makes the same check and reaches Firebase alone. Names
 * and keys are what the services receive, so renaming one splits its data.
 */
namespace Common;

/// <summary>One entry for each analytics event. A development run sends nothing.</summary>
public static class AnalyticsManager
{
    /// <summary>
    /// The numeric value is the index into FUNNEL_EVENTS (IntroStart is 0, TutorialEnd is 15), so a
    /// step added, removed or moved here needs the same change there.
    /// </summary>
    public enum TutorialStep
    {
        IntroStart, TutorialMove, TutorialDash, TutorialWave1, TutorialWave2, TutorialModule, TutorialStage1,
        TutorialStage1Module, TutorialStage2, TutorialStage3, TutorialStage3Module, TutorialBoss, TutorialLobby,
        TutorialShop, TutorialInven, TutorialEnd,
    }

    /// <summary>
    /// Bit flags, so that Both (1 | 2 = 3) passes each HasFlag test in Send.
    /// </summary>
    [Flags]
    private enum Sink { Firebase = 1, Facebook = 2, Both = Firebase | Facebook }

    private const int LAB_FLOOR_INTERVAL = 5;

    /// <summary>
    /// Each amount becomes part of an event name, such as ua_use_gem_250. Ascending order makes a
    /// spend that crosses several report the lowest first.
    /// </summary>
    private static readonly int[] GEM_THRESHOLDS = [100, 250, 500, 1000, 2000, 3000];

    /// <summary>In the order of <see cref="TutorialStep"/>.</summary>
    private static readonly string[] FUNNEL_EVENTS =
    [
        "f_intro", "f_tutorial_move", "f_tutorial_dash", "f_tutorial_wave1", "f_tutorial_wave2", "f_tutorial_module",
        "f_tutorial_stage1", "f_tutorial_stage1_module", "f_tutorial_stage2", "f_tutorial_stage3",
        "f_tutorial_stage3_module", "f_tutorial_boss", "f_tutorial_lobby", "f_tutorial_shop", "f_tutorial_inven",
        "f_tutorial_end",
    ];

    /// <summary>
    /// Set only by a call that gets past the development check, so a refused call does not use up
    /// the single run.
    /// </summary>
    private static bool _isUserPropertyHasInitialized;

    /// <summary>
    /// Read again on each call. Arguments built for Send are worked out before Send reads it, even
    /// in a development run.
    /// </summary>
    public static bool notUseAnalytics => !GameManager.IsInitializeFromInitScene;

    /// <summary>Once for each process, after the platform is set up.</summary>
    public static void InitUserProperty()
    {
        if (_isUserPropertyHasInitialized || notUseAnalytics)
            return;

        _isUserPropertyHasInitialized = true;
        Firebase.Instance.SetUserId(DeviceInfo.APPLICATION_IDENTIFIER);
        SetProperty("Language", DeviceInfo.systemLanguage.ToString());
        // A null and an empty country code both fail the length pattern and go out as Unknown.
        SetProperty("Country", Core.Instance.getNetworkCountryIso() is { Length: > 0 } country ? country : "Unknown");
        SetProperty("Test", "false");
    }

    public static void Event_UseAdTicket(AdWrapper.AdIdentifier adType) => Send("use_adticket", ("type", adType));

    public static void Event_WatchAd(AdWrapper.AdIdentifier adType) => Send("watch_ad", ("type", adType));

    public static void FacebookEvent_AdClick(AdWrapper.AdType type) => Send(Sink.Facebook, "AdClick", ("AdType", type));

    public static void FacebookEvent_AdImpression(AdWrapper.AdType type) =>
        Send(Sink.Facebook, "AdImpression", ("AdType", type));

    /// <summary>
    /// The placement goes out as its text from placeDic, not as the enum name. The lookup comes
    /// before the development check, so an identifier passed here needs an entry in any run.
    /// </summary>
    public static void IntegratedEvent_AdClick(AdWrapper.AdType type, AdWrapper.AdIdentifier placement) =>
        Send(Sink.Both, "ua_ad_click", ("type", type), ("placement_id", AdWrapper.placeDic[placement]));

    public static void IntegratedEvent_AdImpression(AdWrapper.AdType type, AdWrapper.AdIdentifier placement) =>
        Send(Sink.Both, "ua_ad_impression", ("type", type), ("placement_id", AdWrapper.placeDic[placement]));

    public static void Event_EnterStage(int chapter, int stage, ChapterSystem.GameMode mode) =>
        Send("f_stage_enter", ("chapter", chapter), ("stage", stage), ("gameMode", mode));

    public static void Event_ClearStage(int chapter, int stage, ChapterSystem.GameMode mode) =>
        Send("f_stage_clear", ("chapter", chapter), ("stage", stage), ("gameMode", mode));

    /// <summary>
    /// Unlike in Event_EnterStage, the numbers are part of the name, so each pair is an event of
    /// its own: chapter 2 with subChapter 3 gives f_chp2_flr3_enter.
    /// </summary>
    public static void Event_EnterChapter(int chapter, int subChapter, ChapterSystem.GameMode mode) =>
        Send($"f_chp{chapter}_flr{subChapter}_enter", ("gameMode", mode));

    public static void Event_ClearChapter(int chapter, int subChapter, ChapterSystem.GameMode mode) =>
        Send($"f_chp{chapter}_flr{subChapter}_clear", ("gameMode", mode));

    public static void Event_FirstClearChapter(int chapter, int day, int playCount) =>
        Send($"e_chapter{chapter}_first_clear", ("day", day), ("play_count", playCount));

    public static void IntegratedEvent_ClearChapter(int chapter1) => Send(Sink.Both, $"ua_stage_level_{chapter1}");

    public static void Event_TutorialFunnelStep(TutorialStep step)
    {
        // Refuses an undefined value before it can index outside FUNNEL_EVENTS.
        if (!Enum.IsDefined(step))
            throw new ArgumentOutOfRangeException(nameof(step));
        // The last step sends three events: tutorial_done to Facebook, ua_tutorial_end to both,
        // then f_tutorial_end to Firebase. A caller that reports TutorialEnd and also calls the
        // two methods below would count those twice.
        if (step == TutorialStep.TutorialEnd)
        {
            FacebookEvent_TutorialDone();
            IntegratedEvent_TutorialDone();
        }

        Send(FUNNEL_EVENTS[(int)step]);
    }

    public static void FacebookEvent_TutorialDone() => Send(Sink.Facebook, "tutorial_done", ("Success", "True"));

    public static void IntegratedEvent_TutorialDone() => Send(Sink.Both, "ua_tutorial_end");

    public static void Event_TutorialDone() => Log.Error("Event_TutorialDone 는 더이상 사용되지않습니다!");

    /// <summary>
    /// Sets a user property and logs no event, so the newest level replaces the one before.
    /// FacebookEvent_LevelUp is a separate call.
    /// </summary>
    public static void Event_LevelUp(int level) => SetProperty("user_lv", level.ToString());

    public static void FacebookEvent_LevelUp(int level) => Send(Sink.Facebook, "level_up", ("Level", level));

    public static void Event_SelectModule(string moduleName)
    {
        // Choices made while the tutorial is working are left out of the counts.
        if (!InGameTutorial.isWorking)
            Send("module_select", ("module", moduleName));
    }

    public static void Event_BuyWeapon(string weaponName) => Send("weapon_buy", ("weapon", weaponName));

    public static void Event_LevelUpWeapon(string weaponName, int level) =>
        Send("weapon_levelup", ("weapon", weaponName), ("level", level));

    public static void Event_UseWeapon(string weaponName) => Send("use_weapon", ("weapon", weaponName));

    public static void Event_TryWeapon(string weaponName, bool isInGame) =>
        Send("try_weapon", ("weapon", weaponName), ("try_place", isInGame ? "ingame" : "lobby"));

    public static void Event_ShareWeapon(string weaponName) => Send("share_weapon", ("weapon", weaponName));

    public static void Event_UseRevival(bool isUseFreeRevival) => Send("revival_use", ("useFree", isUseFreeRevival));

    public static void Event_BuyProduct(string productName) => Send("buy_product", ("productName", productName));

    public static void Event_EquipmntGet(int equipmentId, Equipment.Grade grade) =>
        SendEquipment("equipmnt_get", equipmentId, ("grade", grade));

    public static void Event_EquipmntUpgrade(int equipmentId, Equipment.Grade upgraded) =>
        SendEquipment("equipmnt_upgrade", equipmentId, ("grade", upgraded));

    public static void Event_EquipmntLvUp(int equipmentId, int levelUp) =>
        SendEquipment("equipmnt_lv_up", equipmentId, ("level", levelUp));

    public static void Event_EquipmntDismantle(int equipmentId, Equipment.Grade grade) =>
        SendEquipment("equipmnt_dismantle", equipmentId, ("grade", grade));

    /// <summary>
    /// One property for each equipment type, so equipping another item of that type replaces the
    /// value. ToLowerInvariant keeps the key the same under every device culture.
    /// </summary>
    public static void Event_EquipmntEquip(int equipmentId, Equipment.Type type, Equipment.Grade grade) => SetProperty(
        $"equipmnt_{type.ToString().ToLowerInvariant()}_equip", $"[{grade} {equipmentId}]{EquipmentName(equipmentId)}");

    public static void Event_ConfigVibSetting(bool state) => Send("config_vib_setting", ("state", state));

    public static void Event_ConfigControlSetting(string dashType) =>
        Send("config_control_setting", ("dashType", dashType));

    public static void Event_ConfigSwipeSensitive(int optionValue) =>
        Send("config_swipe_sensitive", ("optionValue", optionValue));

    /// <summary>
    /// The id is made text here, since Send would pass an int on as a number.
    /// </summary>
    public static void Event_MissionDaily(int missionId) => Send("mission_daily", ("type", missionId.ToString()));

    public static void Event_MissionAchieve(int missionId) => Send("mission_achieve", ("type", missionId.ToString()));

    public static void Event_ShareReferral() => Send("share_invite");

    public static void Event_ClearExLab(int floor) => Send("ex_lab_clear", ("floor", floor));

    public static void Event_EnterExLab(int floor)
    {
        // Floors 1, 5 and 10 report and floor 7 does not. The floor is part of the event name, so
        // this also limits how many names there are.
        if (floor == 1 || floor % LAB_FLOOR_INTERVAL == 0)
            Send($"ex_lab_ent_{floor}");
    }

    public static void Event_BuyChar(int charIndex) => Send("buy_char", ("charName", CharacterName(charIndex)));

    public static void Event_CharUse(int charIndex) => Send("char_use", ("charName", CharacterName(charIndex)));

    public static void Event_IDFADescChoice(string result) => Send("idfa_desc_choice", ("result", result));

    public static void FacebookEvent_UseCurrency(RewardType type, int currency, int valueToSum) =>
        Send(Sink.Facebook, "use_currency", ("Content Type", type), ("Currency", currency), ("ValueToSum", valueToSum));

    /// <summary>Reports each threshold that the total of gems spent has just crossed.</summary>
    public static void TotalGemUseCheck(int prevGemUsage, int currGemUsage)
    {
        foreach (var threshold in GEM_THRESHOLDS)
        {
            // Strict on the old total and inclusive on the new one, so a threshold already reached
            // is not repeated. Going from 90 to 260 reports 100 and 250; going from 250 to 400
            // reports nothing.
            if (prevGemUsage < threshold && currGemUsage >= threshold)
                IntegratedEvent_UseGem(threshold);
        }
    }

    public static void IntegratedEvent_UseGem(int totalUseAmount) => Send(Sink.Both, $"ua_use_gem_{totalUseAmount}");

    /// <summary>
    /// Asks for English whatever the player's language, so that one item does not appear under
    /// several names in the reports.
    /// </summary>
    private static string EquipmentName(int id) => Localizer.Get($"EQUIP_{id}_NAME", Localizer.Language.EN_US);

    private static string CharacterName(int index) => Localizer.Get($"CHAR_{index}_NAME", Localizer.Language.EN_US);

    /// <summary>
    /// Joins id and English name into one text, so id 12 gives [12] followed by the text of
    /// EQUIP_12_NAME. The detail is the one parameter that differs between callers.
    /// </summary>
    private static void SendEquipment(string name, int id, (string, object) detail) =>
        Send(name, ("name", $"[{id}]{EquipmentName(id)}"), detail);

    private static void Send(string name, params (string, object)[] parameters) =>
        Send(Sink.Firebase, name, parameters);

    /// <summary>Whole numbers go as numbers; everything else, enumerations and truth values too, as text.</summary>
    private static void Send(Sink sink, string name, params (string key, object value)[] parameters)
    {
        if (notUseAnalytics)
            return;

        // Keys must differ within one call, because ToDictionary throws on a duplicate. Truth
        // values have their own case because their ToString would give True and False with
        // capitals.
        var paramDic = parameters.ToDictionary(parameter => parameter.key, parameter => parameter.value switch
        {
            bool truth => truth ? "true" : "false",
            Enum member => member.ToString(),
            var plain => plain,
        });
        if (sink.HasFlag(Sink.Firebase))
            Firebase.Instance.LogEvent(name, paramDic);
        if (sink.HasFlag(Sink.Facebook))
            Facebook.Instance.LogEvent(name, paramDic);
    }

    private static void SetProperty(string key, string value)
    {
        if (!notUseAnalytics)
            Firebase.Instance.SetUserProperty(key, value);
    }
}
