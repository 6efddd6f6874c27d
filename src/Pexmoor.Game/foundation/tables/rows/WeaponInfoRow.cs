namespace Common;

/// <summary>The texts, picture and prices of one weapon.</summary>
public sealed class WeaponInfoRow
{
    public int id { get; set; }
    public string prefabName { get; set; } = "";
    public string nameKey { get; set; } = "";
    public string descKey { get; set; } = "";
    public string bigSpriteName { get; set; } = "";
    public string mainColorHex { get; set; } = "";
    public int unlockLevel { get; set; }

    /// <summary>Gold, then gems. The gems count when the gold is 0.</summary>
    public int[] price { get; set; } = [];

    /// <summary>Gold from level L to L + 1.</summary>
    public int[] upgradePrice { get; set; } = [];

    public int maxLevel { get; set; }
}
