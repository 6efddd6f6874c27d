namespace Vornhale.Stoneware;

/// <summary>The book-keeping that both kinds of pool share. Instances are reused first in, first out.</summary>
[NotCloned]
public abstract class PoolBase<T> : IObjectPool, IDisposable where T : class
{
    public event Action<T>? onCreate;
    public event Action<T>? onClear;
    public event Action<T>? onProvide;
    public event Action<T>? onReturn;

    private readonly Queue<T> _waiting = new();
    private readonly HashSet<T> _provides = new(ReferenceEqualityComparer.Instance);
    private readonly List<T> _instances = [];
    private bool _isDisposed;

    public IReadOnlyCollection<T> waiting => _waiting;

    public IReadOnlyCollection<T> provides => _provides;

    /// <summary>Everything that the pool owns, waiting or handed out, in the order of creation.</summary>
    public IReadOnlyList<T> instances => _instances;

    /// <summary>Hands out an instance. A disposed pool has none to give and returns null.</summary>
    public T Provide()
    {
        if (_isDisposed)
            return null!;

        while (_waiting.TryPeek(out var oldest) && !IsAlive(oldest))
            _waiting.Dequeue();
        if (_waiting.Count == 0)
            CreateInstance();

        var instance = _waiting.Dequeue();
        _provides.Add(instance);
        (instance as IInstance)?.isProvided = true;
        BeforeProvideEvent(instance);
        onProvide?.Invoke(instance);
        AfterProvideEvent(instance);
        return instance;
    }

    /// <summary>Takes an instance back. One that this pool has not handed out is ignored.</summary>
    public void Return(T instance)
    {
        if (!_provides.Remove(instance) || !IsAlive(instance))
            return;

        _waiting.Enqueue(instance);
        BeforeReturnEvent(instance);
        (instance as IInstance)?.isProvided = false;
        onReturn?.Invoke(instance);
        AfterReturnEvent(instance);
    }

    void IObjectPool.Return(IInstance instance)
    {
        if (instance is T own)
            Return(own);
    }

    /// <summary>Takes everything back and discards it. The pool can be used again.</summary>
    public void Clear()
    {
        foreach (var instance in _provides.ToArray())
            Return(instance);
        foreach (var instance in _instances)
            onClear?.Invoke(instance);
        foreach (var instance in _instances.Where(IsAlive))
            Discard(instance);

        _instances.Clear();
        _waiting.Clear();
        _provides.Clear();
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        Clear();
    }

    protected void GrowTo(int count)
    {
        while (_instances.Count < count)
            CreateInstance();
    }

    private void CreateInstance()
    {
        var instance = Create();
        _instances.Add(instance);
        _waiting.Enqueue(instance);
        (instance as IInstance)?.pool = this;
        BeforeCreateEvent(instance);
        onCreate?.Invoke(instance);
    }

    protected abstract T Create();

    protected abstract void Discard(T instance);

    protected virtual bool IsAlive(T instance) => true;

    protected virtual void BeforeCreateEvent(T instance) { }

    protected virtual void BeforeProvideEvent(T instance) { }

    protected virtual void AfterProvideEvent(T instance) { }

    protected virtual void BeforeReturnEvent(T instance) { }

    protected virtual void AfterReturnEvent(T instance) { }
}
