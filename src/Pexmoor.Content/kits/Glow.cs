/*
 * Parses each hex string once, when the class is initialised, into a read-only colour that its
 * users share, so an edit here reaches them all.
 */
namespace Pexmoor.Content;

/// <summary>The colours of shots and effects.</summary>
public static class Glow
{
    public static readonly Color Hero = Color.Hex("#3fe9ff");
    public static readonly Color Enemy = Color.Hex("#ff2478");
    public static readonly Color EnemyLight = Color.Hex("#ff9cc8");
    public static readonly Color Fire = Color.Hex("#ff8a2b");
    public static readonly Color Ember = Color.Hex("#ffe45c");
    public static readonly Color Ice = Color.Hex("#b8ecff");
    public static readonly Color Venom = Color.Hex("#c2f53d");
    public static readonly Color Volt = Color.Hex("#f2f04a");
    /// <summary>
    /// Equals Palette.HeroGauge but is a separate literal, so changing one leaves the other.
    /// </summary>
    public static readonly Color Life = Color.Hex("#8df05a");
    public static readonly Color Magic = Color.Hex("#c78bff");
    public static readonly Color Earth = Color.Hex("#d9bd9a");
    public static readonly Color Soot = Color.Hex("#5b5470");
}
