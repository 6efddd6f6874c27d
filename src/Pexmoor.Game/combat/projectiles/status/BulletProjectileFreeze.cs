namespace InGame.Actors;

/// <summary>A bullet that freezes its target.</summary>
public sealed class BulletProjectileFreeze : BulletProjectile
{
    public float durationSec = 2;

    /// <summary>The share of its speed that the target keeps.</summary>
    internal float _speedDampingPercent = 0.3f;

    protected override void OnTriggerInternal(Actor other)
    {
        base.OnTriggerInternal(other);
        other.buffSystem?.CreateBuff<BuffFreeze>(durationSec)
            ?.SetSpeedPercent(_speedDampingPercent)
            .SetCaster(attackInfo.owner)
            .Start();
    }
}
