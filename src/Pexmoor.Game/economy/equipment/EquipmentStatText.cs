/*
 * Builds localized stat text for the equipment UI. Describe pairs the item's stats now with those
 * one level up, and Line formats a pair as grade tag, name, value and gain. IsFraction is shared
 * with the page's totals, so both agree on which stats are percentages.
 */
namespace Lobby;

/// <summary>Puts the stats of an item into words.</summary>
public static class EquipmentStatText
{
    private const float GRADE_WHITENING = 0.2f;

    /// <summary>
    /// A stat type without a name here throws, so a new type shown in the UI needs an entry.
    /// </summary>
    public static string NameOf(Stat.EType type) => Localizer.Get(type switch
    {
        Stat.EType.Hp => "STAT_HP",
        Stat.EType.Attack => "STAT_ATTACK",
        Stat.EType.AttackSpeed01 => "STAT_ATTACKSPEED",
        Stat.EType.MoveSpeedMutiply => "STAT_MOVESPEED",
        Stat.EType.CriticalChance01 => "STAT_CRITICALCHANCE",
        Stat.EType.CriticalValue01 => "STAT_CRITICALVALUE",
        Stat.EType.Avoid01 => "STAT_AVOID",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    });

    public static bool IsFraction(Stat.EType type) => type is not (Stat.EType.Hp or Stat.EType.Attack);

    /// <summary>The item's description, then a line for each stat with what the next level would add.</summary>
    public static string Describe(Equipment item, Color gainColor)
    {
        // At the maximum level both sides are the same level, so the gains are 0 and Line leaves
        // them out.
        var next = item.ComputeStatByLevel(Math.Min(item.level + 1, item.grade.GetMaxLevel()));
        var lines = item.ComputeStat().Zip(next, (stat, raised) => Line(stat, raised, gainColor));
        return $"{Localizer.Get($"EQUIP_{item.id}_DESC")}\n\n{string.Join('\n', lines)}";
    }

    private static string Line(Stat stat, Stat raised, Color gainColor)
    {
        // A multiplier is a percentage even on a whole-number stat: Hp times 0.05 reads as 5%.
        var isPercent = IsFraction(stat.type) || stat.compute == Stat.EComputeMethod.OriginalMultiply;
        // Subtracts the figures as shown, not the raw values: 10.6 raised to 11.2 reads 10 with a
        // gain of 1.
        var gain = Figure(raised) - Figure(stat);
        var grade = stat.grade == Equipment.Grade.Common
            ? ""
            : $"({stat.grade.GetLocalizedName()})".SetColorTag(Color.Lerp(stat.grade.GetColor(), Color.white, GRADE_WHITENING)) + " ";
        var sign = stat.compute == Stat.EComputeMethod.Original ? "+" : "";
        return $"{grade}{NameOf(stat.type)} {sign}{Figure(stat).FormatDigit()}{(isPercent ? "%" : "")}"
            + (gain == 0 ? "" : $" (+{gain.FormatDigit()})".SetColorTag(gainColor));

        float Figure(Stat of) => isPercent ? of.value * 100 : MathF.Floor(of.value);
    }
}
