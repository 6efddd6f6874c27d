namespace Pexmoor.Engine;

/// <summary>
/// On a field: a clone keeps what its constructor gave it. On a class: a clone's references to one are empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>On a private field that content sets: it is passed on even by a component that has woken.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClonedAttribute : Attribute;

/// <summary>
/// Deep-copies a subtree. References into the subtree lead to the twins; references to other objects and to
/// <see cref="Asset"/>s are kept; lists, plain objects and delegates with their closures are copied and remapped alike.
/// A component that has not woken is copied whole. One that has passes on only what content can set: its public and
/// internal fields and those behind its settable properties, but not its private state or its events.
/// </summary>
internal sealed class Cloner
{
    private readonly Dictionary<object, object> _twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component original, Component twin)> _components = [];

    public static T Clone<T>(T original) where T : EngineObject
    {
        if (!original.Exists()) throw new ArgumentException("There is nothing to instantiate.", nameof(original));
        var cloner = new Cloner();
        cloner.MakeTwins(original.host, null);
        foreach (var (source, twin) in cloner._components)
            ClonePlan.For(source.GetType()).CopyComponent(source, twin, cloner);
        return (T)cloner._twins[original];
    }

    /// <summary>What a clone holds where its original holds <paramref name="value"/>.</summary>
    public object? Map(object? value)
    {
        if (value is null or string or Asset) return value;
        if (_twins.TryGetValue(value, out object? twin)) return twin;
        return value switch
        {
            EngineObject => value,
            Delegate callback => MapDelegate(callback),
            _ => ClonePlan.For(value.GetType()).CopyPlain(value, this),
        };
    }

    public void Remember(object original, object twin) => _twins[original] = twin;

    private void MakeTwins(SceneObject original, Transform? parent)
    {
        var twin = new SceneObject(original.name, (Transform)MakeTwin(original.transform))
        {
            tag = original.tag,
            layer = original.layer,
        };
        twin.SetActive(original.activeSelf);
        Remember(original, twin);
        if (parent is not null) twin.transform.Link(parent);

        foreach (var component in original.components)
        {
            if (component != original.transform) twin.Attach(MakeTwin(component));
        }
        foreach (var child in original.transform.children) MakeTwins(child.sceneObject, twin.transform);
    }

    private Component MakeTwin(Component original)
    {
        var twin = ClonePlan.For(original.GetType()).Construct();
        twin.enabled = original.enabled;
        Remember(original, twin);
        _components.Add((original, twin));
        return twin;
    }

    private Delegate? MapDelegate(Delegate callback)
    {
        Delegate? mapped = null;
        foreach (var single in Delegate.EnumerateInvocationList(callback))
        {
            object? target = Map(single.Target);
            if (target == single.Target)
                mapped = Delegate.Combine(mapped, single);
            else if (target is not null)
                mapped = Delegate.Combine(mapped, Delegate.CreateDelegate(single.GetType(), target, single.Method));
        }
        return mapped;
    }
}
