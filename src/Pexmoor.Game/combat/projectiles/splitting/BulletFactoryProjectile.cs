/*
 * ShootRoutine runs the whole flight: it fires at the player's position at intervals read from a
 * curve, then shrinks the factory and ends it.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Drifts through walls, sending bombs at the player, and then shrinks away.</summary>
public sealed class BulletFactoryProjectile : BulletProjectile
{
    private const float SHRINK_SECONDS = 0.4f;

    /// <summary>Seconds until the next shot, by seconds since launch. Its last key ends the shooting.</summary>
    internal Curve _shootFrequencyGraph = null!;
    internal DestinationBulletProjectile _bulletPrefab = null!;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        // The last flight ended by shrinking to 0, so the tween is stopped and the full size
        // restored.
        transform.KillTweens();
        transform.localScale = Vector3.one;
        StartTask(ShootRoutine());
    }

    protected override void OnReappear() => StartTask(ShootRoutine());

    private IEnumerator ShootRoutine()
    {
        float nextShot = 0;
        // The time is local, so a factory that reappears begins its schedule again from 0.
        for (float time = 0; time < _shootFrequencyGraph.keys[^1].time;)
        {
            time += Time.deltaTime;
            // The first shot is due at once. Without a player it stays due until there is one. If
            // the curve gives 0.5 at second 2, the next shot follows after second 2.5.
            if (time > nextShot && InstanceContainer.player is { } player)
            {
                ShootBulletTo(player.transform.position);
                nextShot = time + _shootFrequencyGraph.Evaluate(time);
            }

            yield return null;
        }

        transform.TweenScale(0, SHRINK_SECONDS).OnComplete(EndAsBlockHit);
    }

    public void ShootBulletTo(Vector3 destination) =>
        Spawn(_bulletPrefab, destination - transform.position)?.MoveToDestination(destination);

    /// <summary>
    /// Left empty so that walls do not end the flight.
    /// </summary>
    protected override void OnHitBlock()
    {
    }
}
