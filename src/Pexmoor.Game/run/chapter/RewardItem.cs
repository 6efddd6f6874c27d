namespace InGame.Chapter;

public enum RewardItemType { Gold, Gem, Equipment, EquipmentMaterial, Heal }

/// <summary>Something earned during a run.</summary>
public sealed class RewardItem
{
    public RewardItemType type;

    /// <summary>For a heal, a percentage of the player's maximum health.</summary>
    public int amount = 1;

    /// <summary>The equipment id or the kind of material; -1 for none.</summary>
    public int id = -1;

    public Equipment.Grade grade;

    public RewardItem()
    {
    }

    public RewardItem(RewardItemType type, int amount, int id) => (this.type, this.amount, this.id) = (type, amount, id);

    public RewardItem(RewardItemType type, int id, Equipment.Grade grade) =>
        (this.type, this.id, this.grade) = (type, id, grade);
}
