/*
 * Keeps the first palette that wakes across scenes and answers static colour lookups from it, so a
 * palette must have woken before any lookup.
 */
namespace Common;

/// <summary>The colours that code gives to texts and perks.</summary>
public sealed class StaticColorPalette : Component
{
    private static StaticColorPalette _instance = null!;

    internal Color[] textColor = [];
    internal Color[] moduleColor = [];

    public static Color PositiveGreen => _instance.textColor[0];
    public static Color NegativeRed => _instance.textColor[1];

    /// <summary>
    /// The grade's number is the index, so moduleColor needs an entry for it.
    /// </summary>
    public static Color GetModuleColorByGrade(ModuleSystem.Grade grade) => _instance.moduleColor[(int)grade];

    protected override void Wake()
    {
        if (_instance.Exists())
        {
            DestroyImmediate(sceneObject);
            return;
        }
        _instance = this;
        sceneObject.Persist();
    }
}
