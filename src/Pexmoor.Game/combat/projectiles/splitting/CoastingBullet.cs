namespace InGame.Actors;

/// <summary>A bullet that leaves without the usual launch, slows to a stop, and may shrink away.</summary>
public abstract class CoastingBullet : BulletProjectile
{
    private const float SHRINK_SECONDS = 0.5f;

    /// <summary>Starts a flight. Tweens of the last one, which outlive a return to the pool, are killed.</summary>
    protected void Coast(float startSpeed, float seconds)
    {
        StopAllTasks();
        this.KillTweens();
        transform.KillTweens();
        RotateForward();
        additionalMultiplySpeed = startSpeed;
        Tween.Value(startSpeed, 0, seconds, speed => additionalMultiplySpeed = speed, this).SetEase(Ease.Linear);
    }

    protected void ShrinkAway() =>
        transform.TweenScale(0, SHRINK_SECONDS).SetEase(Ease.InOutExpo).OnComplete(ReturnDestroy);
}
