/*
 * Keeps pickups for reuse, with a pool made the first time each template is asked for.
 */
namespace InGame.Chapter;

/// <summary>One pool of pickups per template.</summary>
public sealed class MagneticItemObjectProvider : Component
{
    private readonly Dictionary<MagneticItemObject, GameObjectPool<MagneticItemObject>> _container = [];

    public static MagneticItemObjectProvider? instance { get => field.OrNull(); private set; }

    /// <summary>An initialised pickup, for the caller to place and push.</summary>
    public MagneticItemObject Provide(MagneticItemObject template)
    {
        if (!_container.TryGetValue(template, out var pool))
        {
            _container[template] = pool = new GameObjectPool<MagneticItemObject>()
                .SetPrefab(template).SetActiveOnProvide(true).SetResetTransformOnProvide(true);
        }
        var item = pool.Provide();
        // A reused pickup has already had its Start, so its timers, speed and reward must be reset
        // here.
        item.Initialize();
        return item;
    }

    public void Clear()
    {
        // The emptied pools stay in the dictionary, so a later request for the same template finds
        // its pool again.
        foreach (var pool in _container.Values) pool.Clear();
    }

    protected override void Wake() => instance = this;
    protected override void OnDestroy() => Clear();
}
