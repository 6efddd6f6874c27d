namespace Pexmoor.Engine;

/// <summary>Hears the named events of the animator on its own object.</summary>
public interface IAnimationEventListener
{
    void Trigger(string eventName);
}

/// <summary>A moment in a clip that the game hears of: a name for the listener, or a call on a component.</summary>
public sealed class ClipEvent
{
    private readonly Func<SceneObject, object?> _find;
    private readonly Action<object> _call;

    internal ClipEvent(float time, string name, Type receiver, Func<SceneObject, object?> find, Action<object> call)
    {
        (this.time, this.name, this.receiver, _find, _call) = (time, name, receiver, find, call);
    }

    public float time { get; }

    /// <summary>The event's name, or the called method's.</summary>
    public string name { get; }
    public Type receiver { get; }

    internal ClipEvent At(float newTime) => new(newTime, name, receiver, _find, _call);

    internal bool Reaches(SceneObject owner) => _find(owner) != null;

    internal void Raise(SceneObject owner)
    {
        try
        {
            if (_find(owner) is { } found)
            {
                _call(found);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
        }
    }
}

/// <summary>On a component that cannot go on without these events or calls: the content check looks for their clips.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class AwaitsEventsAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> names { get; } = names;
}
