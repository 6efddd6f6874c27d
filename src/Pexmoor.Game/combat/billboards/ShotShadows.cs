using System.Runtime.InteropServices;

namespace InGame.Actors;

/// <summary>
/// Draws the shadow of every shot that casts one, in place of a renderer for each: a scene that fights has one among
/// its services. Of several enabled at once, the one enabled last draws them.
/// </summary>
public sealed class ShotShadows : Renderer
{
    internal Sprite? _sprite;

    /// <summary>In no order: shadows of one colour look the same whichever is drawn first.</summary>
    private static readonly List<ShotShadow> _cast = [];

    /// <summary>
    /// By the same place as <see cref="_cast"/>, what each lies under and its width as it was cast, so that drawing them
    /// does not reach the shadows themselves.
    /// </summary>
    private static readonly List<(Transform under, float width)> _casters = [];

    private static readonly List<ShotShadows> _enabled = [];

    internal static IReadOnlyList<ShotShadow> cast => _cast;

    internal static void Cast(ShotShadow shadow)
    {
        shadow.index = _cast.Count;
        _cast.Add(shadow);
        _casters.Add((shadow.transform, shadow.width));
    }

    internal static void Lift(ShotShadow shadow)
    {
        int at = shadow.index;
        if (at < 0 || at >= _cast.Count || _cast[at] != shadow) return;
        (_cast[at], _casters[at]) = (_cast[^1], _casters[^1]);
        _cast[at].index = at;
        _cast.RemoveAt(_cast.Count - 1);
        _casters.RemoveAt(_casters.Count - 1);
        shadow.index = -1;
    }

    /// <summary>A shadow's pivot, on the floor under what it lies under, and its axes: level, and scaled with it.</summary>
    internal static (Vector3 origin, Vector3 across, Vector3 up) Placement(Transform under, float width)
    {
        ref readonly var world = ref under.localToWorld;
        var scale = under.lossyScale * width;
        return (new Vector3(world.M41, world.M42, 0), new Vector3(scale.x, 0, 0), new Vector3(0, scale.y, 0));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _enabled.Remove(this);
    }

    public override void Draw(DrawList list)
    {
        if (_sprite is null || _enabled[^1] != this) return;
        foreach (var (under, width) in CollectionsMarshal.AsSpan(_casters))
        {
            var (origin, across, up) = Placement(under, width);
            list.PlainSprite(_sprite, origin, across, up, Color.white);
        }
    }
}
