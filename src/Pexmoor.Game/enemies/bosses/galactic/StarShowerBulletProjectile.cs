namespace InGame.Actors;

/// <summary>A star that crosses the whole room, walls and all, at a speed of its own.</summary>
public sealed class StarShowerBulletProjectile : BulletProjectile
{
    internal Vector2 _speedMultiplyRange = Vector2.one;

    private float _currentSpeedMultiply = 1;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        _currentSpeedMultiply = Random.Range(_speedMultiplyRange.x, _speedMultiplyRange.y);
    }

    protected override void OnHitBlock()
    {
    }

    protected override float InternalBulletSpeedMultiply() => base.InternalBulletSpeedMultiply() * _currentSpeedMultiply;
}
