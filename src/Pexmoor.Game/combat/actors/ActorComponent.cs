namespace InGame.Actors;

/// <summary>A part of an actor, bound to it by <see cref="AttachTo"/>.</summary>
public abstract class ActorComponent<T> : Component where T : ActorComponent<T>
{
    private Actor? _actor;

    /// <summary>The owner. A part that can work without one asks <see cref="hasActor"/> first.</summary>
    public Actor actor => _actor!;

    public bool hasActor => _actor.Exists();

    public T AttachTo(Actor actor)
    {
        _actor = actor;
        Initialize();
        return (T)this;
    }

    public void DettachFromActor()
    {
        _actor = null;
        transform.SetParent(null);
    }

    protected virtual void Initialize()
    {
    }
}
