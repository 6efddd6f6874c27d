namespace Common;

/// <summary>The grade, texts and tuning values of one perk.</summary>
public sealed class ModuleInfoRow
{
    public int id { get; set; }

    /// <summary>The name of the class that this row configures.</summary>
    public string typeName { get; set; } = "";

    public int grade { get; set; }
    public string nameKey { get; set; } = "";
    public string descKey { get; set; } = "";
    public string spriteKey { get; set; } = "";
    public float valueA01 { get; set; }
    public float valueB01 { get; set; }
    public float valueC01 { get; set; }

    /// <summary>How much more often new players are offered the perk.</summary>
    public int bounsWeight { get; set; }
}
