/*
 * Hands out instances of whichever template the caller names, making a GameObjectPool on the first
 * request for it and reusing that pool afterwards. The internal fields configure a pool at the
 * moment it is made. Clear empties and forgets the pools, and OnDestroy runs it too.
 */
namespace Vornhale.Stoneware;

/// <summary>Keeps one pool for each template that it is asked for, as long as its own object lives.</summary>
public class GameInstanceProvider<T> : Component where T : Component
{
    internal bool _isActiveOnProvide = false;
    internal bool _isResetTransform = true;
    internal bool _isSetParentOnProvide = false;
    internal Transform? _provideTransform = null;
    internal bool _isSetParentOnReturn = false;
    internal Transform? _returnTransform = null;

    [NotCloned]
    private readonly Dictionary<T, GameObjectPool<T>> _container = [];

    public T Provide(T template)
    {
        if (!_container.TryGetValue(template, out var pool))
        {
            // Later changes to the settings reach only pools made after them.
            pool = _container[template] = new GameObjectPool<T>()
                .SetPrefab(template)
                .SetActiveOnProvide(_isActiveOnProvide)
                .SetResetTransformOnProvide(_isResetTransform)
                .SetParentOnProvide(_isSetParentOnProvide, _provideTransform)
                .SetParentOnReturn(_isSetParentOnReturn, _returnTransform);
        }
        return pool.Provide();
    }

    public void Clear()
    {
        // Instances still in the hands of callers are taken back and destroyed too.
        foreach (var pool in _container.Values)
            pool.Clear();
        _container.Clear();
    }

    protected override void OnDestroy() => Clear();
}
