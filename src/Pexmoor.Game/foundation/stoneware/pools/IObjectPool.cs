namespace Vornhale.Stoneware;

/// <summary>A pool as its instances see it.</summary>
public interface IObjectPool
{
    void Return(IInstance instance);
}

/// <summary>A pool of plain objects.</summary>
public interface IObjectPool<T> : IObjectPool
{
    T Provide();

    void Return(T instance);
}
