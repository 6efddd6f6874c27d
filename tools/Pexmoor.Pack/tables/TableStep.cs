/*
 * Packs each CSV file into an enciphered binary table. The file's name selects a table class by
 * reflection, and that class supplies the key and row types with which the generic `Pack` reads
 * the rows and serialises them.
 */
using Common;

namespace Pexmoor.Pack;

/// <summary>Writes each CSV file as the binary table of its name: ChapterInfo.csv fills ChapterInfoTable.</summary>
internal sealed class TableStep : PackStep
{
    public override string folder => "tables";

    public override string version => gameVersion;

    public static string PathOf(string table) => $"{TableFile.FOLDER}/{table}.bytes";

    public override void Run(PackContext context) => context.ForEach(context.Sources(".csv"), file =>
    {
        var tableType = typeof(ITable).Assembly.GetType($"{typeof(ITable).Namespace}.{file.name}Table")
            ?? throw new ContentException(1, $"The game has no {file.name}Table.");
        // The type arguments come from the table's base class, so that class must list the key
        // first and the row second. This lookup finds public methods only, so `Pack` must stay
        // public and have no overloads.
        var pack = typeof(TableStep).GetMethod(nameof(Pack))!
            .MakeGenericMethod(tableType.BaseType!.GenericTypeArguments)
            .CreateDelegate<Func<string, byte[]>>();
        context.Write(PathOf(file.name), pack(file.text));
    });

    public static byte[] Pack<TKey, TRow>(string csv)
        where TKey : notnull
        where TRow : class, new()
    {
        var table = new Table<TKey, TRow>();
        foreach (var (key, row, line) in CsvTable.Read<TKey, TRow>(csv))
        {
            // Checking before adding lets the error name the line of the second use.
            if (table.Get(key) is not null)
                throw new ContentException(line, $"The id {key} is used twice.");

            table.Add(key, row);
        }

        return TableFile.Write(table, BuildSettings.tableKey);
    }
}
