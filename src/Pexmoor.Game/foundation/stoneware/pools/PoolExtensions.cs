namespace Vornhale.Stoneware;

/// <summary>Gives instances back without knowing their pool.</summary>
public static class PoolExtensions
{
    /// <summary>Returns an instance to its pool, or destroys its object when it came from none.</summary>
    public static void ReturnToPool(this IInstance instance)
    {
        if (instance.pool is not null)
            instance.pool.Return(instance);
        else if (instance is Component component)
            SceneObject.Destroy(component.sceneObject);
    }
}
