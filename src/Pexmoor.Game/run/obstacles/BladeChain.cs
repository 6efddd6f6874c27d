namespace InGame.Chapter;

/// <summary>Swings a blade from one end of its chain to the other.</summary>
public sealed class BladeChain : Component
{
    /// <summary>Radians a physics step, at speed 1.</summary>
    private const float DEFAULT_SPEED = 0.02f;

    internal Blade _blade = null!;
    internal float _damage = 0;
    internal Transform _bladeTransform = null!;
    internal Transform _chainTransform = null!;
    internal float _speed = 1;

    private float _moveSinValue;

    protected override void Wake() => _blade.damage = _damage;

    protected override void PhysicsStep()
    {
        _moveSinValue += _speed * DEFAULT_SPEED;
        float x = MathF.Sin(_moveSinValue) * _chainTransform.localScale.x / 2;
        _bladeTransform.localPosition = _bladeTransform.localPosition.WithX(x);
    }
}
