/*
 * Holds each row twice, in a dictionary for lookup and in a list for enumeration, and Add keeps
 * the two in step. Load reads a packaged file into a plain table, which a derived table then wraps
 * through the protected constructor.
 */
namespace Common;

/// <summary>Rows of design data, by key and in file order.</summary>
public class Table<TKey, TValue> : ITable, IEnumerable<TValue>
    where TKey : notnull
    where TValue : class, new()
{
    public Table()
    {
    }

    protected Table(Table<TKey, TValue> source)
    {
        // Both collections are shared with the source, not copied, so a row added through either
        // table shows in both.
        indexedData = source.indexedData;
        dataList = source.dataList;
    }

    public Dictionary<TKey, TValue> indexedData { get; } = [];
    public List<TValue> dataList { get; } = [];

    public TValue this[TKey key] => indexedData[key];

    public TValue? Get(TKey key) => indexedData.GetValueOrDefault(key);

    public IEnumerator<TValue> GetEnumerator() => dataList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(TKey key, TValue row)
    {
        // Checking the key first keeps a rejected row out of the list as well.
        if (!indexedData.TryAdd(key, row))
            throw new InvalidDataException($"The key '{key}' is used by two rows.");

        dataList.Add(row);
    }

    protected static Table<TKey, TValue> Load(string name)
    {
        var file = File.ReadAllBytes(PackagedFiles.Require($"{TableFile.FOLDER}/{name}"));
        return TableFile.Read<TKey, TValue>(file, BuildSettings.tableKey);
    }
}
