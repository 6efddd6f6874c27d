/*
 * Supplies the scene-object side of PoolBase, which decides when each hook runs. SetPrefab must
 * come before the first Provide or Preload, because Create copies the template it stores; the
 * other setters can be chained after it. Providing parents and places an instance, tells its
 * handlers and then activates it, while returning deactivates it, tells its handlers and then
 * parents it.
 */
namespace Vornhale.Stoneware;

/// <summary>A pool of the instances of one template, held by one of their components.</summary>
public sealed class GameObjectPool<T> : PoolBase<T> where T : Component
{
    private T _original = null!;
    /// <summary>
    /// Read once in SetPrefab, so moving the template afterwards does not change where instances
    /// are placed.
    /// </summary>
    private (Vector3 position, Quaternion rotation, Vector3 scale) _placement;
    /// <summary>
    /// Taken from the template alone: when it has no handler, Notify skips every instance, even one
    /// that gains a handler later.
    /// </summary>
    private bool _hasHandlers;

    private bool _isActiveOnProvide;
    private bool _isResetTransform = true;
    private bool _isSetParentOnProvide;
    private Transform? _transformProvide;
    private bool _isSetParentOnReturn;
    private Transform? _transformReturn;

    /// <summary>Sets the template, and destroys the instances of the one before.</summary>
    public GameObjectPool<T> SetPrefab(T template)
    {
        // The old instances must go first, or Provide could still hand out copies of the previous
        // template.
        Clear();
        _original = template;
        var transform = template.transform;
        _placement = (transform.localPosition, transform.localRotation, transform.localScale);
        _hasHandlers = template.sceneObject.components
            .Any(component => component is IInitializeHandler or IProvideHandler or IReturnHandler);
        return this;
    }

    public GameObjectPool<T> SetActiveOnProvide(bool isActive)
    {
        _isActiveOnProvide = isActive;
        return this;
    }

    public GameObjectPool<T> SetResetTransformOnProvide(bool isActive)
    {
        _isResetTransform = isActive;
        return this;
    }

    public GameObjectPool<T> SetParentOnProvide(bool isActive, Transform? parent)
    {
        _isSetParentOnProvide = isActive;
        _transformProvide = parent;
        return this;
    }

    public GameObjectPool<T> SetParentOnReturn(bool isActive, Transform? parent)
    {
        _isSetParentOnReturn = isActive;
        _transformReturn = parent;
        return this;
    }

    /// <summary>Creates instances until the pool owns that many, the provided ones included.</summary>
    public GameObjectPool<T> Preload(int maxCount)
    {
        // The count is a total, not an addition: Preload(10) on a pool that owns 4 creates 6.
        GrowTo(maxCount);
        return this;
    }

    protected override T Create()
    {
        var instance = SceneObject.Instantiate(_original, _isSetParentOnReturn ? _transformReturn : null);
        // With this setting off, the pool never activates an instance itself; that is left to
        // whoever takes it.
        if (!_isActiveOnProvide)
            instance.sceneObject.SetActive(false);
        if (_isResetTransform)
            instance.transform.Reset();
        return instance;
    }

    protected override void BeforeCreateEvent(T instance) =>
        Notify<IInitializeHandler>(instance, static handler => handler.OnInitialize());

    protected override void BeforeProvideEvent(T instance)
    {
        var transform = instance.transform;
        // The parent is set before the placement, because local values are relative to the parent
        // and the move may change them.
        if (_isSetParentOnProvide)
            transform.SetParent(_transformProvide, true);
        if (_isResetTransform)
            (transform.localPosition, transform.localRotation, transform.localScale) = _placement;
        Notify<IProvideHandler>(instance, static handler => handler.OnProvide());
    }

    protected override void AfterProvideEvent(T instance)
    {
        // Activation comes last, after OnProvide and the onProvide event, so both can prepare the
        // object beforehand.
        if (_isActiveOnProvide)
            instance.sceneObject.SetActive(true);
    }

    protected override void BeforeReturnEvent(T instance) => instance.sceneObject.SetActive(false);

    protected override void AfterReturnEvent(T instance)
    {
        // Handlers run after deactivation and before the move, so OnReturn still sees the parent
        // that the object had in use.
        Notify<IReturnHandler>(instance, static handler => handler.OnReturn());
        if (_isSetParentOnReturn)
            instance.transform.SetParent(_transformReturn, true);
    }

    /// <summary>
    /// Lets PoolBase pass over instances whose scene object was destroyed elsewhere, both when
    /// reusing and when discarding them.
    /// </summary>
    protected override bool IsAlive(T instance) => instance.Exists();

    protected override void Discard(T instance) => SceneObject.Destroy(instance.sceneObject);

    private void Notify<THandler>(T instance, Action<THandler> call)
    {
        if (!_hasHandlers)
            return;

        var components = instance.sceneObject.components;
        // Indexing with a fresh Count tolerates a handler that adds components, where a foreach
        // over a list would throw.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler handler)
                call(handler);
        }
    }
}
