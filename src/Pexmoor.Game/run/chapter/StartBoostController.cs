namespace InGame.Chapter;

/// <summary>Offers the boosts at the start of a sub-chapter.</summary>
public sealed class StartBoostController : Component
{
    [Flags]
    public enum BoostType
    {
        None = 0,
        AtkBoost = 2,
        HpStartBoost = 4,
        HpRecoverBoost = 8,
        GoldBoost = 16,
        WeaponUpgrade = 32,
    }

    public static BoostType appliedBoostFlag { get; set; }
}
