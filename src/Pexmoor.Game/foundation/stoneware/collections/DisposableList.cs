/*
 * Holds each disposable once, ignoring nulls and repeats. Dispose empties the list afterwards, so
 * a second call does nothing and the list can be filled again.
 */
namespace Vornhale.Stoneware;

/// <summary>Disposes several things together, in the order in which they were registered.</summary>
public sealed class DisposableList : IDisposable
{
    private readonly List<IDisposable> _list = [];

    public IReadOnlyList<IDisposable> list => _list;

    public void Register(IDisposable? disposable)
    {
        if (disposable is not null && !_list.Contains(disposable))
            _list.Add(disposable);
    }

    public void Unregister(IDisposable? disposable)
    {
        if (disposable is not null)
            _list.Remove(disposable);
    }

    /// <summary>
    /// Changes the left operand and returns it, without a copy, so that += works on the same list.
    /// </summary>
    public static DisposableList operator +(DisposableList list, IDisposable? disposable)
    {
        list.Register(disposable);
        return list;
    }

    public static DisposableList operator -(DisposableList list, IDisposable? disposable)
    {
        list.Unregister(disposable);
        return list;
    }

    public void Dispose()
    {
        // Nothing may register or unregister here during this loop, as a List that changes under
        // foreach throws.
        foreach (var disposable in _list)
            disposable.Dispose();
        _list.Clear();
    }
}
