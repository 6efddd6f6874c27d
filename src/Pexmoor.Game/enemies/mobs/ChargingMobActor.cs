using System.Collections;

namespace InGame.Actors;

/// <summary>A mob that picks a point on a far wall, shows its way for a second and dashes there.</summary>
public abstract class ChargingMobActor : BasicAttackActor
{
    public const string AIM_TRIGGER = "aim";
    public const string MOVE_TRIGGER = "move";
    public const string EXPLODE_TRIGGER = "explode";
    public const float AIM_SECONDS = 1;

    private const float MIN_IDLE = 0.5f, MAX_IDLE = 1.6f;
    private const int SEARCH_RAYS = 24;
    private const float MIN_RUN = 3;
    private const float WALL_GAP = 0.7f;
    private const float WAY_FADE_SECONDS = 0.1f;
    private const float SECONDS_PER_UNIT = 0.12f;
    private const float REST = 2;

    /// <summary>What a dash that meets its wall aslant stops short of it, beyond the mob's own half width.</summary>
    private const float WALL_CLEARANCE = 0.05f, STEEPEST_GLANCE = 0.1f;

    /// <summary>A strip one unit long, which reaches along its up axis.</summary>
    internal Transform _wayDisplayer = null!;

    private readonly List<RayHit> _destinationList = [];

    protected Vector2 destination { get; private set; }

    /// <summary>How far short of the wall the destination lies before aiming corrects it.</summary>
    protected virtual float firstWallGap => WALL_GAP;

    protected sealed override IEnumerator ActionPattern()
    {
        _wayDisplayer.sceneObject.SetActive(false);
        while (true)
        {
            yield return WaitSecondsForActor(Random.Range(MIN_IDLE, MAX_IDLE));
            if (FindWallPoint() is { } wall)
            {
                yield return Aim(wall);
                yield return Charge(Launch());
                Trigger(EXPLODE_TRIGGER);
            }
            yield return WaitSecondsForActor(REST);
        }
    }

    /// <summary>What it does during a dash of so many seconds, and on arriving.</summary>
    protected abstract IEnumerator Charge(float seconds);

    private RayHit? FindWallPoint()
    {
        _destinationList.Clear();
        for (int i = 0; i < SEARCH_RAYS; i++)
        {
            if (Look(Vector2.FromAngle(360f * i / SEARCH_RAYS)) is { distance: > MIN_RUN } hit)
                _destinationList.Add(hit);
        }
        return _destinationList.Count > 0 ? _destinationList.GetRandom() : null;
    }

    /// <summary>
    /// The point of the way to the wall so far short of it, or farther where the way meets the wall aslant, so that
    /// the mob, which nothing pushes out of a wall while it dashes, ends with all of its body in the room.
    /// </summary>
    private Vector2 ShortOf(RayHit wall, Vector2 direction, float gap)
    {
        float glance = MathF.Max(Vector2.Dot(-direction, wall.normal), STEEPEST_GLANCE);
        float clear = (Require<CircleCollider>().radius + WALL_CLEARANCE) / glance;
        float back = MathF.Min(MathF.Max(gap, clear), Vector2.Distance(position, wall.point));
        return wall.point - direction * back;
    }

    private RayHit? Look(Vector2 direction) => Physics.Raycast(position, direction, Walls.REACH, obstacles);

    private IEnumerator Aim(RayHit wall)
    {
        var direction = (wall.point - position).normalized;
        destination = ShortOf(wall, direction, firstWallGap);
        Face(destination);
        Trigger(AIM_TRIGGER);
        _wayDisplayer.sceneObject.SetActive(true);
        for (float left = AIM_SECONDS; left > 0; left -= Time.deltaTime)
        {
            // It may be pushed while it aims.
            if (Look(direction) is { } hit) destination = ShortOf(hit, direction, WALL_GAP);
            _wayDisplayer.rotation = Heading.Flat(destination - position);
            float length = Vector2.Distance(position, destination) / transform.localScale.y;
            _wayDisplayer.localScale = new Vector3(1, length, 1);
            yield return null;
        }
    }

    private float Launch()
    {
        float seconds = Vector2.Distance(position, destination) * SECONDS_PER_UNIT;
        _wayDisplayer.TweenScaleX(0, WAY_FADE_SECONDS).SetEase(Ease.InOutQuad);
        transform.TweenPosition(destination, seconds).SetEase(Ease.InCubic);
        Trigger(MOVE_TRIGGER);
        return seconds;
    }
}
