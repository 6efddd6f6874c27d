/*
 * Forwards reads to the DictList that it wraps and copies no values, so later changes show
 * through. The collection is made only once, and stays live because the DictList keeps the same
 * inner list for life.
 */
using System.Collections.ObjectModel;

namespace Vornhale.Stoneware;

/// <summary>A live view of a <see cref="DictList{TKey, TValue}"/> that cannot change it.</summary>
public sealed class ReadOnlyDictList<TKey, TValue>(DictList<TKey, TValue> dictList) : IEnumerable<TValue>
    where TKey : notnull
    where TValue : IDictListItem<TKey>
{
    public ReadOnlyCollection<TValue> collection { get; } = dictList.AsReadOnlyCollection();

    public int count => dictList.count;

    public TValue? first => count > 0 ? dictList[0] : default;

    /// <summary>
    /// With three values this reads index 2; the count is tested first because index -1 would
    /// throw.
    /// </summary>
    public TValue? last => count > 0 ? dictList[count - 1] : default;

    public TValue this[int index] => dictList[index];

    public TValue? Get(TKey key) => dictList.Get(key);

    public TValue? GetByIndex(int index) => dictList.GetByIndex(index);

    public bool Contains(TKey key) => dictList.Contains(key);

    public int IndexOf(TValue value) => dictList.IndexOf(value);

    public IEnumerator<TValue> GetEnumerator() => dictList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
