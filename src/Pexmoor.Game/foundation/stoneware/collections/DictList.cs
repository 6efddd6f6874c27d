/*
 * Holds the same values twice: in a list for order and index, and in a dictionary for lookup by
 * key. Adding, removing and clearing change both, while sorting touches only the list. A value's
 * key must stay the same while it is held, because removal reads it again.
 */
using System.Collections.ObjectModel;

namespace Vornhale.Stoneware;

/// <summary>A value that carries its own key.</summary>
public interface IDictListItem<out TKey>
{
    TKey key { get; }
}

/// <summary>An ordered list whose values can also be found by key.</summary>
public sealed class DictList<TKey, TValue> : IEnumerable<TValue>
    where TKey : notnull
    where TValue : IDictListItem<TKey>
{
    private readonly List<TValue> _list = [];
    private readonly Dictionary<TKey, TValue> _dictionary;
    private readonly ReadOnlyDictList<TKey, TValue> _readOnlyDictList;

    public DictList(IEnumerable<TValue>? values = null, IEqualityComparer<TKey>? comparer = null)
    {
        _dictionary = new(comparer);
        // The view asks for the list at once, which works because field initializers run before
        // this body.
        _readOnlyDictList = new(this);
        values?.ForEach(Add);
    }

    public int count => _list.Count;

    public TValue this[int index] => _list[index];

    public ReadOnlyDictList<TKey, TValue> ReadOnly() => _readOnlyDictList;

    public ReadOnlyCollection<TValue> AsReadOnlyCollection() => _list.AsReadOnly();

    public void Add(TValue value)
    {
        // Goes first because it throws on a duplicate key, while the list is still unchanged.
        _dictionary.Add(value.key, value);
        _list.Add(value);
    }

    public bool TryAdd(TValue? value)
    {
        if (value is null || Contains(value.key))
            return false;
        Add(value);
        return true;
    }

    public TValue? Get(TKey key) => _dictionary.Get(key);

    public TValue? GetByIndex(int index) => index < count ? _list[index] : default;

    public bool Contains(TKey key) => _dictionary.ContainsKey(key);

    public int IndexOf(TValue value) => _list.IndexOf(value);

    /// <summary>
    /// The list compares whole values, so one that merely shares a key is not found, and the
    /// dictionary is then left alone.
    /// </summary>
    public bool Remove(TValue? value) => value is not null && _list.Remove(value) && _dictionary.Remove(value.key);

    public bool Remove(TKey key) => Remove(Get(key));

    public bool RemoveAt(int index) => Remove(_list[index]);

    public void Sort(Comparison<TValue> comparison)
    {
        // Order is stable, unlike List.Sort, so values that compare equal keep their order. It is
        // copied out before the list is cleared, and the same list is refilled so that read-only
        // views stay live.
        TValue[] sorted = [.. _list.Order(Comparer<TValue>.Create(comparison))];
        _list.Clear();
        _list.AddRange(sorted);
    }

    public void Clear()
    {
        _list.Clear();
        _dictionary.Clear();
    }

    public IEnumerator<TValue> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
