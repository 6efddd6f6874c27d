using Vector4 = System.Numerics.Vector4;

namespace Pexmoor.Engine;

/// <summary>How a track's value meets the value that the object has at rest, and those of other tracks.</summary>
internal enum Mix
{
    Add,
    Multiply,
    Replace,
}

/// <summary>Something that a clip can key, as up to four numbers. One that cannot be read keeps its last value.</summary>
internal sealed record AnimatedProperty(
    string name, Mix mix, Func<SceneObject, object?> find, Func<object, Vector4>? read, Action<object, Vector4> write)
{
    public static readonly AnimatedProperty POSITION = Of<Transform>("position", Mix.Add,
        node => Pack(node.localPosition), (node, value) => node.localPosition = Unpack(value)) with
    {
        isPlacedByOthers = true,
    };

    public static readonly AnimatedProperty SCALE = Of<Transform>("scale", Mix.Multiply,
        node => Pack(node.localScale), (node, value) => node.localScale = Unpack(value));

    public static readonly AnimatedProperty ANGLES = Of<Transform>("angles", Mix.Add,
        node => Pack(node.localEulerAngles), (node, value) => node.localEulerAngles = Unpack(value));

    public static readonly AnimatedProperty ACTIVE = new("active", Mix.Replace, owner => owner,
        owner => Pack(((SceneObject)owner).activeSelf), (owner, value) => ((SceneObject)owner).SetActive(value.X > 0));

    public static readonly AnimatedProperty COLOR = Of<IColored>("colour", Mix.Replace,
        shown => new Vector4(shown.color.r, shown.color.g, shown.color.b, 0),
        (shown, value) => shown.color = new Color(value.X, value.Y, value.Z, shown.color.a));

    public static readonly AnimatedProperty ALPHA = Of<IFading>("alpha", Mix.Replace,
        shown => new Vector4(shown.alpha), (shown, value) => shown.alpha = value.X) with
    {
        // A group, which has no colour of its own, goes before a picture on the same object.
        find = owner => owner.GetComponents<IFading>().OrderBy(shown => shown is IColored).FirstOrDefault(),
    };

    public static readonly AnimatedProperty SHADE = new("shade", Mix.Multiply,
        owner => owner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true), _ => Vector4.One,
        (renderers, value) =>
        {
            foreach (var renderer in (SpriteRenderer[])renderers)
            {
                renderer.shade = new Color(value.X, value.Y, value.Z, value.W);
            }
        });

    public bool isPlacedByOthers { get; private init; }

    public Vector4 neutral => mix == Mix.Multiply ? Vector4.One : Vector4.Zero;

    public static AnimatedProperty Of<T>(string name, Mix mix, Func<T, Vector4>? read, Action<T, Vector4> write)
        where T : class =>
        new(name, mix, owner => owner.GetComponent<T>(), read == null ? null : target => read((T)target),
            (target, value) => write((T)target, value));

    public static Vector4 Pack(Vector3 value) => new(value.x, value.y, value.z, 0);

    public static Vector4 Pack(bool value) => new(value ? 1 : 0);

    public Vector4 Combine(Vector4 under, Vector4 over) => mix switch
    {
        Mix.Add => under + over,
        Mix.Multiply => under * over,
        _ => over,
    };

    private static Vector3 Unpack(Vector4 value) => new(value.X, value.Y, value.Z);

    /// <summary>The one property for the switch of components of a type.</summary>
    public static class Enabled<T> where T : Component
    {
        public static readonly AnimatedProperty PROPERTY = Of<T>(typeof(T).Name, Mix.Replace,
            component => Pack(component.enabled), (component, value) => component.enabled = value.X > 0);
    }
}
