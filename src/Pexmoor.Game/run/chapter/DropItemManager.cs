/*
 * Decides what falls from killed enemies. InitDropItemSequence spreads heals, gems, equipment and
 * materials over the numbered drops of the run, using the chapter row that
 * InitializeCurrentPlayInfo must have set first. SetTotalCaseOfCurrentStage then draws, for a
 * room, which drop may be a perk. MakeActorDropItems throws a batch for each enemy, and
 * GetRandomItemInstance advances totalGetItemCount, the key into the plan, so the count and the
 * plan only make sense together.
 */
namespace InGame.Chapter;

/// <summary>Plans which of a run's drops are more than a coin, and throws the pickups when an enemy dies.</summary>
public sealed class DropItemManager : Component
{
    public enum ItemType { Gem, Equipment, Material, Heal }

    /// <summary>
    /// The plan multiplies enemies by this and MakeActorDropItems throws as many; if the two
    /// differed, planned numbers would drift away from the rooms they were meant for.
    /// </summary>
    public const int DROP_ITEM_COUNT_PER_ENEMY = 3;

    private const int BOSS_DROP_COUNT = 30;

    /// <summary>No heal drops in this first share of a run.</summary>
    private const float HEAL_FREE_SHARE = 0.2f;

    /// <summary>This character picks its perk at the start of a room and gets no perk item.</summary>
    private const int EARLY_PICK_CHARACTER = 5;

    public static readonly (float min, float max) MOB_FORCE = (0.1f, 2.5f);
    private static readonly (float min, float max) BOSS_FORCE = (1f, 5f);
    private static readonly (float min, float max) RISE = (3f, 6f);

    internal MagneticItemObject goldItemTemplate = null!;
    internal MagneticItemObject gemItemTemplate = null!;
    internal MagneticItemObject moduleItemTemplate = null!;
    internal MagneticItemObject equipmentItemTemplate = null!;
    internal MagneticItemObject materialItemTemplate = null!;
    internal MagneticItemObject healingItemTemplate = null!;
    internal MagneticItemObject healingEnergyDrinkItemTemplate = null!;
    internal MagneticItemObject ammoItemTemplate = null!;

    private ChapterInfoRow _currentChapterInfo = null!;
    private int _killCountToGetModule;
    /// <summary>
    /// Moves on with each drop, not each kill. If _killCountToGetModule is 7, the perk is the
    /// eighth drop of the room: the second one from the third enemy.
    /// </summary>
    private int _stageKillCount;

    /// <summary>The drops handed out so far in the run.</summary>
    public int totalGetItemCount { get; set; }

    /// <summary>The plan, by the number of the drop, from 1.</summary>
    public Dictionary<int, ItemType> dropItemDictionary { get; set; } = [];

    public static void AddForceToDroppable(DroppableObject droppable, Vector3 position, (float min, float max) range)
    {
        droppable.transform.position = position.WithZ(0);
        // The point lies anywhere inside the unit circle, so the range scales the push and its
        // lower end is no minimum.
        var push = Random.insideUnitCircle * Random.Range(range.min, range.max);
        droppable.AddForce(push.WithZ(-Random.Range(RISE.min, RISE.max)));
    }

    public void InitializeCurrentPlayInfo(int chapter) =>
        _currentChapterInfo = TableManager.GetTable<ChapterInfoTable>()[chapter];

