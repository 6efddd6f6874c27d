namespace InGame.Actors;

/// <summary>
/// A pooled visual effect. A burst goes back to its pool by itself; a loop runs until it is told to stop.
/// </summary>
public sealed class ParticleObject : Component, IInstance
{
    public enum EPlayType
    {
        Burst,
        Loop,
    }

    internal EPlayType _playMode;

    /// <summary>Whether the particles in the air may finish when the effect is stopped.</summary>
    internal bool _isDelayReturn = true;

    private bool _returnsWhenDone;

    /// <summary>
    /// The first system of each of its nodes, found when it begins to wait for them: whether any is still playing is
    /// what asking the root whether it is alive would find by walking the nodes every frame.
    /// </summary>
    [NotCloned] private readonly List<ParticleSystem> _systems = [];

    /// <summary>The one of <see cref="_systems"/> found playing last, and so the likeliest to be playing still.</summary>
    [NotCloned] private int _lastPlaying;

    /// <summary>
    /// Told by each of <see cref="_systems"/> when it stops playing, so that the effect need not ask every frame.
    /// </summary>
    [NotCloned] private Action? _onStopped;

    public bool isProvided { get; set; }
    public IObjectPool? pool { get; set; }
    public Transform? followTarget { get; private set; }
    public ParticleSystem? particleSystemRoot { get; private set; }

    protected override void Wake() => particleSystemRoot = GetComponent<ParticleSystem>();

    private void FindSystems()
    {
        _systems.Clear();
        _lastPlaying = 0;
        if (particleSystemRoot != null)
        {
            FindSystems(transform, _systems);
        }
        _onStopped ??= () => SkipLateUpdates(false);
        foreach (var system in _systems)
        {
            system.onStopped = _onStopped;
        }
    }

    /// <summary>
    /// Its late update is passed over while it has nothing to do there: it follows nothing, and it either waits for no
    /// end or its systems still play. Whichever of them stops next calls it again, in its place and frame.
    /// </summary>
    private void RestUntilNeeded() => SkipLateUpdates(followTarget == null && !(_returnsWhenDone && !IsAlive()));

    private static void FindSystems(Transform node, List<ParticleSystem> systems)
    {
        if (node.GetComponent<ParticleSystem>() is { } system)
        {
            systems.Add(system);
        }
        for (var i = 0; i < node.childCount; i++)
        {
            FindSystems(node.GetChild(i), systems);
        }
    }

    private bool IsAlive()
    {
        var count = _systems.Count;
        for (int i = 0, at = _lastPlaying; i < count; i++, at = at + 1 == count ? 0 : at + 1)
        {
            if (_systems[at].isPlaying)
            {
                _lastPlaying = at;
                return true;
            }
        }
        return false;
    }

    public ParticleObject Play()
    {
        particleSystemRoot?.Play();
        _returnsWhenDone = _playMode == EPlayType.Burst;
        FindSystems();
        RestUntilNeeded();
        return this;
    }

    public ParticleObject SetFollowTo(Component target)
    {
        followTarget = target.transform;
        SkipLateUpdates(false);
        return this;
    }

    public void Destroy()
    {
        followTarget = null;
        _returnsWhenDone = true;
        FindSystems();
        particleSystemRoot?.Stop();
        if (!_isDelayReturn)
        {
            particleSystemRoot?.Clear();
        }
        RestUntilNeeded();
    }

    protected override void LateUpdate()
    {
        if (followTarget.Exists())
        {
            transform.position = followTarget.position;
        }

        if (_returnsWhenDone && !IsAlive())
        {
            _returnsWhenDone = false;
            followTarget = null;
            this.ReturnToPool();
            return;
        }
        // Still playing, or waiting for no end: only a follower has anything to do here before one stops.
        SkipLateUpdates(followTarget == null);
    }
}
