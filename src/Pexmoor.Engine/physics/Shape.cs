/*
 * Answers the geometry behind contacts and queries: how deep two shapes overlap, and how far a
 * circle travels before it meets one. Rectangles are worked on in their own frame, entered through
 * ToLocal and left through ToWorld. Against picks a routine by the kinds of both shapes, while
 * Sweep shrinks the moving circle to a point and grows the target by its radius.
 */
namespace Pexmoor.Engine;

/// <summary>How deep two shapes lie in each other (negative: how far apart), and the way out for the first.</summary>
internal readonly record struct Overlap(float depth, Vector2 normal, Vector2 point);

/// <summary>A circle or a filled, turned rectangle on the floor.</summary>
internal readonly struct Shape
{
    public readonly Vector2 center;
    /// <summary>
    /// Stays 0 for a rectangle, so Solver.RetraceFastMoves, which wants more than 0.05, passes
    /// rectangles over.
    /// </summary>
    public readonly float radius;
    public readonly bool isCircle;

    /// <summary>The corners of the upright rectangle around the shape.</summary>
    public readonly Vector2 min, max;

    private readonly Vector2 _axis;
    private readonly Vector2 _half;

    public Shape(Vector2 center, float radius)
    {
        (this.center, this.radius, isCircle) = (center, radius, true);
        min = new(center.x - radius, center.y - radius);
        max = new(center.x + radius, center.y + radius);
    }

    /// <param name="axis">The unit direction along which the half size's x runs.</param>
    public Shape(Vector2 center, Vector2 axis, Vector2 half)
    {
        (this.center, _axis, _half) = (center, axis, half);
        var reach = new Vector2(Reach(Vector2.right), Reach(Vector2.up));
        (min, max) = (center - reach, center + reach);
    }

    public bool IsNear(in Shape other, float margin) =>
        min.x - margin <= other.max.x && max.x + margin >= other.min.x
        && min.y - margin <= other.max.y && max.y + margin >= other.min.y;

    /// <summary>
    /// The bounds give a cheap first refusal. Bare contact counts in both tests, so a circle of
    /// radius 0 serves as a point.
    /// </summary>
    public bool Touches(in Shape other) => IsNear(other, 0f) && Against(other).depth >= 0f;

    public Vector2 ClosestPoint(Vector2 point) => isCircle
        ? center + Vector2.ClampMagnitude(point - center, radius)
        : center + ToWorld(Vector2.Min(Vector2.Max(ToLocal(point - center), -_half), _half));

    public Overlap Against(in Shape other)
    {
        if (isCircle) return other.isCircle ? CircleAgainstCircle(other) : CircleAgainstBox(other);
        if (!other.isCircle) return BoxAgainstBox(other);
        // CircleAgainstBox leads the circle out, so the normal is turned round when the rectangle
        // is the first shape.
        var reversed = other.CircleAgainstBox(this);
        return reversed with { normal = -reversed.normal };
    }

    /// <summary>How far a circle travels in a unit direction before it touches this shape; infinite if it never does.</summary>
    public float Sweep(Vector2 origin, Vector2 direction, float sweptRadius)
    {
        if (isCircle) return RayToCircle(origin - center, direction, radius + sweptRadius);

        var (from, along) = (ToLocal(origin - center), ToLocal(direction));
        // A rectangle grown by the radius has round corners. Two rectangles, one widened in x and
        // one in y, and a circle at each corner cover it, and the nearest hit among them counts.
        float nearest = RayToBox(from, along, _half + new Vector2(sweptRadius, 0f));
        if (sweptRadius == 0f) return nearest;
        nearest = MathF.Min(nearest, RayToBox(from, along, _half + new Vector2(0f, sweptRadius)));
        for (int corner = 0; corner < 4; corner++)
        {
            var side = new Vector2(corner % 2 * 2 - 1, corner / 2 * 2 - 1);
            nearest = MathF.Min(nearest, RayToCircle(from - _half * side, along, sweptRadius));
        }
        return nearest;
    }

    private Overlap CircleAgainstCircle(in Shape other)
    {
        var apart = center - other.center;
        float distance = apart.magnitude;
        // Centres that coincide give no direction and nothing to divide by, so up stands in.
        var normal = distance > Maths.TINY ? apart / distance : Vector2.up;
        return new(radius + other.radius - distance, normal, other.center + normal * other.radius);
    }

    private Overlap CircleAgainstBox(in Shape box)
    {
        var local = box.ToLocal(center - box.center);
        var side = new Vector2(Maths.Sign(local.x), Maths.Sign(local.y));
        // The signs fold the circle into one quarter. With half (2, 1), local centre (-3, 0.5) and
        // radius 1.5, this is (1, -0.5): the x face is 1 away, so the depth is 0.5 and the normal
        // runs along local -x. For a centre inside, both parts are negative and the larger marks
        // the nearest face.
        var beyond = local * side - box._half;
        var (distance, way) = beyond is { x: > Maths.TINY, y: > Maths.TINY } ? (beyond.magnitude, beyond.normalized)
            : beyond.x > beyond.y ? (beyond.x, Vector2.right)
            : (beyond.y, Vector2.up);
        var normal = box.ToWorld(way * side);
        return new(radius - distance, normal, center - normal * distance);
    }

    private Overlap BoxAgainstBox(in Shape other)
    {
        var least = new Overlap(float.PositiveInfinity, Vector2.up, other.ClosestPoint(center));
        // The least depth over the face directions of both rectangles is the shortest way out; a
        // negative one proves a gap.
        foreach (var axis in (ReadOnlySpan<Vector2>)[_axis, _axis.perpendicular, other._axis, other._axis.perpendicular])
        {
            float apart = Vector2.Dot(center - other.center, axis);
            float depth = Reach(axis) + other.Reach(axis) - MathF.Abs(apart);
            if (depth < least.depth) least = least with { depth = depth, normal = axis * Maths.Sign(apart) };
        }
        return least;
    }

    private float Reach(Vector2 direction) =>
        _half.x * MathF.Abs(Vector2.Dot(_axis, direction)) + _half.y * MathF.Abs(Vector2.Cross(_axis, direction));

    private Vector2 ToLocal(Vector2 v) => new(Vector2.Dot(_axis, v), Vector2.Cross(_axis, v));
    private Vector2 ToWorld(Vector2 v) => _axis * v.x + _axis.perpendicular * v.y;

    private static float RayToCircle(Vector2 from, Vector2 along, float radius)
    {
        float outside = from.sqrMagnitude - radius * radius;
        if (outside <= 0f) return 0f;
        float approach = -Vector2.Dot(from, along);
        // The squared radius less the squared distance at which the line passes the centre. From
        // (-5, 0) along +x with radius 1, outside is 24, approach 5 and room 1, so the hit is at
        // 4.
        float room = approach * approach - outside;
        return approach <= 0f || room < 0f ? float.PositiveInfinity : approach - MathF.Sqrt(room);
    }

    private static float RayToBox(Vector2 from, Vector2 along, Vector2 half)
    {
        // Entering no earlier than 0 makes a start inside give 0 and rules out a box behind the
        // ray.
        var (enter, leave) = (0f, float.PositiveInfinity);
        return Clip(from.x, along.x, half.x) && Clip(from.y, along.y, half.y) ? enter : float.PositiveInfinity;

        bool Clip(float start, float pace, float reach)
        {
            // A ray parallel to these faces never crosses them, so it need only start between
            // them.
            if (MathF.Abs(pace) < Maths.TINY) return MathF.Abs(start) <= reach;
            var (a, b) = ((-reach - start) / pace, (reach - start) / pace);
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
            return enter <= leave;
        }
    }
}
