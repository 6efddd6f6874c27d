/*
 * Simulates many seeded accounts through every chapter and prints, as a Markdown table, what they
 * hold on reaching each one beside what that chapter's power profile costs. Print plays each seed
 * twice, with the fewest and the most runs per chapter, and takes medians over the accounts. Each
 * Account keeps its own random source, items and totals; a run adds drops, experience and
 * achievement gems, then turns gems and elapsed time into chests, and fuses last. Gold and
 * materials are only ever added to, so they stand for total earnings, which is what makes them
 * comparable with the full cost of a profile.
 */
using System.CommandLine;
using Lobby;
using Pexmoor.Content;
using Grade = Common.Equipment.Grade;

namespace Pexmoor.Dev;

/// <summary>
/// Works out from the tables what a player who watches no ads and pays nothing has after a number of full runs of
/// every chapter before, and whether each power profile costs no more than that.
/// </summary>
internal static class AffordVerb
{
    /// <summary>
    /// Run counts this many drops for each enemy and adds BOSS_DROPS once, so 100 enemies give 3 *
    /// 100 + 30 = 330 drops. What is not a gem, heal, item, material or perk among them is paid as
    /// gold.
    /// </summary>
    private const int DRAWS = 3;
    private const int BOSS_DROPS = 30;

    public static Command Command()
    {
        var fewest = new Option<int>("--fewest") { DefaultValueFactory = _ => 3, Description = "Runs of each chapter." };
        var most = new Option<int>("--most") { DefaultValueFactory = _ => 6, Description = "Runs of each chapter." };
        var trials = new Option<int>("--trials") { DefaultValueFactory = _ => 400 };
        var minutes = new Option<float>("--minutes-per-run")
        {
            DefaultValueFactory = _ => 6,
            Description = "For the free epic chest, which a timer gives.",
        };
        var command = new Command("afford", "What a free player can afford before each chapter, from the tables.")
        {
            fewest, most, trials, minutes,
        };
        command.SetAction(parsed =>
        {
            using var game = new GameDriver();
            Print(parsed.GetValue(fewest), parsed.GetValue(most), parsed.GetValue(trials), parsed.GetValue(minutes));
        });
        return command;
    }

