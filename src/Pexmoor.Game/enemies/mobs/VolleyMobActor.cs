using System.Collections;

namespace InGame.Actors;

/// <summary>A mob that answers each "attack" with a number of shots, one after another.</summary>
[AwaitsEvents(ATTACK_EVENT)]
public abstract class VolleyMobActor : BasicAttackActor
{
    internal int _attackCount = 1;

    /// <summary>Seconds after each shot.</summary>
    internal float _attackFrequency = 0.3f;

    private FrameTask? _volley;

    protected override void Update() => ShowMovement();

    protected override void OnReceiveAnimationEventInternal(string eventName)
    {
        if (eventName != ATTACK_EVENT) return;
        StopTask(_volley);
        _volley = StartTask(AttackInternal());
    }

    private IEnumerator AttackInternal()
    {
        for (int i = 0; i < _attackCount; i++)
        {
            FireAtPlayer();
            yield return Wait.Seconds(_attackFrequency);
        }
    }
}
