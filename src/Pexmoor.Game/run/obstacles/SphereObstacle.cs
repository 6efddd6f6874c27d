/*
 * Moves a ball at constant speed along one axis and mirrors its heading when its trigger meets a
 * wall. The physics step and the trigger callback share a flag that allows one bounce per step.
 * Clearing the room switches the collider off and shrinks the ball away.
 */
namespace InGame.Chapter;

/// <summary>A ball that rolls from wall to wall until the room is cleared.</summary>
public sealed class SphereObstacle : Component
{
    public enum Direction { Horizontal, Vertical }

    private const float PROBE_RANGE = 0.4f;
    private const float VANISH_SECONDS = 0.5f;

    internal float _speed = 2;
    internal Direction _direction = Direction.Horizontal;
    internal Collider _collider = null!;
    internal Transform _rootTf = null!;

    private bool _alreadyBouncedInCurrentFrame;

    public Vector2 forwardVector { get; private set; }

    private Body rb => field ??= Require<Body>();

    protected override void Start()
    {
        InstanceContainer.stage?.onStageCleared += Vanish;
        forwardVector = _direction == Direction.Horizontal ? Vector2.right : Vector2.down;
    }

    protected override void PhysicsStep()
    {
        _alreadyBouncedInCurrentFrame = false;
        rb.position += forwardVector * (_speed * Time.deltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_alreadyBouncedInCurrentFrame || other.sceneObject.layer is not (Layer.Block or Layer.ActorBlock)) return;
        var open = Utility.ComputeNormalOnNearRange2D(
            rb.position, PROBE_RANGE, Layer.Mask(Layer.Block, Layer.ActorBlock));
        // Heading (1, 0) against a wall whose normal is (-1, 0) becomes (-1, 0). A second wall
        // collider entered in the same step would turn it back into the wall, which the flag
        // prevents.
        forwardVector = Vector2.Reflect(forwardVector, open);
        _alreadyBouncedInCurrentFrame = true;
    }

    private void Vanish()
    {
        _collider.enabled = false;
        _rootTf.TweenScale(Vector3.zero, VANISH_SECONDS);
    }
}