    private static void Print(int fewest, int most, int trials, float minutesPerRun)
    {
        int chapters = TableManager.GetTable<ChapterInfoTable>().dataList.Count;
        // The trial number is the seed, so the same tables and options give the same report again,
        // and both lists start from the same seeds.
        var low = Enumerable.Range(0, trials).Select(trial => Account.Play(chapters, fewest, minutesPerRun, trial)).ToList();
        var high = Enumerable.Range(0, trials).Select(trial => Account.Play(chapters, most, minutesPerRun, trial)).ToList();

        Console.WriteLine($"Medians of {trials} accounts after {fewest} and after {most} full runs of every chapter before.");
        Console.WriteLine("Gold and materials are all that was earned; the profile's column is what its levels cost.");
        Console.WriteLine();
        Console.WriteLine("| Chapter | Profile | Level | Worst of the four best items | Gold | Materials of the scarcest kind | Profile costs | Fits |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        for (int chapter = 1; chapter <= chapters; chapter++)
        {
            var profile = PowerProfile.For(chapter);
            // Play returns one entry per chapter in order, so chapter 1 is at index 0. The first
            // list is only shown; the verdict below rests on the second, the accounts with the
            // most runs.
            var (a, b) = (low.Select(account => account[chapter - 1]).ToList(), high.Select(account => account[chapter - 1]).ToList());
            var cost = Cost(profile);
            // The share of accounts whose weakest slot reaches the profile's grade. At least half
            // must, unless the profile has no items, when the grade is not asked for at all.
            float gradeShare = b.Count(wealth => wealth.worstGrade >= profile.grade) / (float)b.Count;
            bool fits = profile.level <= Median(b, w => w.level) && (profile.itemLevel == 0 || gradeShare >= 0.5f)
                && cost.gold <= Median(b, w => w.gold) && cost.materials <= Median(b, w => w.materials);
            Console.WriteLine($"| {chapter} | {profile.level}, {(profile.itemLevel == 0 ? "no items" : $"{profile.grade} {profile.itemLevel}")}, weapon {profile.weaponLevel} "
                + $"| {Median(a, w => w.level)} to {Median(b, w => w.level)} "
                + $"| {(Grade)Median(a, w => (int)w.worstGrade)} to {(Grade)Median(b, w => (int)w.worstGrade)} ({gradeShare:0%} reach {profile.grade}) "
                + $"| {Median(a, w => w.gold)} to {Median(b, w => w.gold)} | {Median(a, w => w.materials)} to {Median(b, w => w.materials)} "
                + $"| {cost.gold} gold, {cost.materials} of each material | {(fits ? "yes" : "NO")} |");
        }
    }

    /// <summary>
    /// The upper middle for an even count: 400 accounts give index 200, the 201st in order. It is
    /// therefore a value some account really had, which lets a grade go through int and back. An
    /// empty list throws.
    /// </summary>
    private static int Median<T>(List<T> list, Func<T, int> value) => list.Select(value).Order().ElementAt(list.Count / 2);

    /// <summary>Gold for the weapon's and the four items' levels, and materials of each kind.</summary>
    public static EquipmentCosts Cost(PowerProfile profile)
    {
        // The first weaponLevel prices of the table's first weapon: level 3 adds entries 0, 1 and
        // 2. A level beyond the end of the prices throws.
        int weapon = TableManager.GetTable<WeaponInfoTable>().dataList[0].upgradePrice[..profile.weaponLevel].Sum();
        var items = profile.itemLevel == 0 ? new EquipmentCosts(0, 0) : EquipmentCosts.SpentOn(new Equipment { level = profile.itemLevel });
        // Gold is one purse, so four items cost four times one item's gold. Materials stay at one
        // item's amount because they are a figure for each kind, which Print holds against the
        // scarcest kind.
        return new(weapon + 4 * items.gold, items.materials);
    }

    /// <summary>What an account holds on entering a chapter.</summary>
    internal readonly record struct Wealth(int level, Grade worstGrade, int gold, int materials);

    /// <summary>One player's earnings, run by run, and the fusing and chests that turn them into better items.</summary>
    private sealed class Account
    {
        private readonly System.Random _random;
        /// <summary>
        /// How many the account has of each item at each grade. Fusing can leave a count of 0
        /// behind, so a key means the item was once held, not that it still is.
        /// </summary>
        private readonly Dictionary<(int id, Grade grade), int> _items = [];
        private readonly int[] _materials = new int[4];
        private readonly Dictionary<MissionType, int> _counts = [];
        /// <summary>
        /// Achievements already paid, shared by Count and Claim so that none gives its gems twice.
        /// </summary>
        private readonly HashSet<int> _claimed = [];
        /// <summary>
        /// _freeEpicChests is the number of timed chests opened so far; Run draws only the
        /// difference from the number due.
        /// </summary>
        private int _gold, _gems, _exp, _level = 1, _runs, _freeEpicChests;
        private int _drawsUntilBonus = TableManager.ConstValue.chest1BonusCountFirst;

        private Account(int seed) => _random = new System.Random(seed);

        private static ChapterInfoTable chapterTable => TableManager.GetTable<ChapterInfoTable>();

        public static List<Wealth> Play(int chapters, int runsEach, float minutesPerRun, int seed)
        {
            var account = new Account(seed);
            account.Count(MissionType.CompleteTutorial, 1);
            List<Wealth> before = [];
            for (int chapter = 1; chapter <= chapters; chapter++)
            {
                // Taken before the chapter's runs, so the entry for chapter 1 is an account that
                // has not played any, and the entry for chapter 3 holds the runs of chapters 1 and
                // 2.
                before.Add(account.Wealth());
                for (int run = 0; run < runsEach; run++) account.Run(chapter, isFirstClear: run == 0, minutesPerRun);
            }
            return before;
        }

        private Wealth Wealth()
        {
            // The best grade in each slot, then the lowest of those. The slot comes from the
            // hundreds of the id: 203 / 100 - 1 = 1. A slot with nothing counts as Common. Keys
            // whose count fell to 0 do no harm, since fusing them left a higher grade of the same
            // item.
            var worst = Enum.GetValues<Equipment.Type>().Min(type => _items.Keys.Where(item => item.id / 100 - 1 == (int)type)
                .Select(item => item.grade).DefaultIfEmpty(Grade.Common).Max());
            return new(_level, worst, _gold, _materials.Min());
        }

        /// <summary>
        /// Both ends can come up; Next leaves out its upper bound, hence the + 1.
        /// </summary>
        private int Between(int[] range) => _random.Next(range[0], range[1] + 1);

        private void Run(int chapter1, bool isFirstClear, float minutesPerRun)
        {
            var row = chapterTable[chapter1];
            // The chapter table is looked up by the chapter's number, but this list starts at 0.
            var rooms = StageBuildData.Load().chapterData[chapter1 - 1].stageEnemyCount;
            int roomCount = row.stageCounts.Sum(), subChapters = row.stageCounts.Length;
            // Each room takes its enemy count at random from the chapter's list, and the same
            // entry can come up again.
            int enemies = Enumerable.Range(0, roomCount).Sum(_ => rooms[_random.Next(rooms.Count)]);
            int drops = DRAWS * enemies + BOSS_DROPS;

            int gemPickups = Between(row.gemDropCount) * subChapters;
            int heals = Between(row.healDropCount) * subChapters;
            // Drawn once over the whole run's range, unlike gems and heals, which are drawn for
            // one sub-chapter and multiplied. With a range of 1 to 2 and three sub-chapters, this
            // gives 3, 4, 5 or 6, and those give 3 or 6.
            int equipment = _random.Next(row.equipmentDropCount[0] * subChapters, row.equipmentDropCount[1] * subChapters + 1);
            int materialPickups = _random.Next(row.materialDropCount[0] * subChapters, row.materialDropCount[1] * subChapters + 1);
            // One for every two rooms, rounded up: 5 rooms give 3.
            int perks = (roomCount + 1) / 2;

            _gold += (drops - gemPickups - heals - equipment - materialPickups - perks) * row.goldPrice;
            for (int i = 0; i < gemPickups; i++) _gems += Between(row.gemDropMinMax);
            for (int i = 0; i < materialPickups; i++) _materials[_random.Next(4)] += Between(row.materialMinMax);
            for (int i = 0; i < equipment; i++) Add(DropGrade(row));
            Gain(row.roomExp * roomCount);

            Count(MissionType.ChapterPlay, 1);
            Count(MissionType.KillBoss, 1);
            // The one added is the boss.
            Count(MissionType.KillMonster, enemies + 1);
            Count(MissionType.SupplyEquipment, equipment);
            if (isFirstClear) Claim(MissionType.ChapterFirstClear, chapter1);

            _runs++;
            float hours = _runs * minutesPerRun / 60;
            // Play time alone drives the timer: 10 runs of 6 minutes are one hour. If the first
            // chest came after 2 hours and the others every 4, then 6 hours would make 1 + 4 / 4 =
            // 2 due.
            int freeChests = hours < TableManager.ConstValue.chest1TimeFirstHours ? 0
                : 1 + (int)((hours - TableManager.ConstValue.chest1TimeFirstHours) / TableManager.ConstValue.chest1Time);
            for (; _freeEpicChests < freeChests; _freeEpicChests++) DrawEpic();
            // Comes after everything above that can earn gems, and tests the balance again after
            // each chest, because a drawn item can complete an achievement and pay for another.
            // Gems that fusing earns wait for the next run.
            for (; _gems >= TableManager.ConstValue.chest1Price; _gems -= TableManager.ConstValue.chest1Price) DrawEpic();
            Fuse();
        }

        private Grade DropGrade(ChapterInfoRow row)
        {
            var grade = Grade.Common;
            if (_random.NextDouble() < row.rareItemChance100 / 100) grade = Grade.Uncommon;
            // Rolled whatever the first roll gave, and overrides it, so Uncommon is left only when
            // this one fails.
            if (_random.NextDouble() < row.epicItemChance100 / 100) grade = Grade.Rare;
            return grade;
        }

        /// <summary>The epic chest, as it draws: a bonus grade every so many draws, the first time sooner.</summary>
        private void DrawEpic()
        {
            var constants = TableManager.ConstValue;
            // The counter goes down on every draw, and at 0 the grade is certain. Otherwise the
            // second rate applies only once the first has passed: rates of 0.5 and 0.2 would give
            // SuperRare in 0.5 * 0.2 = 10% of draws.
            var grade = --_drawsUntilBonus == 0 ? Grade.SuperRare
                : _random.NextDouble() >= constants.chest1Rate1 ? Grade.Uncommon
                : _random.NextDouble() >= constants.chest1Rate2 ? Grade.Rare : Grade.SuperRare;
            // A lucky SuperRare restarts the count too, not just the certain one.
            if (grade == Grade.SuperRare) _drawsUntilBonus = constants.chest1BonusCount;
            Add(grade);
        }

        private void Add(Grade grade)
        {
            var ids = TableManager.GetTable<EquipmentInfoTable>().dataList;
            var key = (ids[_random.Next(ids.Count)].id, grade);
            _items[key] = _items.GetValueOrDefault(key) + 1;
            Claim(MissionType.ObtainEquipmentByGrade, (int)grade);
        }

        /// <summary>Three of a kind become one of the next grade, as long as any three are alike.</summary>
        private void Fuse()
        {
            // Going upwards lets one pass carry results on: at three to a fusion, 9 Common of one
            // item become 3 Uncommon and then 1 of the next grade. Legendary is the top and is not
            // fused.
            for (var grade = Grade.Common; grade < Grade.Legendary; grade++)
            {
                // The copy is needed because the loop adds keys of the next grade, and adding to a
                // dictionary while enumerating it throws.
                foreach (var (id, _) in _items.Keys.Where(key => key.grade == grade).ToList())
                {
                    int fused = _items[(id, grade)] / Equipment.FUSE_NEEDS;
                    if (fused == 0) continue;
                    _items[(id, grade)] -= fused * Equipment.FUSE_NEEDS;
                    _items[(id, grade + 1)] = _items.GetValueOrDefault((id, grade + 1)) + fused;
                    for (int i = 0; i < fused; i++) Claim(MissionType.ObtainEquipmentByGrade, (int)grade + 1);
                }
            }
        }

        private void Gain(int exp)
        {
            var levels = TableManager.GetTable<PlayerLevelInfoTable>();
            _exp += exp;
            // One gain can raise several levels, and what is left over counts towards the next. A
            // level with no row, or one that asks for 0 experience, ends the climb; without that
            // test a 0 would loop on.
            while (levels.Get(_level) is { exp: > 0 } row && _exp >= row.exp)
            {
                _exp -= row.exp;
                _level++;
                int unlocked = TableManager.GetTable<WeaponInfoTable>().Count(weapon => weapon.unlockLevel == _level);
                _gems += unlocked * TableManager.ConstValue.weaponUnlockRewardGem;
            }
        }

        /// <summary>Achievements that runs alone complete; their gems go to epic chests.</summary>
        private void Count(MissionType type, int amount)
        {
            _counts[type] = _counts.GetValueOrDefault(type) + amount;
            foreach (var mission in Missions.Achievements.missionInfos.Values.Where(row => row.missionType == type))
            {
                // The goal is tested first, so an achievement is marked as paid only once its
                // running total is reached. One large amount can complete several.
                if (_counts[type] >= mission.eventGoalCount && _claimed.Add(mission.missionId)) _gems += mission.rewardAmount;
            }
        }

        private void Claim(MissionType type, int subType)
        {
            foreach (var mission in Missions.Achievements.missionInfos.Values.Where(row => row.missionType == type))
            {
                // Needs no total: a single event of a listed subtype, such as a grade or a chapter
                // number, is enough.
                if (mission.subTypeAvailableList.Contains(subType) && _claimed.Add(mission.missionId)) _gems += mission.rewardAmount;
            }
        }
    }
}
