namespace Pexmoor.Engine;

/// <summary>Pushes dynamic bodies out of walls and each other. Nothing has momentum, so positions are all there is.</summary>
internal static class Solver
{
    private const int ROUNDS = 3;

    /// <summary>The share of their overlap by which two dynamic bodies part in a round, so that crowds ease apart.</summary>
    private const float SOFTNESS = 0.3f;

    private static readonly List<(Collider a, Collider b)> _mutual = [];
    private static readonly List<(Collider mover, Collider wall, float depth)> _walled = [];

    public static bool IsDynamic(Collider collider) =>
        collider.body is { type: BodyType.Dynamic, isActiveAndEnabled: true };

    /// <summary>Replays long moves in short hops, so that a dash stops at a block's face and not inside or past it.</summary>
    public static void RetraceFastMoves()
    {
        for (int layer = 0; layer < Physics.LAYERS; layer++)
        {
            if (Physics.SolidPartners(layer) == 0) continue;
            foreach (var collider in Collider.byLayer[layer])
            {
                if (!collider.isTrigger && IsDynamic(collider) && collider.shape.radius > 0.05f) Retrace(collider);
            }
        }
    }

    public static void Separate(List<(Collider a, Collider b)> pairs)
    {
        _mutual.Clear();
        _walled.Clear();
        foreach (var (a, b) in pairs)
        {
            if (!Physics.AreSolid(a, b)) continue;
            if (IsDynamic(a) && IsDynamic(b)) _mutual.Add((a, b));
            else if (IsDynamic(a)) AddWalled(a, b);
            else if (IsDynamic(b)) AddWalled(b, a);
        }
        SortWalled();

        for (int round = 0; round < ROUNDS; round++)
        {
            foreach (var (a, b) in _mutual) Part(a, b);
            PushOutOfWalls();
        }
    }

    private static void Retrace(Collider mover)
    {
        var body = mover.body!;
        var travel = body.travel;
        int hops = Maths.CeilToInt(travel.magnitude / (mover.shape.radius * 0.75f));
        if (hops < 2) return;

        body.position -= travel;
        for (int hop = 0; hop < hops; hop++)
        {
            body.position += travel / hops;
            _walled.Clear();
            foreach (var wall in new LayerColliders(Physics.SolidPartners(mover.layer)))
            {
                if (!wall.isTrigger && !IsDynamic(wall) && mover.shape.IsNear(wall.shape, 0f)) AddWalled(mover, wall);
            }
            SortWalled();
            PushOutOfWalls();
        }
    }

    private static void AddWalled(Collider mover, Collider wall) =>
        _walled.Add((mover, wall, mover.shape.Against(wall.shape).depth));

    // Deepest first: once a body is out of a block's face, the corner of the next block in the row cannot catch it.
    private static void SortWalled() => _walled.Sort(static (x, y) => y.depth.CompareTo(x.depth));

    private static void PushOutOfWalls()
    {
        foreach (var (mover, wall, _) in _walled)
        {
            var overlap = mover.shape.Against(wall.shape);
            if (overlap.depth > Maths.TINY) mover.body!.position += overlap.normal * overlap.depth;
        }
    }

    private static void Part(Collider a, Collider b)
    {
        var overlap = a.shape.Against(b.shape);
        if (!(overlap.depth > Maths.TINY)) return;
        var push = overlap.normal * (overlap.depth * SOFTNESS / (a.body!.mass + b.body!.mass));
        a.body.position += push * b.body.mass;
        b.body.position -= push * a.body.mass;
    }
}
