/*
 * Hands out pooled effects to ParticleExtensions.GetInstance, which finds the provider through the
 * static instance and throws if none has been set, so Wake has to come first.
 */
namespace InGame.Actors;

/// <summary>The scene's pools of effects, one per template.</summary>
public sealed class ParticleObjectProvider : Component
{
    private readonly Dictionary<ParticleObject, GameObjectPool<ParticleObject>> _container = [];

    public static ParticleObjectProvider? instance { get; private set; }

    protected override void Wake() => instance = this;

    /// <summary>An instance that is still inactive.</summary>
    public ParticleObject Provide(ParticleObject template)
    {
        if (!_container.TryGetValue(template, out var pool))
        {
            // A template's pool is made at its first request and reused after that. The key is the
            // template itself, so callers pass that and not an effect they were given.
            _container[template] = pool = new GameObjectPool<ParticleObject>().SetPrefab(template);
        }

        return pool.Provide()!;
    }

    protected override void OnDestroy()
    {
        foreach (var pool in _container.Values)
        {
            pool.Clear();
        }
    }
}
