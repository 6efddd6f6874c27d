namespace Common;

/// <summary>One item of the player's inventory.</summary>
public sealed class Equipment
{
    /// <summary>The slot of an item, which is also the kind of material that levels it up.</summary>
    public enum Type { Glove, Armor, Shoes, Ring }

    /// <summary>The rarity of an item. The name is the key of its row in the upgrade table.</summary>
    public enum Grade { Common, Uncommon, Rare, SuperRare, Epic, Legendary }

    public const int FUSE_NEEDS = 3;

    private const int IDS_PER_TYPE = 100;

    public int id;
    public int level;
    public Type type;
    public Grade grade;
    public bool isEquiped;

    private static ProfileData profile => ProfileManager.inst.profile;

    public void SetID(int id)
    {
        this.id = id;
        type = (Type)(id / IDS_PER_TYPE - 1);
    }

    public Sprite? GetSprite() => GetSpriteById(id);

    public Stat[] ComputeStat() => ComputeStatByLevel(level);

    public Stat[] ComputeStatByLevel(int level)
    {
        if (TableManager.GetTable<EquipmentInfoTable>().Get(id) is null)
        {
            const string MESSAGE = "id가 테이블에 존재하지 않습니다.";
            Log.Error($"[{nameof(Equipment)}] {nameof(ComputeStatByLevel)}({level}): {MESSAGE}");
            throw new KeyNotFoundException(MESSAGE);
        }

        return TableManager.GetTable<EquipmentStatTable>()
            .Where(row => row.equipmentId == id && row.grade <= (int)grade)
            .Select(row => new Stat
            {
                type = Stat.StringToType(row.type),
                compute = Stat.StringToComputeMethod(row.calcMethod),
                grade = (Grade)row.grade,
                value = row.statValue[Math.Min(level, row.statValue.Length) - 1],
            })
            .ToArray();
    }

    public int GetLevelUpNeeds(int level) => grade.GetUpgradeInfo().levelUpGoldNeeds[level - 1];

    public static Sprite? GetSpriteById(int id) =>
        ManagedAssets.sprite.GetSprite($"Equipment/{id:D3}") ?? ManagedAssets.sprite.GetSprite("Equipment/fallback");

    /// <summary>The id of an item drawn uniformly from all that exist.</summary>
    public static int GetRandomId()
    {
        var rows = TableManager.GetTable<EquipmentInfoTable>().dataList;
        return rows[Random.Range(0, rows.Count)].id;
    }

    /// <summary>Puts a new item into the inventory, even a full one: callers that care ask first.</summary>
    public static void MakeEquipment(int itemID, int level, Grade grade, out int inventoryKey)
    {
        var item = new Equipment { level = level, grade = grade };
        item.SetID(itemID);

        var inventory = profile.inventory;
        inventoryKey = inventory.Count == 0 ? 0 : inventory.Keys.Max() + 1;
        inventory.Add(inventoryKey, item);

        EquipmentController.newItemIds.Add(inventoryKey);
        EquipmentController.UpdateRedDot(true);
        ProfileManager.SetUploadRecommendState();
        AnalyticsManager.Event_EquipmntGet(itemID, grade);
        MissionManager.Event(MissionType.ObtainEquipmentByGrade, (int)grade, 1, false);
    }

    public static bool HasInventoryFreeSpace(int space) => profile.inventory.Count + space <= profile.inventoryCapacity;

    public static void ShowCapacityFullMessage() => Dialog.Show<DialogMessage>()?
        .SetMainText(Localizer.Get("INVENTORY_CAPACITY_FULL"))
        .SetOkButtonText(Localizer.Get("OK"));

    public static bool HasFusibleEquipment() => profile.inventory.Values
        .Where(item => item.grade != Grade.Legendary)
        .CountBy(item => (item.id, item.grade))
        .Any(alike => alike.Value >= FUSE_NEEDS);
}
