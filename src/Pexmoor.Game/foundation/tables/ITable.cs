namespace Common;

/// <summary>Marks a data table.</summary>
public interface ITable;

/// <summary>A data table that can load itself from its packaged file.</summary>
public interface ITable<out TSelf> : ITable where TSelf : ITable<TSelf>
{
    static abstract TSelf LoadBinary();
}
