namespace Pexmoor.Engine;

/// <summary>What happens when colliders of two layers meet.</summary>
public enum ContactKind
{
    None,

    /// <summary>They pass through each other and report it.</summary>
    Trigger,

    /// <summary>They push each other and report a collision, unless one of them is a trigger.</summary>
    Solid,
}

/// <summary>Where a cast met a collider. One that starts inside a collider meets it at distance 0.</summary>
/// <param name="centroid">Where the centre of a cast circle stopped.</param>
public readonly record struct RayHit(Collider collider, Vector2 point, Vector2 normal, float distance, Vector2 centroid);

/// <summary>
/// The layer matrix and the queries. A query takes a layer mask, ignores the matrix, and sees triggers and every
/// collider where it is now, even one made this frame.
/// </summary>
public static class Physics
{
    public const int LAYERS = 32;
    public const int ALL_LAYERS = ~0;

    /// <summary>Pairs this close are kept, since a push may yet bring them together.</summary>
    private const float PAIR_MARGIN = 0.15f;

    private static readonly int[] _partners = new int[LAYERS];
    private static readonly int[] _solidPartners = new int[LAYERS];
    private static readonly List<(Collider a, Collider b)> _pairs = [];

    /// <summary>Layers ignore each other until this says otherwise.</summary>
    public static void SetContact(int layerA, int layerB, ContactKind kind)
    {
        Set(_partners, kind != ContactKind.None);
        Set(_solidPartners, kind == ContactKind.Solid);

        void Set(int[] masks, bool isOn)
        {
            masks[layerA] = isOn ? masks[layerA] | 1 << layerB : masks[layerA] & ~(1 << layerB);
            masks[layerB] = isOn ? masks[layerB] | 1 << layerA : masks[layerB] & ~(1 << layerA);
        }
    }

    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask) =>
        CircleCast(origin, 0f, direction, distance, layerMask);

    public static RayHit? Linecast(Vector2 from, Vector2 to, int layerMask) =>
        Raycast(from, to - from, Vector2.Distance(from, to), layerMask);

    public static RayHit? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask)
    {
        RayHit? nearest = null;
        direction = direction.normalized;
        foreach (var collider in new LayerColliders(layerMask))
        {
            if (Cast(collider, origin, radius, direction, distance) is { } hit && !(hit.distance >= nearest?.distance))
                nearest = hit;
        }
        return nearest;
    }

    /// <summary>Every hit, nearest first. Pass a list to have it cleared and reused.</summary>
    public static List<RayHit> RaycastAll(
        Vector2 origin, Vector2 direction, float distance, int layerMask, List<RayHit>? into = null) =>
        CircleCastAll(origin, 0f, direction, distance, layerMask, into);

    public static List<RayHit> LinecastAll(Vector2 from, Vector2 to, int layerMask, List<RayHit>? into = null) =>
        RaycastAll(from, to - from, Vector2.Distance(from, to), layerMask, into);

    public static List<RayHit> CircleCastAll(
        Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, List<RayHit>? into = null)
    {
        (into ??= []).Clear();
        direction = direction.normalized;
        foreach (var collider in new LayerColliders(layerMask))
        {
            if (Cast(collider, origin, radius, direction, distance) is not { } hit) continue;
            int place = into.Count;
            while (place > 0 && into[place - 1].distance > hit.distance) place--;
            into.Insert(place, hit);
        }
        return into;
    }

    public static Collider? OverlapPoint(Vector2 point, int layerMask) => First(new Shape(point, 0f), layerMask);

    public static Collider? OverlapCircle(Vector2 center, float radius, int layerMask) =>
        First(new Shape(center, radius), layerMask);

    public static Collider? OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask) =>
        First(new Shape(center, Vector2.FromAngle(angle), size / 2f), layerMask);

    public static List<Collider> OverlapPointAll(Vector2 point, int layerMask, List<Collider>? into = null) =>
        All(new Shape(point, 0f), layerMask, into);

    public static List<Collider> OverlapCircleAll(
        Vector2 center, float radius, int layerMask, List<Collider>? into = null) =>
        All(new Shape(center, radius), layerMask, into);

    public static List<Collider> OverlapBoxAll(
        Vector2 center, Vector2 size, float angle, int layerMask, List<Collider>? into = null) =>
        All(new Shape(center, Vector2.FromAngle(angle), size / 2f), layerMask, into);

    internal static int Partners(int layer) => _partners[layer];
    internal static int SolidPartners(int layer) => _solidPartners[layer];

    internal static bool AreSolid(Collider a, Collider b) =>
        !a.isTrigger && !b.isTrigger && (_solidPartners[a.layer] & 1 << b.layer) != 0;

    /// <summary>One physics step: the components move, the solids are parted, the contacts are reported.</summary>
    internal static void Step()
    {
        Body.BeginStep();
        CallList.physicsSteps.Run();
        Solver.RetraceFastMoves();
        _pairs.Clear();
        BroadPhase.FindPairs(_pairs, PAIR_MARGIN);
        Solver.Separate(_pairs);
        Contacts.Report(_pairs);

        // Tasks that wait for a step move bodies too: a dash must not be seen inside a wall, or start its next step there.
        FrameTask.ResumeAt(Wait.physicsStep);
        Solver.RetraceFastMoves();
    }

    private static RayHit? Cast(Collider collider, Vector2 origin, float radius, Vector2 direction, float range)
    {
        float distance = collider.shape.Sweep(origin, direction, radius);
        if (!float.IsFinite(distance) || distance > range) return null;
        var centroid = origin + direction * distance;
        if (distance == 0f) return new RayHit(collider, origin, -direction, 0f, origin);
        var touch = new Shape(centroid, radius).Against(collider.shape);
        return new RayHit(collider, touch.point, touch.normal, distance, centroid);
    }

    private static Collider? First(in Shape shape, int layerMask)
    {
        foreach (var collider in new LayerColliders(layerMask))
        {
            if (shape.Touches(collider.shape)) return collider;
        }
        return null;
    }

    private static List<Collider> All(in Shape shape, int layerMask, List<Collider>? into)
    {
        (into ??= []).Clear();
        foreach (var collider in new LayerColliders(layerMask))
        {
            if (shape.Touches(collider.shape)) into.Add(collider);
        }
        return into;
    }
}
