namespace Pexmoor.Dev;

/// <summary>A stage file seen from above: where the hero can walk, and what it can shoot from there.</summary>
internal sealed class RoomPlan
{
    private const float STEP = 0.5f;
    private const float BODY_RADIUS = 0.4f;
    private const float SHOT_RADIUS = 0.1f;

    /// <summary>An enemy counts as hittable from no farther than this.</summary>
    private const float SHOT_RANGE = 8;

    private readonly Rect _floor;
    private readonly List<(Rect area, SceneObject template)> _things = [];
    private readonly HashSet<Vector2> _reached = [];

    public RoomPlan(StageData stage)
    {
        _floor = Rect.Centered(Vector2.zero, stage.mapSize);
        foreach (var entry in stage.objcetList)
        {
            var template = StageBuilder.LoadTemplate<SceneObject>(entry.name, StageBuilder.OBJECT);
            if (template?.GetComponent<Collider>() is not null && template.GetComponent<FloorBeamObstacle>() is null)
                _things.Add((Rect.Centered(entry.position, Vector2.one), template));
        }

        var open = new Queue<Vector2>([entrance]);
        while (open.TryDequeue(out var place))
        {
            if (!IsFree(place) || !_reached.Add(place)) continue;
            foreach (var side in Heading.AXES) open.Enqueue(place + side * STEP);
        }
    }

    public Vector2 entrance => new(0, _floor.yMin + 1);
    public Vector2 doorstep => new(0, _floor.yMax - STEP);

    /// <summary>Whether a body fits there, on the floor and clear of every object.</summary>
    public bool IsFree(Vector2 place) => _floor.Grown(-BODY_RADIUS).Contains(place)
        && !_things.Exists(thing => thing.area.Grown(BODY_RADIUS).Contains(place));

    /// <summary>Whether the hero gets there without breaking or touching anything.</summary>
    public bool CanWalkTo(Vector2 place) => _reached.Contains(place);

    public bool CanHit(Vector2 target) =>
        _reached.Any(place => Vector2.Distance(place, target) <= SHOT_RANGE && IsInSight(place, target));

    private bool IsInSight(Vector2 from, Vector2 to)
    {
        int samples = Maths.CeilToInt(Vector2.Distance(from, to) / SHOT_RADIUS);
        return !Enumerable.Range(0, samples).Any(index => StopsShots(Vector2.Lerp(from, to, (float)index / samples)));
    }

    private bool StopsShots(Vector2 point) =>
        _things.Exists(thing => thing.template.layer == Layer.Block && thing.area.Grown(SHOT_RADIUS).Contains(point));
}
