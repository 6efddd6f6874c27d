using System.Collections;

namespace InGame.Actors;

/// <summary>The pattern and the dash that a magician and its alter egos share.</summary>
public abstract class ConjurerActor : VolleyMobActor
{
    /// <summary>How far the two part when an alter ego is made.</summary>
    protected const float PARTING_DISTANCE = 1.5f;

    private const float MAX_START_DELAY = 1;
    private const float WANDER_AFTER_ATTACK = 0.8f;
    private const float PAUSE_CHANCE = 0.4f;
    private const float PAUSE_SECONDS = 0.4f;
    private const float WANDER_SECONDS = 0.5f;
    private const float DASH_SECONDS = 1;

    /// <summary>One decision in so many is an attack.</summary>
    internal int _attackChance = 3;

    internal float attackAfterDelay = 0.5f;

    protected override IEnumerator ActionPattern()
    {
        yield return WaitSecondsForActor(Random.Range(0, MAX_START_DELAY));
        while (true)
        {
            if (Random.Range(0, _attackChance) == 0)
            {
                WindUp();
                yield return WaitSecondsForActor(attackAfterDelay);
                Wander();
                yield return WaitSecondsForActor(WANDER_AFTER_ATTACK);
            }
            else if (PAUSE_CHANCE.ToRandomPercent())
            {
                Pause();
                yield return WaitSecondsForActor(PAUSE_SECONDS);
            }
            else
            {
                Wander();
                yield return WaitSecondsForActor(WANDER_SECONDS);
            }
        }
    }

    protected virtual void Pause() => Halt();

    /// <summary>Slips up to so far in a random direction, unless a wall is within the clearance of that way.</summary>
    protected void Dash(float distance, float clearance)
    {
        var way = Random.insideUnitCircle;
        if (Physics.CircleCast(position, clearance, way.normalized, distance, Walls.mask) is not null) return;
        transform.KillTweens();
        transform.TweenPosition(position + way * distance, DASH_SECONDS).SetEase(Ease.OutExpo);
    }
}
