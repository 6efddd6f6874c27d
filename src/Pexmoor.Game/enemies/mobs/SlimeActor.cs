/*
 * Runs two endless tasks side by side from Start: one moves the slime in bursts, the other watches
 * the distance and triggers the bite animation. The bite itself lands only when that animation
 * sends its "attack" event. The colour type drawn at the start picks both the animator's look and
 * the colour of the splash at death.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>The slime, which chases the player in bursts and bites from close by.</summary>
[AwaitsEvents(ATTACK_EVENT)]
public sealed class SlimeActor : MobActor
{
    public const int COLOR_VARIENT_COUNT = 3;
    public const string TYPE = "type";

    private const float MAX_START_DELAY = 1;
    private const float REST = 0.5f;
    /// <summary>
    /// Compared with a squared length, so the reach is about 1.1 units, the root of 1.2.
    /// </summary>
    private const float SQUARED_BITE_RANGE = 1.2f;
    private const float BITE_SECONDS = 1;
    private const float WATCH_INTERVAL = 0.1f;

    /// <summary>A splash that takes the variant's colour.</summary>
    internal ParticleObject? _deadParticleSlimePop;

    internal Color[] _particleColorList = [];
    internal float _moveDuration = 1.5f;
    internal bool _isSlimeColorVariation = true;
    internal int colorType;

    public override void OnReceiveAnimationEvent(string eventName)
    {
        if (eventName == ATTACK_EVENT) _defaultAttack?.Attack(player);
    }

    protected override void Start()
    {
        base.Start();
        // Gives 0, 1 or 2, which later indexes the particle colours, so that list needs an entry
        // for each variant.
        if (_isSlimeColorVariation) colorType = Random.Range(0, COLOR_VARIENT_COUNT);
        _animator?.SetInt(TYPE, colorType);
        Arm();
        StartTask(Chase());
        StartTask(WatchForBite());
    }

    protected override void Update() => ShowMovement();

    protected override void Perish()
    {
        base.Perish();
        if (_deadParticleSlimePop?.GetInstance(this) is not { } splash) return;
        foreach (var system in splash.GetComponentsInChildren<ParticleSystem>())
        {
            foreach (var layer in system.layers) layer.color = _particleColorList[colorType];
        }
        splash.Play();
    }

    private IEnumerator Chase()
    {
        // A random delay keeps slimes that start together from moving in step.
        yield return WaitSecondsForActor(Random.Range(0, MAX_START_DELAY));
        while (true)
        {
            // The direction is taken once per burst, so the slime does not follow a player who
            // turns aside before the next one.
            move?.MoveDirection(toPlayer.normalized);
            yield return WaitSecondsForActor(_moveDuration);
            Halt();
            yield return WaitSecondsForActor(REST);
        }
    }

    private IEnumerator WatchForBite()
    {
        yield return null;
        _animator?.Play(_animator.stateName, Random.Range(0f, 1f));
        while (true)
        {
            if (toPlayer.sqrMagnitude < SQUARED_BITE_RANGE)
            {
                Trigger(ATTACK_TRIGGER);
                // Together with the watch interval below, this leaves at least 1.1 seconds between
                // two bites.
                yield return WaitSecondsForActor(BITE_SECONDS);
            }
            yield return WaitSecondsForActor(WATCH_INTERVAL);
        }
    }
}