    public void InitDropItemSequence(List<string> stageList)
    {
        var (row, index) = (_currentChapterInfo, StageBuildData.Load());
        int mobDrops = DROP_ITEM_COUNT_PER_ENEMY * stageList
            .Where(name => StageName.IsRoom(name) && !StageName.IsBoss(name))
            .Sum(room => index.chapterData[StageName.ChapterOf(room) - 1].stageEnemyCount[StageName.NumberOf(room) - 1]);
        // Rooms with 10 and 15 enemies and one boss room give 75 mob drops and an end of 105.
        int end = mobDrops + BOSS_DROP_COUNT * stageList.Count(StageName.IsBoss);
        int length = row.stageCounts.Length + 1 - ChapterSystem.beginSubChapter1;

        // One roll is multiplied by the length, so a row of 1 to 2 over a length of 3 gives 3 or
        // 6. Materials, below, roll over the whole span and can give 3, 4, 5 or 6.
        int gems = Random.Range(row.gemDropCount[0], row.gemDropCount[1] + 1) * length;
        int heals = Random.Range(row.healDropCount[0], row.healDropCount[1] + 1) * length;
        // Runs one past the row's maximum because Random.Range leaves out its upper end: a maximum
        // of 2 over a length of 3 gives a cap of 7, so up to 6 pieces. A fuller inventory lowers
        // the cap.
        int equipmentCap = Enumerable.Range(1, row.equipmentDropCount[1] * length + 1)
            .TakeWhile(count => Equipment.HasInventoryFreeSpace(count)).Count();
        int equipment = Random.Range(Math.Min(row.equipmentDropCount[0] * length, equipmentCap), equipmentCap);
        int materials = Random.Range(row.materialDropCount[0] * length, row.materialDropCount[1] * length + 1);

        // Heals go first because their span is the narrowest. With 75 mob drops they get numbers
        // 15 to 74, before the boss's share.
        Place(ItemType.Heal, heals, Math.Max(1, (int)(mobDrops * HEAL_FREE_SHARE)), mobDrops);
        Place(ItemType.Gem, gems, 1, end);
        Place(ItemType.Equipment, equipment, 1, end);
        Place(ItemType.Material, materials, 1, end);
    }

    public void SetTotalCaseOfCurrentStage(int enemyCount) =>
        (_killCountToGetModule, _stageKillCount) = (Random.Range(0, enemyCount), 0);

    public void MakeActorDropItems(Vector3 position, bool isBoss)
    {
        for (int left = isBoss ? BOSS_DROP_COUNT : DROP_ITEM_COUNT_PER_ENEMY; left > 0; left--)
            Throw(GetRandomItemInstance(isBoss));
        // Ammo is an extra: it bypasses GetRandomItemInstance and uses up no drop number.
        if (!isBoss && ModuleSystem.HasModule<BandolierModule>()
            && Utility.ToRandomPercent(BandolierModule.ammoItemDropChance))
            Throw(MagneticItemObjectProvider.instance!.Provide(ammoItemTemplate));

        void Throw(MagneticItemObject item) =>
            AddForceToDroppable(item.droppable, position, isBoss ? BOSS_FORCE : MOB_FORCE);
    }

    public MagneticItemObject GetRandomItemInstance(bool isBoss)
    {
        totalGetItemCount++;
        // The count stands first in the condition so that it advances even when a later test rules
        // the perk out.
        bool isPerk = _stageKillCount++ == _killCountToGetModule && !isBoss
            && ChapterSequencer.instance!.IsRewardInCurrentStage()
            && ProfileManager.inst.profile.defaultCharacter != EARLY_PICK_CHARACTER;
        return MagneticItemObjectProvider.instance!.Provide(isPerk ? moduleItemTemplate : PlannedTemplate());
    }

    private MagneticItemObject PlannedTemplate() => !dropItemDictionary.TryGetValue(totalGetItemCount, out var type)
        ? goldItemTemplate
        : type switch
        {
            ItemType.Gem => gemItemTemplate,
            ItemType.Equipment => equipmentItemTemplate,
            ItemType.Material => materialItemTemplate,
            _ => ModuleSystem.HasModule<EnergyDrinkModule>() ? healingEnergyDrinkItemTemplate : healingItemTemplate,
        };

    /// <summary>Plans items on free drop numbers from start to just below end, for as long as there are any.</summary>
    private void Place(ItemType type, int count, int start, int end)
    {
        // Range throws on a negative count, which a run without mob rooms would give for heals:
        // start 1, end 0.
        var free = Enumerable.Range(start, Math.Max(end - start, 0)).Except(dropItemDictionary.Keys).ToList();
        foreach (int number in free.Shuffle().Take(count)) dropItemDictionary[number] = type;
    }
}
