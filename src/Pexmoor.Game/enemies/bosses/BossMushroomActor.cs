/*
 * Alternates a random attack with a walk to the player. Each attack starts a clip through Begin
 * and then waits for the events it sends, which the base counts, so that shots, take-offs and
 * landings keep time with the animation. A clip that does not send an awaited event leaves the
 * pattern hanging there. Begin also stops the boss, because the base's steering routines leave it
 * moving.
 */
namespace InGame.Actors;

/// <summary>The Greenhouse's boss: bouncing shots, a ring of spores, a leap that rains bombs, and three stomps.</summary>
[AwaitsEvents("attack1", "attack2", "jump_start", "jump_attack", "long_jump_start", "long_jump_attack")]
public sealed class BossMushroomActor : BossActorBase
{
    /// <summary>
    /// Steering waits in whole seconds, so 1.5 comes to 2: elapsed times 0 and 1 both pass its
    /// check.
    /// </summary>
    private const float WALK_SECONDS = 1.5f;
    private const int BOUNCING_SHOTS = 3, STOMPS = 3, BURST_WAYS = 8;
    private const int SCATTERED_BOMBS = 9;
    private const float SCATTER_RADIUS = 9, LEAD_SECONDS = 0.8f;

    internal AttackController _attackControllerNormal = null!;
    internal AttackController _attackControllerBouncing = null!;
    internal AttackController _attackControllerCircle = null!;
    internal Collider _collider = null!;
    internal BulletMushroomBomb _mushroomBomb = null!;

    protected override IEnumerator ActionPattern()
    {
        yield return StopRoutine(Random.Range(0f, 1f));
        while (true)
        {
            // Six equal draws: 0 to 2 give the bouncing shots, half the time, and 3, 4 and 5 one
            // attack each.
            yield return Random.Range(0, 6) switch
            {
                <= 2 => AttackHardBounceBulletRoutine(),
                3 => AttackCircleBulletRoutine(),
                4 => LongJumpAttackRoutine(),
                _ => JumpRepeatAttackRoutine(),
            };
            yield return MoveToPlayerRoutine(WALK_SECONDS);
        }
    }

    private IEnumerator AttackHardBounceBulletRoutine()
    {
        yield return MoveRandomRoutine(WALK_SECONDS);
        Begin("Attack2");
        for (int shot = 0; shot < BOUNCING_SHOTS; shot++)
        {
            // The clip has to send this event once for each shot; one that comes early stays
            // counted.
            yield return WaitForEvent("attack2");
            _attackControllerBouncing.Attack(player);
        }
        yield return Wait.Seconds(0.4f);
        move!.MoveDirection(towardsPlayer);
    }

    private IEnumerator AttackCircleBulletRoutine()
    {
        yield return MoveToCenterRoutine(1);
        Begin("Attack1");
        yield return WaitForEvent("attack1");
        _attackControllerCircle.Attack(player);
        yield return StopRoutine(2);
    }

    private IEnumerator JumpRepeatAttackRoutine()
    {
        Begin("JumpAttack");
        for (int stomp = 0; stomp < STOMPS; stomp++)
        {
            yield return Jump("jump_start", "jump_attack");
            Shot1();
        }
        Play("Walk");
        move!.MoveDirection(towardsPlayer);
    }

    private IEnumerator LongJumpAttackRoutine()
    {
        Begin("LongJumpAttack");
        yield return Jump("long_jump_start", "long_jump_attack");
        _collider.enabled = true;

        // Leads the player by 0.8 seconds along the last heading: at a speed of 5 that is 4 units
        // ahead.
        DropBomb(player.transform.position + player.move!.lastMoveDirection * (player.move.moveSpeed * LEAD_SECONDS));
        // These fall around the origin, which the base's MoveToCenterRoutine steers for, and not
        // around the boss.
        for (int bomb = 0; bomb < SCATTERED_BOMBS; bomb++) DropBomb(Random.insideUnitCircle * SCATTER_RADIUS);
    }

    private void Begin(string trigger)
    {
        Play(trigger);
        move!.Stop();
    }

    private IEnumerator Jump(string takeOff, string landing)
    {
        yield return WaitForEvent(takeOff);
        // The heading is taken once, at take-off, and does not follow the player until the
        // landing.
        move!.MoveDirection(towardsPlayer);
        yield return WaitForEvent(landing);
        move.Stop();
    }

    /// <summary>
    /// Eight shots stand 45 degrees apart, so a start of 10 gives 10, 55, 100 and so on up to 325.
    /// </summary>
    private void Shot1() => FireRing(_attackControllerNormal, BURST_WAYS, Random.Range(0, 180));

    private void DropBomb(Vector3 position) => Instantiate(_mushroomBomb, position, Quaternion.identity).owner = this;
}
