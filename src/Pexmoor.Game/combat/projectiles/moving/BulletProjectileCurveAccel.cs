/*
 * The speed comes from the base class, while TurnRoutine waits, shudders and aims once at where
 * the player is at that moment.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>An accelerating bullet that shudders and turns once, towards the player.</summary>
public sealed class BulletProjectileCurveAccel : BulletProjectileAccel
{
    private const float SHUDDER = 0.6f;

    internal float _curveTime = 0.5f;

    /// <summary>Seconds of shuddering.</summary>
    internal float _shakeScale = 0.7f;

    private bool _hasTurned;

    protected override void InitializeInternal(AttackInfo attack)
    {
        // A shudder left from the last flight would go on changing the scale in this one.
        transform.KillTweens();
        base.InitializeInternal(attack);
        _hasTurned = false;
        StartTask(TurnRoutine());
    }

    protected override void OnReappear()
    {
        // A bullet that reappears before its turn waits the full _curveTime again; one that has
        // turned keeps its heading.
        if (!_hasTurned)
        {
            StartTask(TurnRoutine());
        }
    }

    private IEnumerator TurnRoutine()
    {
        yield return Wait.Seconds(_curveTime);
        _hasTurned = true;
        transform.PunchScale(Vector3.one * SHUDDER, _shakeScale);
        if (InstanceContainer.player is { } player)
        {
            SetForward(player.transform.position - transform.position);
        }
    }
}
