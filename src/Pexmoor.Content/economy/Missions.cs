/*
 * Builds the tables of daily missions, achievements and daily chest rewards, and the scene object
 * whose MissionManager component works from them. Each public property builds its value on first
 * access and then returns that same object. Rows start in Mission, may be narrowed to one subtype
 * by For or ForAnOpenWeapon, and are keyed by id in Table. Reading Manager also builds the three
 * tables, because they are handed to the component as it is created.
 */
using static Lobby.MissionType;
using ItemType = Lobby.RewardInfoRow.ItemType;
using SubTypeSelection = Lobby.MissionInfoRow.SubTypeSelectMethodType;

namespace Pexmoor.Content;

/// <summary>The daily missions, the achievements and the daily chests. Ids are saved in profiles: never reuse one.</summary>
internal static class Missions
{
    /// <summary>
    /// Used by daily mission 9 and by achievements 220 to 226, so a change to this pattern affects
    /// both tables.
    /// </summary>
    private const string WEAPON_NAME = "WEAPON_NAME_{0}";
    /// <summary>
    /// Level of the second curve point in Chest. Moving it changes what is paid between the two
    /// ends for every chest whose first and top amounts differ.
    /// </summary>
    private const int TOP_REWARD_LEVEL = 60;

    /// <summary>The persistent object that holds the tables and the banner.</summary>
    public static SceneObject Manager => field ??= BuildManager();

    /// <summary>Worth 150 points, so that all five chests can be had without ads, gems or a second weapon.</summary>
    public static MissionInfoTable Daily => field ??= Table(
        Mission(1, LoginGame, goal: 1, reward: 10),
        Mission(2, ChapterPlay, goal: 2, reward: 20),
        Mission(3, KillMonster, goal: 200, reward: 20),
        Mission(4, KillBoss, goal: 1, reward: 15),
        Mission(5, NoMissClearStage, goal: 5, reward: 15),
        Mission(6, EquipmentLevelUp, goal: 1, reward: 10),
        Mission(7, SupplyEquipment, goal: 1, reward: 10),
        Mission(8, SupplyMaterial, goal: 1, reward: 10),
        Mission(9, WeaponUse, goal: 1, reward: 20).ForAnOpenWeapon(),
        Mission(10, WatchRewardAD, goal: 1, reward: 10),
        Mission(11, UseGems, goal: 1, reward: 10));

    /// <summary>
    /// Ids are laid out in blocks of ten from 130 on, so a series has room for ten steps before it
    /// runs into its neighbour: an eleventh KillMonster step would get id 140, which KillBoss
    /// already uses. Chapter rows take ids 111 to 120 and their rewards rise with the chapter, from
    /// 20 + 10 * 1 = 30 to 20 + 10 * 10 = 120.
    /// </summary>
    public static MissionInfoTable Achievements => field ??= Table(
    [
        Mission(100, CompleteTutorial, goal: 1, reward: 30),
        Mission(101, AccountConnectedConfirmed, goal: 1, reward: 50),
        .. Enumerable.Range(1, 10).Select(chapter => Mission(110 + chapter, ChapterFirstClear, 1, 20 + 10 * chapter)
            .For(chapter, "MISSION_CHAPTER")),
        .. Series(130, KillMonster, (300, 10), (1500, 20), (5000, 40), (15000, 80)),
        .. Series(140, KillBoss, (3, 15), (15, 30), (50, 60)),
        .. Series(150, NoMissClearStage, (10, 10), (100, 30), (500, 60)),
        .. Series(160, ChapterPlay, (10, 20), (50, 40), (150, 80)),
        .. Series(170, EquipmentLevelUp, (10, 10), (50, 30), (120, 60)),
        .. Series(180, SupplyEquipment, (10, 20), (50, 40)),
        .. Series(190, LoginGameDayOnce, (3, 30), (7, 70), (30, 150)),
        .. Series(200, CompleteAllDailyMission, (1, 30), (10, 100)),
        ItemOfGrade(Equipment.Grade.Uncommon, "GRADE_UNCOMMON", reward: 10),
        ItemOfGrade(Equipment.Grade.Rare, "GRADE_RARE", reward: 20),
        ItemOfGrade(Equipment.Grade.SuperRare, "GRADE_SUPERRARE", reward: 40),
        ItemOfGrade(Equipment.Grade.Epic, "GRADE_EPIC", reward: 80),
        ItemOfGrade(Equipment.Grade.Legendary, "GRADE_LEGENDARY", reward: 150),
        .. Enumerable.Range(0, 7).Select(weapon => Mission(220 + weapon, WeaponLevelReachedAt, goal: 10, reward: 60)
            .For(weapon, WEAPON_NAME)),
    ]);

