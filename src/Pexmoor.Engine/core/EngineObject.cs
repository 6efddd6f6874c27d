using System.Diagnostics.CodeAnalysis;

namespace Pexmoor.Engine;

/// <summary>What scene objects and components share: an identity, cloning and destruction.</summary>
public abstract class EngineObject
{
    private static int _lastId;

    /// <summary>Unique for the life of the process; templates have one too.</summary>
    public int instanceId { get; } = ++_lastId;

    internal bool isDestroyed { get; private protected set; }

    /// <summary>The scene object that this is, or is attached to.</summary>
    internal abstract SceneObject host { get; }

    /// <summary>
    /// Clones an object with its subtree, keeping its local placement, and wakes the clone. Given a component, it
    /// clones the component's object and returns the twin. <see cref="Cloner"/> tells what is copied.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject
    {
        var clone = Cloner.Clone(original);
        clone.host.Enter(parent);
        return clone;
    }

    /// <summary>Clones an object, and puts the clone at a world position before it wakes.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion? rotation = null, Transform? parent = null)
        where T : EngineObject
    {
        var clone = Cloner.Clone(original);
        var turn = rotation ?? original.host.transform.localRotation;
        clone.host.transform.localPosition = parent?.InverseTransformPoint(position) ?? position;
        clone.host.transform.localRotation = parent?.ToChildRotation(turn) ?? turn;
        clone.host.Enter(parent);
        return clone;
    }

    /// <summary>Destroys an object, or a single component, at the end of the frame or after scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!target.Exists()) return;
        if (delay > 0f) DelayedCalls.Add(target, delay, target.DestroyAtFrameEnd);
        else target.DestroyAtFrameEnd();
    }

    public static void DestroyImmediate(EngineObject? target)
    {
        if (target.Exists()) target.DestroyNow();
    }

    internal abstract void DestroyNow();

    private void DestroyAtFrameEnd() => Loop.DestroyAtFrameEnd(this);
}

/// <summary>The one way to ask whether a reference still leads anywhere.</summary>
public static class Existence
{
    /// <summary>False for null and for a destroyed object or component, also when seen through an interface.</summary>
    public static bool Exists<T>([NotNullWhen(true)] this T? target) where T : class =>
        target is not (null or EngineObject { isDestroyed: true });

    /// <summary>Null in place of a destroyed object, for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target) where T : class => target.Exists() ? target : null;
}
