/*
 * Collects the gold, rewards and perk offers of a run, which SessionSaveManager records and
 * Restore puts back. Rewards come in through AddReward, which applies healing at once, adds gold
 * to the total and lists the rest. The chapter's own coin price is not in the record, so a
 * restored run needs InitializeBuChapter as well as Restore.
 */
namespace InGame.Chapter;

/// <summary>What a run has earned so far, and the perks that it will offer next.</summary>
public sealed class ChapterRewardHub : Component
{
    public const int RANDOM_MODULE_COUNT = 5;

    /// <summary>The last offers lean towards the perks that help a beginner, until this player level.</summary>
    private const int WEIGHTED_MODULE_COUNT = 2, LAST_WEIGHTED_LEVEL = 7;

    internal DropItemManager _dropItemManager = null!;

    public static ChapterRewardHub? instance { get; private set; }

    public List<int> randomModuleList { get; set; } = [];
    public int storedGold { get; set; }

    /// <summary>Gems, equipment and materials.</summary>
    public List<RewardItem> rewardList { get; set; } = [];

    public int chapterGoldPrice { get; private set; }
    public float goldMultiplier { get; set; } = 1;

    public DropItemManager dropItemManager => _dropItemManager;

    /// <summary>What one coin is worth.</summary>
    public int goldPrice => (int)(goldMultiplier * chapterGoldPrice);

    /// <summary>
    /// Level 1 gives 1, level 4 gives 0.5 and level 7 gives 0.
    /// </summary>
    public float moduleBonusWeight01 => Maths.InverseLerp(LAST_WEIGHTED_LEVEL, 1, ProfileManager.inst.profile.level);

    public void InitializeBuChapter()
    {
        chapterGoldPrice = ChapterSystem.chapterInfo.goldPrice;
        _dropItemManager.InitializeCurrentPlayInfo(ChapterSystem.currentChapter1);
    }

    /// <summary>
    /// The lists and the dictionary are taken over by reference, so later changes in the run also
    /// show in the save object.
    /// </summary>
    public void Restore(SessionSaveManager.SaveData save)
    {
        (storedGold, goldMultiplier) = (save.storedGold, save.goldMultiplier);
        (randomModuleList, rewardList) = (save.randomModuleList, save.rewardList);
        _dropItemManager.dropItemDictionary = save.dropItemDictionary;
        _dropItemManager.totalGetItemCount = save.totalGetItemCount;
    }

    public void InitializeRandomModuleList()
    {
        var weighted = ModuleSystem.GetRandomModuleList(WEIGHTED_MODULE_COUNT, moduleBonusWeight01, null);
        var plain = ModuleSystem.GetRandomModuleList(RANDOM_MODULE_COUNT - WEIGHTED_MODULE_COUNT, 0, weighted);
        // Three plain offers come first and the two weighted ones last, although the weighted ones
        // are drawn first because the second draw needs them as an argument.
        randomModuleList = [.. plain, .. weighted];
    }

    public void InitDropItemSequence() => _dropItemManager.InitDropItemSequence(ChapterSequencer.instance!.sequence);

    /// <summary>
    /// Counts 0 enemies when there is no stage or the stage has no generator.
    /// </summary>
    public void SetTotalCaseOfCurrentStage() =>
        _dropItemManager.SetTotalCaseOfCurrentStage(InstanceContainer.stage?.enemyGenerator?.totalEnemiesCount ?? 0);

    public void AddGold(int gold) => storedGold = ProfileCheck.Add(storedGold, gold);

    public void AddReward(RewardItem item)
    {
        if (item.type == RewardItemType.Heal)
        {
            var health = InstanceContainer.player!.health;
            // The amount is a percentage of maximum health: with a maximum of 200, an amount of 30
            // heals 60. Nothing is stored, so healing does not appear among the rewards.
            health.Heal(health.maxValue * item.amount / 100);
        }
        else if (item.type == RewardItemType.Gold)
        {
            AddGold(item.amount);
        }
        else if (item.type != RewardItemType.Equipment
            && rewardList.Find(held => held.type == item.type && held.id == item.id) is { } stack)
        {
            // Items of the same type and ID share one entry, so two finds of 3 and 4 become a
            // single 7. Equipment skips this and gets an entry per piece.
            stack.amount = ProfileCheck.Add(stack.amount, item.amount);
        }
        else
        {
            rewardList.Add(item);
        }
    }

    protected override void OnEnable() => instance = this;

    protected override void OnDisable()
    {
        // If another hub has been enabled in the meantime, it stays registered.
        if (instance == this) instance = null;
    }
}
