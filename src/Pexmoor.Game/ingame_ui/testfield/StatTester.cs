/*
 * Writes one CSV file for each hero level in playerLevelList, with a row for each of the 256
 * outfits at each of three item levels. Rows yields lazily: for each row Wear refills the shared
 * _statSystem and StatCells then reads it, so the two calls must stay together and in that order.
 */
using System.Globalization;

namespace InGame.System;

/// <summary>Writes the hero's numbers for every set of four items into the working directory, for balancing.</summary>
public sealed class StatTester : Component
{
    private const int ITEMS_PER_SLOT = 4;

    private static readonly int[] playerLevelList = [16, 27, 38, 50, 99];
    private static readonly int[] levelList = [10, 20, 35];

    internal StatSystem _statSystem = null!;

    private readonly Equipment _item = new() { level = 1, grade = Equipment.Grade.Legendary };

    private static IEnumerable<int[]> outfits =>
        from glove in Enumerable.Range(100, ITEMS_PER_SLOT)
        from armor in Enumerable.Range(200, ITEMS_PER_SLOT)
        from shoes in Enumerable.Range(300, ITEMS_PER_SLOT)
        from ring in Enumerable.Range(400, ITEMS_PER_SLOT)
        select new[] { glove, armor, shoes, ring };

    /// <summary>
    /// Each cell is followed by a comma, the last one too, so "a" and "b" give "a,b,". Nothing is
    /// quoted, so a comma inside a cell would split it.
    /// </summary>
    public static string MakeRowDataToString(IEnumerable<string> rowData) =>
        string.Concat(rowData.Select(cell => cell + ","));

    protected override void Start()
    {
        foreach (int playerLevel in playerLevelList)
            File.WriteAllLines($"result_lv{playerLevel}.csv", Rows(playerLevel).Select(MakeRowDataToString));
    }

    // A decimal comma would split its cell.
    private static string Cell(float number) => number.ToString("0.##", CultureInfo.InvariantCulture);

    private IEnumerable<string[]> Rows(int playerLevel)
    {
        var hero = TableManager.GetTable<PlayerLevelInfoTable>()[playerLevel];
        yield return ["장갑", "옷", "신발", "반지", "", "hp", "공격력", "크리", "회피"];
        foreach (int itemLevel in levelList)
        {
            yield return [$"lv {itemLevel}"];
            foreach (int[] outfit in outfits)
            {
                Wear(hero, outfit, itemLevel);
                yield return [.. outfit.Select(id => $"{id}"), "", .. StatCells()];
            }
        }
    }

    private void Wear(PlayerLevelInfoRow hero, int[] outfit, int itemLevel)
    {
        // The system is shared by all rows; without this the hero would still wear the outfits
        // before.
        _statSystem.ClearStats();
        _statSystem.AddStat(new Stat(Stat.EType.Hp, hero.defaultHealth));
        _statSystem.AddStat(new Stat(Stat.EType.Attack, hero.defaultAttackDamage));
        foreach (int id in outfit)
        {
            _item.SetID(id);
            Array.ForEach(_item.ComputeStatByLevel(itemLevel), _statSystem.AddStat);
        }
    }

    private string[] StatCells()
    {
        float attack = _statSystem.ComputeStat(Stat.EType.Attack);
        float chance = _statSystem.ComputeStat(Stat.EType.CriticalChance01);
        // The critical value is a bonus on top of the attack: with an attack of 101 and a value of
        // 0.5, 151.5 is floored to 151.
        float critical = MathF.Floor(attack * (_statSystem.ComputeStat(Stat.EType.CriticalValue01) + 1));
        // The order must match the last four headings in Rows. Chances are fractions, so 0.25 is
        // written as 25%, and a critical chance of about zero gives a dash.
        return
        [
            Cell(_statSystem.ComputeStat(Stat.EType.Hp)),
            Cell(attack),
            Maths.Approximately(chance, 0) ? "-" : $" {Cell(critical)} ({Cell(chance * 100)}%)",
            $"{Cell(_statSystem.ComputeStat(Stat.EType.Avoid01) * 100)}%",
        ];
    }
}
