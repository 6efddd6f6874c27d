namespace InGame.Actors;

/// <summary>The scene's pools of projectiles, one per template.</summary>
public sealed class ProjectileObjectProvider : Component
{
    private readonly Dictionary<ProjectileBase, GameObjectPool<ProjectileBase>> _container = [];

    public static ProjectileObjectProvider? instance { get; private set; }

    protected override void Wake() => instance = this;

    /// <summary>An instance from the current provider, or null when no loaded scene has one.</summary>
    public static T? TryProvide<T>(T template) where T : ProjectileBase => instance.OrNull()?.Provide(template);

    /// <summary>An active instance, for the caller to place and initialise.</summary>
    public T Provide<T>(T template) where T : ProjectileBase
    {
        if (!_container.TryGetValue(template, out var pool))
        {
            pool = new GameObjectPool<ProjectileBase>().SetActiveOnProvide(true).SetPrefab(template);
            _container[template] = pool;
        }

        var projectile = (T)pool.Provide()!;
        projectile.ResetTo(template);
        return projectile;
    }

    protected override void OnDestroy()
    {
        foreach (var pool in _container.Values)
        {
            pool.Clear();
        }
    }
}
