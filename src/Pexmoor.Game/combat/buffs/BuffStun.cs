/*
 * Sets walking, action and animation speed to 0, and to 1 at the end, whatever they were before.
 */
namespace InGame.Actors;

/// <summary>Halts an actor's movement, beat and animation.</summary>
public sealed class BuffStun : BuffBase
{
    public override void Init() => SetSpeeds(0);

    public override void OnDestroy() => SetSpeeds(1);

    private void SetSpeeds(float speed)
    {
        actor.move?.moveSpeedMultiplier = speed;
        actor.actionSpeed = speed;
        actor.cachedAnimator?.speed = speed;
    }
}
