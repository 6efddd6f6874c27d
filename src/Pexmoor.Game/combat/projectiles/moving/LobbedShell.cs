namespace InGame.Actors;

/// <summary>Flies in an arc over actors and blocks to a spot that two markers warn of.</summary>
public abstract class LobbedShell : DestinationProjectile
{
    public const float MARKER_SCALE = 1.1f;
    public const float FILL_SCALE = 3.1f;
    private const float MARKER_START_SCALE = 0.1f;
    private const float MARKER_SECONDS = 0.7f;

    /// <summary>The arc's top is a quarter of this times the distance.</summary>
    public float heightMultiply = 2;

    /// <summary>Opens at once and stays on the spot.</summary>
    internal Transform _destWarningTransform = null!;

    /// <summary>Grows until the shell lands.</summary>
    internal Transform _destWarningTransform2 = null!;

    public float height { get; private set; }

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        height = distance * heightMultiply;
        PinMarker();
        _destWarningTransform.KillTweens();
        _destWarningTransform.localScale = new Vector3(MARKER_START_SCALE, MARKER_START_SCALE, 1);
        _destWarningTransform.TweenScale(MARKER_SCALE, MARKER_SECONDS).SetEase(Ease.OutQuart);
        _destWarningTransform2.localScale = new Vector3(0, 0, 1);
        _destWarningTransform2.TweenScale(FILL_SCALE, MathF.Max(durationSec, 0)).SetEase(Ease.InQuart);
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        float progress = Maths.Clamp01(process);
        transform.position = transform.position.WithZ(-(progress - progress * progress) * height);
    }

    protected override void LateUpdate() => PinMarker();

    private void PinMarker()
    {
        _destWarningTransform.position = destPosition;
        _destWarningTransform.rotation = Quaternion.identity;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Walls.IsRoomWall(other))
        {
            OnHitBlock();
        }
    }
}
