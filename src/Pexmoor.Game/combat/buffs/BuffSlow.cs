/*
 * Lowers the walking speed multiplier by a tween, then eases it back through the recovery held by
 * the buff system. An actor without a move component is left alone.
 */
namespace InGame.Actors;

/// <summary>Eases an actor's walking speed down to a fraction.</summary>
public sealed class BuffSlow : BuffBase
{
    private const float ONSET_SECONDS = 0.3f;

    private float _speedPercent = 1;
    private Tween? _onset;

    public BuffSlow SetSpeedPercent(float fraction)
    {
        _speedPercent = fraction;
        return this;
    }

    public override void Init()
    {
        if (actor.move is { } move)
        {
            // A stun holds the multiplier at 0 and ends at 1, so 1 is remembered in its place.
            float normal = system.moveSpeedRecovery.Begin(system.HasBuff<BuffStun>() ? 1 : move.moveSpeedMultiplier);
            _onset = Tween.Value(move.moveSpeedMultiplier, normal * _speedPercent, ONSET_SECONDS, SetSpeed, system);
        }
    }

    public override void OnDestroy()
    {
        // An onset still running would write the multiplier against the recovery.
        _onset?.Kill();
        if (actor.move is { } move)
        {
            system.moveSpeedRecovery.Recover(move.moveSpeedMultiplier, SetSpeed, system);
        }
    }

    private void SetSpeed(float multiplier) => actor.move?.moveSpeedMultiplier = multiplier;
}
