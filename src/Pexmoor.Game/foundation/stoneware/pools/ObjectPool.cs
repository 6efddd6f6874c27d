/*
 * Fits plain objects to PoolBase: the factory makes them, and the optional handler interfaces and
 * IDisposable are honoured by casts.
 */
namespace Vornhale.Stoneware;

/// <summary>A pool of plain objects that a factory makes.</summary>
public sealed class ObjectPool<T>(Func<T> factory) : PoolBase<T>, IObjectPool<T> where T : class
{
    public void Preload(int maxCount) => GrowTo(maxCount);

    protected override T Create() => factory();

    protected override void BeforeProvideEvent(T instance) => (instance as IProvideHandler)?.OnProvide();

    protected override void AfterReturnEvent(T instance) => (instance as IReturnHandler)?.OnReturn();

    /// <summary>
    /// Runs from Clear, so disposable instances are disposed there and not on Return.
    /// </summary>
    protected override void Discard(T instance) => (instance as IDisposable)?.Dispose();
}
