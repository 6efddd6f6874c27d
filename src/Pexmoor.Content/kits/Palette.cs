/*
 * Parses hex strings once, at class initialisation, into read-only colours for the interface. In
 * the two grade lists the position carries the meaning, so inserting or reordering entries
 * recolours grades. The lists differ in length, six against three, and an index does not carry
 * over: #2f8fe8 is at index 2 for equipment but index 0 for perks.
 */
namespace Pexmoor.Content;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    /// <summary>
    /// The same hex is written out again as the violet entry of Tones.INKS; neither follows the
    /// other.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#0f0c2e");
    public static readonly Color Backdrop = Color.Hex("#171248");
    public static readonly Color Panel = Color.Hex("#2f2a80");
    public static readonly Color Rim = Color.Hex("#5a54c4");
    public static readonly Color Lip = Color.Hex("#1d1957");
    public static readonly Color Pill = Color.Hex("#211c63");

    public static readonly Color SoftText = Color.Hex("#c9c4ff");
    public static readonly Color Good = Color.Hex("#9dff6b");
    public static readonly Color Drawback = Color.Hex("#ff9494");
    public static readonly Color Alert = Color.Hex("#ff3b55");
    public static readonly Color Gold = Color.Hex("#ffd23e");
    public static readonly Color Blue = Color.Hex("#2f83f5");
    public static readonly Color Green = Color.Hex("#42c43c");
    public static readonly Color Violet = Color.Hex("#7a6cf5");

    /// <summary>
    /// Matches Glow.Life by value only.
    /// </summary>
    public static readonly Color HeroGauge = Color.Hex("#8df05a");
    public static readonly Color EnemyGauge = Color.Hex("#ff6b5e");
    public static readonly Color BossGauge = Color.Hex("#f03a5c");
    public static readonly Color DashGauge = Color.Hex("#7ff2ff");
    public static readonly Color RecentLoss = Color.Hex("#fff3d6");

    /// <summary>From low to high.</summary>
    public static readonly IReadOnlyList<Color> EquipmentGrades =
        [.. new[] { "#9aa8c7", "#55cf4a", "#2f8fe8", "#a24df5", "#ffab24", "#ff3f62" }.Select(Color.Hex)];

    /// <summary>From low to high.</summary>
    public static readonly IReadOnlyList<Color> PerkGrades =
        [.. new[] { "#2f8fe8", "#8a46ee", "#ffab24" }.Select(Color.Hex)];
}
