/*
 * Looks up what the interface and the rules need to know of a grade or type. Table rows and text
 * keys are found by the enum member's name, so renaming a member breaks its lookup unless the data
 * changes too.
 */
namespace Common;

/// <summary>The limits, names, pictures and colours of equipment grades and types.</summary>
public static class EquipmentExtension
{
    public static EquipmentUpgradeInfoRow GetUpgradeInfo(this Equipment.Grade grade) =>
        TableManager.GetTable<EquipmentUpgradeInfoTable>()[grade.ToString()];

    public static int GetMaxLevel(this Equipment.Grade grade) => grade.GetUpgradeInfo().maxLevel;

    public static string GetLocalizedName(this Equipment.Grade grade) =>
        Localizer.Get("GRADE_" + grade.ToString().ToUpperInvariant());

    public static string GetLocalizedName(this Equipment.Type type) =>
        Localizer.Get("EQUIP_TYPE_" + type.ToString().ToUpperInvariant());

    /// <summary>
    /// Uses the grade's number, not its name, so reordering the grades would change the pictures:
    /// Rare is slot_2.
    /// </summary>
    public static Sprite? GetBoardSprite(this Equipment.Grade grade) =>
        ManagedAssets.sprite.GetSprite($"Equipment/Board/slot_{(int)grade}");

    /// <summary>
    /// The table holds the colour without its #, and one that does not parse gives the default
    /// colour.
    /// </summary>
    public static Color GetColor(this Equipment.Grade grade) =>
        Color.TryParse("#" + grade.GetUpgradeInfo().hexColor, out var color) ? color : default;

    public static Sprite? GetTypeIconSprite(this Equipment.Type type) => Enum.IsDefined(type)
        ? ManagedAssets.sprite.GetSprite("Equipment/MaterialIcon/icon_" + type.ToString().ToLowerInvariant())
        : throw new ArgumentOutOfRangeException(nameof(type), type, null);
}
