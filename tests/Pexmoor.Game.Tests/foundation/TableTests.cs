/*
 * Pins the binary table format from both ends: hand-written bytes go through TableFile, and CSV
 * text goes through TableStep and back. The remaining tests load the packaged tables through
 * TableManager and build a perk's description from a locale row. Bytes turns spaced hex into the
 * input of the format tests, where integers are little-endian.
 */
using Pexmoor.Pack;

namespace Pexmoor.Game.Tests;

public class TableTests
{
    // One character: id 7, price 300, values [1, -2].
    private const string ONE_CHARACTER = "01000000 07000000"
        + " 28000000 02000000 14000000 18000000 1C000000"
        + " 07000000 2C010000 02000000 01000000 FEFFFFFF";

    [Fact]
    public void TheFormatMatchesBytesWorkedOutByHand()
    {
        var table = TableFile.Read<int, CharacterInfoRow>(Bytes(ONE_CHARACTER), mixingKey: "");

        Assert.Equal((7, 300), (table[7].id, table[7].price));
        Assert.Equal([1, -2], table[7].value);
        Assert.Equal(Bytes(ONE_CHARACTER), TableFile.Write(table, mixingKey: ""));
    }

    [Fact]
    public void MixingUsesOnlyTheEvenBytesOfAFifteenByteKey()
    {
        var plain = Bytes(ONE_CHARACTER);
        var mixed = TableFile.Write(TableFile.Read<int, CharacterInfoRow>(plain, ""), "ABCDEFGHIJKLMNO");

        var mask = string.Concat(plain.Zip(mixed, (a, b) => (char)(a ^ b)));
        // Each even-indexed key byte covers two file bytes: bytes 0 and 1 get A, 2 and 3 get C, up
        // to 14 and 15 with O. Then the pattern restarts, three times over the 48 bytes.
        Assert.Equal(string.Concat(Enumerable.Repeat("AACCEEGGIIKKMMOO", 3)), mask);
    }

    [Fact]
    public void AbsentFieldsReadAsDefaultsAndTheRowSizeFindsTheNextEntry()
    {
        // "z": id absent, kr "é", en "", jp null, the rest beyond the last index, then two spare bytes. "a": no fields.
        var table = TableFile.Read<string, LocaleTextRow>(Bytes("02000000"
            + " 01000000 7A 28000000 03000000 00000000 18000000 1E000000 22000000 02000000 C3A9 00000000 FFFFFFFF 5555"
            + " 01000000 61 08000000 FFFFFFFF"), "");

        // The key is stored apart from the row, so "z" finds a row whose own id is null.
        var row = table["z"];
        Assert.Equal<string?[]>([null, "é", "", null, null], [row.id, row.kr, row.en, row.jp, row.es]);
        Assert.Equal([row, table["a"]], table);
        Assert.Null(table.Get("Z"));
    }

    /// <summary>
    /// In order: a count of -1, key 1 given twice, and a row that ends after the first of its three
    /// offsets.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF", typeof(InvalidDataException))]
    [InlineData("02000000 01000000 08000000 FFFFFFFF 01000000 08000000 FFFFFFFF", typeof(InvalidDataException))]
    [InlineData("01000000 07000000 28000000 02000000 14000000", typeof(EndOfStreamException))]
    public void AMissingRepeatedOrShortTableFailsToLoad(string file, Type error) =>
        Assert.Throws(error, () => TableFile.Read<int, CharacterInfoRow>(Bytes(file), ""));

    [Theory]
    [InlineData("id,value,price\n", 1)]
    [InlineData("id,price,value\n# note\n1,cheap,0 0", 3)]
    [InlineData("id,price,value\n1,5", 2)]
    [InlineData("id,price,value\n1,5,0\n1,6,0", 3)]
    public void ThePackerNamesTheLineOfAMistake(string csv, int line) =>
        Assert.Equal(line, Assert.Throws<ContentException>(() => TableStep.Pack<int, CharacterInfoRow>(csv)).line);

    [Fact]
    public void WhatThePackerWritesIsReadBack()
    {
        var file = TableStep.Pack<int, EquipmentStatRow>(
            "id,equipmentId,grade,type,calcMethod,statValue\n9,100,2,\"체력, hp\",,0.25 -3\n1,101,0,a,b,");
        // Pack takes no key, so what it writes has to be readable with the build's own key.
        var table = TableFile.Read<int, EquipmentStatRow>(file, BuildSettings.tableKey);

        Assert.Equal([9, 1], table.Select(row => row.id));
        Assert.Equal(("체력, hp", ""), (table[9].type, table[9].calcMethod));
        Assert.Equal([0.25f, -3f], table[9].statValue);
        Assert.Empty(table[1].statValue);
    }

    [Fact]
    public void AllTwelvePackagedTablesLoadOnce() => Scenario.Run(_ =>
    {
        var tables = typeof(ITable).Assembly.GetTypes()
            .Where(type => type.IsSealed && type.IsAssignableTo(typeof(ITable)))
            .Select(type => typeof(TableManager).GetMethod(nameof(TableManager.GetTable))!.MakeGenericMethod(type))
            .ToList();

        Assert.Equal(12, tables.Count);
        Assert.All(tables, getTable =>
        {
            Assert.NotEmpty((IEnumerable)getTable.Invoke(null, null)!);
            Assert.Same(getTable.Invoke(null, null), getTable.Invoke(null, null));
        });
    });

    [Fact]
    public void APerksDescriptionColoursGainsAndDrawbacks() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        // Single brackets mark a gain and double brackets a drawback. Both kinds vanish from the
        // text, leaving colour tags only when colour is asked for.
        TableManager.GetTable<LocaleTextTable>().Add("PERK", new() { en = "[{0:P0}] more, [[{1}]] less" });
        var perk = new ModuleInfoRow { descKey = "PERK", valueA01 = 0.25f, valueB01 = 2 };
        var (green, red) = (StaticColorPalette.PositiveGreen.ToHex(), StaticColorPalette.NegativeRed.ToHex());

        Assert.Equal("25% more, 2 less", perk.BuildDescriptionText(useColorFormat: false));
        Assert.Equal($"<color=#{green}>25%</color> more, <color=#{red}>2</color> less", perk.BuildDescriptionText(true));
    });

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
