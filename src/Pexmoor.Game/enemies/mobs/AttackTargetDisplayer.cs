/*
 * Drives one marker through a timed run. StartFollowTarget shows it on the target and starts
 * Display, which grows the ring while PhysicsStep does the creeping. The two share _followTarget:
 * once Display clears it, the marker stands still. SetOwner has to come before the run ends, or
 * nobody is told.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>A marker that creeps after its target, holds still, and then tells its owner to strike there.</summary>
public sealed class AttackTargetDisplayer : Component
{
    private const float RING_START_SCALE = 0.3f;

    internal SpriteRenderer _timerSpriteRenderer = null!;
    internal float _moveSpeed = 0.5f;
    internal float _moveDuration = 0.6f;
    internal float _stayDuration = 0.2f;

    private ThunderAttackActor? _owner;
    private Transform? _followTarget;

    public float totalLifeTime => _moveDuration + _stayDuration;

    public void SetOwner(ThunderAttackActor owner) => _owner = owner;

    public void StartFollowTarget(Transform target)
    {
        sceneObject.SetActive(true);
        _followTarget = target;
        transform.position = target.position;
        // A run still under way would otherwise clear the new target too early and report to the
        // owner as well.
        StopAllTasks();
        StartTask(Display());
    }

    /// <summary>Hides the marker. The owner hears nothing of a run that is cut short.</summary>
    public void Deactive()
    {
        StopAllTasks();
        sceneObject.SetActive(false);
    }

    protected override void PhysicsStep()
    {
        if (!_followTarget.Exists()) return;
        var here = transform.position;
        // At the default speed and duration it creeps about 0.3 units, so a moving player can
        // outrun it.
        transform.position =
            Vector2.MoveTowards(here, _followTarget.position, _moveSpeed * Time.fixedDeltaTime).WithZ(here.z);
    }

    private IEnumerator Display()
    {
        var ring = _timerSpriteRenderer;
        // Tweens left from a run cut short would go on changing the ring after the reset below.
        ring.CompleteTweens();
        ring.transform.CompleteTweens();
        ring.transform.localScale = Vector3.one * RING_START_SCALE;
        ring.alpha = 0;
        ring.transform.TweenScale(1, totalLifeTime);
        ring.TweenAlpha(1, totalLifeTime);

        yield return Wait.Seconds(_moveDuration);
        _followTarget = null;
        yield return Wait.Seconds(_stayDuration);
        _owner?.OnCurrentDisplayerTimerDone();
    }
}
