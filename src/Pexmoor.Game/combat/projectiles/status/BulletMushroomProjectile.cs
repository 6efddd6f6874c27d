using System.Collections;

namespace InGame.Actors;

/// <summary>A spore of its own size and speed, which hangs in the air for a while and shrinks away.</summary>
public sealed class BulletMushroomProjectile : CoastingBullet
{
    private const float SLOWING_SECONDS = 2;
    private static readonly (float min, float max) SIZE = (1.4f, 1.6f);
    private static readonly (float min, float max) START_SPEED = (0.4f, 3);
    private static readonly (float min, float max) HANG_SECONDS = (1.7f, 4);

    protected override void InitializeInternal(AttackInfo attack)
    {
        transform.localScale = Vector3.one * Random.Range(SIZE.min, SIZE.max);
        Coast(Random.Range(START_SPEED.min, START_SPEED.max), SLOWING_SECONDS);
        StartTask(HangRoutine());
    }

    protected override void OnReappear() => StartTask(HangRoutine());

    private IEnumerator HangRoutine()
    {
        yield return Wait.Seconds(Random.Range(HANG_SECONDS.min, HANG_SECONDS.max));
        ShrinkAway();
    }
}
