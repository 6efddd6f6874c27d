/*
 * Moves the spinner by a random pattern while its blades live as a separate root object that is
 * carried along in the physics step. The blades are detached and hidden in Wake, then placed,
 * shown and grown one frame after Start. On death they shrink and destroy themselves; if the
 * spinner goes in another way, OnDestroy removes them.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>The spinner, which walks about inside a ring of blades.</summary>
public sealed class SpinnerActor : BasicAttackActor
{
    private const float MAX_START_DELAY = 1;
    private const float PAUSE_CHANCE = 0.4f;
    private const float PAUSE_SECONDS = 0.4f;
    private const float WANDER_CHANCE = 0.4f;

    internal float _moveDuration = 1.5f;
    internal SpinnerObstacleController _spinAttackBase = null!;

    protected override void Wake()
    {
        // Before the actor gathers its colliders, so that the blades are not taken for its body.
        _spinAttackBase.transform.SetParent(null);
        _spinAttackBase.sceneObject.SetActive(false);
        base.Wake();
    }

    protected override void Start()
    {
        base.Start();
        StartTask(RaiseBlades());
    }

    /// <summary>
    /// The ring is no child, so its position has to be copied; OrNull covers a ring that is already
    /// destroyed.
    /// </summary>
    protected override void PhysicsStep() => _spinAttackBase.OrNull()?.transform.position = transform.position;

    protected override void Update() => ShowMovement();

    protected override void OnDestroy()
    {
        // A disappearing ring is left alone, as it destroys itself once its blades have shrunk.
        if (_spinAttackBase.OrNull() is { isDisappearing: false } ring) Destroy(ring.sceneObject);
    }

    protected override IEnumerator ActionPattern()
    {
        yield return Wait.Seconds(Random.Range(0, MAX_START_DELAY));
        while (true)
        {
            // Each round rolls anew: 40% pause, 0.6 * 0.4 = 24% wander, and the remaining 36% head
            // for the player.
            if (PAUSE_CHANCE.ToRandomPercent())
            {
                Halt();
                yield return WaitSecondsForActor(PAUSE_SECONDS);
                continue;
            }
            if (WANDER_CHANCE.ToRandomPercent()) Wander();
            else move?.MoveDirection(toPlayer.normalized);
            yield return WaitSecondsForActor(_moveDuration);
        }
    }

    private IEnumerator RaiseBlades()
    {
        yield return null;
        // Placed before it is switched on, so that the blades do not show at their old position.
        _spinAttackBase.transform.position = transform.position;
        _spinAttackBase.sceneObject.SetActive(true);
        _spinAttackBase.Appear();
        health.onDie += _spinAttackBase.Disappear;
    }
}
