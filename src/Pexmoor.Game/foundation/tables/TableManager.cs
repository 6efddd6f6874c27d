namespace Common;

/// <summary>Loads each data table on first use and keeps it for the rest of the process.</summary>
public static class TableManager
{
    private const int CONST_VALUE_KEY = 1;

    private static readonly Dictionary<Type, ITable> _tables = [];

    public static ConstValueRow ConstValue => GetTable<ConstValueTable>()[CONST_VALUE_KEY];

    public static T GetTable<T>() where T : ITable<T>
    {
        if (!_tables.TryGetValue(typeof(T), out var table))
            _tables[typeof(T)] = table = T.LoadBinary();

        return (T)table;
    }

    public static void UnloadTable(Type tableType)
    {
        if (_tables.Remove(tableType))
            GC.Collect();
    }
}
