/*
 * Casts a ray on every physics step, deals the hit, and stretches one beam and two sparks between
 * the muzzle and the end point. The visuals are made once in Start and only moved afterwards.
 */
namespace InGame.Chapter;

/// <summary>A fixed turret whose beam passes through blocks and hurts the first actor of a team in its way.</summary>
public sealed class LaserObstacle : Component
{
    private const float REACH = 50;
    private const float BEAM_WIDTH = 0.5f;
    private const int DAMAGE = 30;

    internal Team.EType targetTeam;

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    internal float _angle;

    /// <summary>One unit long, about its middle.</summary>
    internal Transform _laserTemplate = null!;
    internal Transform _sparkStartBallTemplate = null!;
    internal Transform _sparkEndBallTemplate = null!;

    private Transform? _laserTransform;
    private Transform? _sparkStartBallTransform;
    private Transform? _sparkEndBallTransform;

    public float angle => _angle;

    protected override void Start()
    {
        _laserTransform = Instantiate(_laserTemplate, transform);
        _sparkStartBallTransform = Instantiate(_sparkStartBallTemplate, transform);
        _sparkEndBallTransform = Instantiate(_sparkEndBallTemplate, transform);
    }

    protected override void PhysicsStep()
    {
        var direction = Vector2.FromAngle(_angle);
        // The ray starts one unit out from the turret's centre.
        var start = transform.position.xy + direction;
        // With nothing hit there is no end point, and the visuals stay where they last were.
        if (Fire(start, direction) is not { } end || _laserTransform is null) return;
        _laserTransform.localScale = new Vector3(BEAM_WIDTH, Vector2.Distance(start, end), 1);
        _laserTransform.position = (start + end) / 2;
        // The beam's length lies along its y axis, so it needs a quarter turn more than the angle.
        // At angle 0, from (1, 0) to (5, 0), it is 4 long, centred on (3, 0) and turned by 90
        // degrees.
        _laserTransform.localRotation = Quaternion.Euler(0, 0, _angle + 90);
        _sparkStartBallTransform?.position = start;
        _sparkEndBallTransform?.position = end;
    }

    /// <summary>Deals the hit, and tells where the beam ends.</summary>
    private Vector2? Fire(Vector2 start, Vector2 direction)
    {
        Vector2? end = null;
        foreach (var hit in Physics.RaycastAll(start, direction, REACH, Layer.Mask(Layer.Block, Layer.Actor)))
        {
            if (hit.collider.GetMyActor() is not { } actor)
            {
                // A block only records a possible end and the loop goes on, so a target behind it
                // can still be hit.
                end = hit.point;
            }
            else if (actor.team.HasFlag(targetTeam))
            {
                actor.health.ReceiveDamage(new AttackInfo { damage = DAMAGE, lastPosition = hit.point });
                return hit.point;
            }
        }
        return end;
    }
}
