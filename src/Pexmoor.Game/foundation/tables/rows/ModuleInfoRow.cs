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

    /// <summary>The description with its values filled in. In the text, [x] marks a gain and [[x]] a drawback.</summary>
    public string BuildDescriptionText(bool useColorFormat)
    {
        var text = string.Format(Localizer.Get(descKey), valueA01, valueB01, valueC01).Replace(" %", "%");
        if (!useColorFormat)
            return text.Replace("[", "").Replace("]", "");

        return text
            .Replace("]]", "</color>")
            .Replace("]", "</color>")
            .Replace("[[", $"<color={StaticColorPalette.NegativeRed.ToHexString(true)}>")
            .Replace("[", $"<color={StaticColorPalette.PositiveGreen.ToHexString(true)}>");
    }
}
