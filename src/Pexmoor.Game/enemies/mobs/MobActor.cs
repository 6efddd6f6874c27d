namespace InGame.Actors;

/// <summary>What every ordinary enemy shares: its guns, its ways of moving and turning, and its end.</summary>
public abstract class MobActor : Actor, IAnimationEventReceivable
{
    public const string ATTACK_EVENT = "attack";
    public const string ATTACK_TRIGGER = "Attack";
    public const string MOVE_BLEND = "moveBlend";

    private const float FREE_ROOM = 3;
    private const float CHANCE_TOWARDS_PLAYER = 0.2f;
    private const float STANDING_RADIUS = 0.5f;

    internal ParticleObject? _deadParticle;
    internal Transform? _deadParticlePosition;

    /// <summary>The controllers beside the default one.</summary>
    internal AttackController[] _attackControllers = [];

    protected static PlayerActor player => InstanceContainer.player;

    /// <summary>The layers that a walker cannot cross.</summary>
    protected static int obstacles => Layer.Mask(Layer.Block, Layer.BulletPassBlock);

    protected Vector2 position => transform.position;
    protected Vector2 toPlayer => player.transform.position.xy - position;

    public abstract void OnReceiveAnimationEvent(string eventName);

    protected static bool IsFree(Vector2 point) => Physics.OverlapCircle(point, STANDING_RADIUS, obstacles) is null;

    /// <summary>The nearest point that is at least so far inside the room.</summary>
    protected static Vector2 InsideRoom(Vector2 point, float margin)
    {
        if (InstanceContainer.stage is not { } room) return point;
        var corner = room.mapSize / 2 - Vector2.one * margin;
        return Vector2.Max(Vector2.Min(point, corner), -corner);
    }

    /// <summary>Attaches the extra controllers, and makes the death the mob's end.</summary>
    protected void Arm()
    {
        foreach (var controller in _attackControllers) controller.AttachTo(this);
        health.onDie += Perish;
    }

    protected void Trigger(string trigger) => _animator?.SetTrigger(trigger);

    protected void ShowMovement() => _animator?.SetFloat(MOVE_BLEND, move is { isMoving: true } ? 1 : 0);

    protected void Halt() => move?.Stop();

    protected void Wander() => Wander(CHANCE_TOWARDS_PLAYER);

    protected void Wander(float chanceTowardsPlayer) =>
        move?.RandomMoveDirection(findOpenPath: true, FREE_ROOM, chanceTowardsPlayer);

    /// <summary>Turns to a point; to the right if that is straight up or down.</summary>
    protected void Face(Vector2 point) => FlipRootTransform(point.x < position.x ? Vector2.left : Vector2.right);

    protected void FacePlayer() => Face(player.transform.position);

    protected void FireAtPlayer()
    {
        _defaultAttack?.Attack(player);
        FireExtrasAt(player);
    }

    /// <param name="target">Without one, each fires the way it points.</param>
    protected void FireExtrasAt(Actor? target)
    {
        foreach (var controller in _attackControllers) controller.Attack(target);
    }

    protected virtual void Perish()
    {
        _deadParticle?.GetInstance(_deadParticlePosition ?? transform).Play();
        Destroy(sceneObject);
    }
}
