namespace InGame.Actors;

/// <summary>Slows an actor's movement, waits and animation to a fraction.</summary>
public sealed class BuffFreeze : BuffBase
{
    private static readonly Color BUFF_COLOR = new(0, 2, 5, 1);

    private float _speedPercent = 1;

    public BuffFreeze SetSpeedPercent(float fraction)
    {
        _speedPercent = fraction;
        return this;
    }

    public override void Init()
    {
        system.Tint(BUFF_COLOR);

        // A stun ends at full speed, so its 0 is not a speed to come back to.
        system.actionSpeedRecovery.Begin(system.HasBuff<BuffStun>() ? 1 : actor.actionSpeed);
        actor.actionSpeed = _speedPercent;
        actor.cachedAnimator?.speed = _speedPercent;
    }

    public override void OnDestroy()
    {
        system.ClearTint();
        system.actionSpeedRecovery.Recover(actor.actionSpeed, speed => actor.actionSpeed = speed, system);
        actor.cachedAnimator?.speed = 1;
    }
}