    /// <summary>
    /// Exp is the one amount that falls with level, from 0.5 to 0.25, and PlayPoint stays at 5. The
    /// others rise.
    /// </summary>
    public static RewardInfoTable DailyChests => field ??= new()
    {
        rewardInfos =
        [
            Chest(ItemType.Gold, first: 400, top: 4000),
            Chest(ItemType.PlayPoint, first: 5, top: 5),
            Chest(ItemType.Material, first: 15, top: 60),
            Chest(ItemType.Exp, first: 0.5f, top: 0.25f),
            Chest(ItemType.Gem, first: 30, top: 40),
        ],
    };

    private static SceneObject BuildManager()
    {
        var manager = new SceneObject("[MissionManager]");
        // The same banner is used twice: its scene object becomes a child of the manager, and the
        // component below keeps a reference to show missions with.
        var banner = Toasts.MissionBanner();
        manager.AddChild(banner.sceneObject);
        manager.AddComponent(new MissionManager
        {
            _dailyMissionInfoTable = Daily,
            _achievementInfoTable = Achievements,
            _dailyRewardInfoTable = DailyChests,
            _ingameMissionNoti = banner,
        });
        return manager;
    }

    /// <summary>
    /// ToDictionary throws on a duplicate id, so a clash shows up as an exception the first time
    /// the table is read.
    /// </summary>
    private static MissionInfoTable Table(params MissionInfoRow[] rows) =>
        new() { missionInfos = rows.ToDictionary(row => row.missionId) };

    /// <summary>Missions of one type share their texts, which are keyed by the type's number.</summary>
    private static MissionInfoRow Mission(int id, MissionType type, int goal, int reward) => new()
    {
        missionId = id,
        missionNameKey = (int)type,
        missionDescKey = (int)type,
        missionType = type,
        eventGoalCount = goal,
        rewardAmount = reward,
    };

    /// <summary>
    /// Step i gets id firstId + i, so new steps belong at the end; inserting one would shift the
    /// saved ids after it. KillMonster from 130 gives 130 (goal 300, reward 10), then 131 (goal
    /// 1500, reward 20), and so on to 133.
    /// </summary>
    private static IEnumerable<MissionInfoRow> Series(
        int firstId, MissionType type, params (int goal, int reward)[] steps) =>
        steps.Select((step, i) => Mission(firstId + i, type, step.goal, step.reward));

    /// <summary>
    /// The id follows from the numeric value of the grade, so renumbering that enum would move
    /// saved ids. Values must stay below 10 to keep clear of the weapon rows at 220.
    /// </summary>
    private static MissionInfoRow ItemOfGrade(Equipment.Grade grade, string nameKey, int reward) =>
        Mission(210 + (int)grade, ObtainEquipmentByGrade, goal: 1, reward).For((int)grade, nameKey);

    /// <summary>
    /// Pins the mission to one subtype, such as a chapter, a grade or a weapon. It changes the row
    /// it is given and returns it for chaining, so pass a freshly made row.
    /// </summary>
    private static MissionInfoRow For(this MissionInfoRow row, int subType, string nameKey)
    {
        row.subTypeSelectMethodType = SubTypeSelection.FirstOne;
        row.subTypeAvailableList = [subType];
        row.customKeyFormats = [nameKey];
        return row;
    }

    private static MissionInfoRow ForAnOpenWeapon(this MissionInfoRow row)
    {
        // No subtype list is set here, unlike in For: the row names a way of selecting a weapon
        // instead of a fixed one.
        row.subTypeSelectMethodType = SubTypeSelection.WeaponIdAvailable;
        row.customKeyFormats = [WEAPON_NAME];
        return row;
    }

    /// <summary>
    /// Material chests list every equipment type as a possible subtype, while the rest get an empty
    /// list. The amount is defined by two points: gold is 400 at level 1 and 4000 at level 60.
    /// </summary>
    private static RewardInfoRow Chest(ItemType type, float first, float top) => new()
    {
        itemType = type,
        subTypeList = type == ItemType.Material ? [.. Enum.GetValues<Equipment.Type>().Select(kind => (int)kind)] : [],
        _amountByLevel = Curve.Linear((1, first), (TOP_REWARD_LEVEL, top)),
    };
}
