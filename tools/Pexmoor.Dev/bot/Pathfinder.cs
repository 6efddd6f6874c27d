namespace Pexmoor.Dev;

/// <summary>Finds the way around blocks on a grid of half units.</summary>
internal static class Pathfinder
{
    public static readonly int WALLS = Layer.Mask(Layer.Block, Layer.ActorBlock, Layer.BulletPassBlock);

    private const float CELL = 0.5f;
    private const int MOST_CELLS = 4000;

    /// <summary>Crates are shot out of the way, so only what lasts is walked around.</summary>
    public static bool IsFree(Vector2 place, float radius) => Physics.OverlapCircle(place, radius, WALLS) is null;

    /// <summary>The places on the shortest way to one that will do, the first step first; empty if there is none.</summary>
    public static List<Vector2> Way(Vector2 from, float radius, Func<Vector2, bool> isGoal)
    {
        var start = new Vector2(MathF.Round(from.x / CELL), MathF.Round(from.y / CELL)) * CELL;
        var cameFrom = new Dictionary<Vector2, Vector2> { [start] = start };
        var open = new Queue<Vector2>([start]);
        while (open.TryDequeue(out var place) && cameFrom.Count < MOST_CELLS)
        {
            if (place != start && isGoal(place))
            {
                List<Vector2> way = [];
                for (; place != start; place = cameFrom[place]) way.Insert(0, place);
                return way;
            }
            foreach (var side in Heading.AXES)
            {
                var next = place + side * CELL;
                if (cameFrom.TryAdd(next, place) && IsFree(next, radius)) open.Enqueue(next);
            }
        }
        return [];
    }
}
