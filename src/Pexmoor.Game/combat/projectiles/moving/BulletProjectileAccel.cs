namespace InGame.Actors;

/// <summary>A bullet whose speed follows a curve.</summary>
public class BulletProjectileAccel : BulletProjectile
{
    internal float _timeReachMaxSpeed = 1.2f;

    /// <summary>The speed factor, from launch (0) to full speed (1).</summary>
    internal Curve _graph = null!;

    private float _time;

    protected override void InitializeInternal(AttackInfo attack)
    {
        _time = 0;
        base.InitializeInternal(attack);
    }

    protected override void Update() => _time += Time.deltaTime;

    protected override float InternalBulletSpeedMultiply() =>
        _graph.Evaluate(Maths.Clamp01(_time / _timeReachMaxSpeed)) * potionSpeed;
}
