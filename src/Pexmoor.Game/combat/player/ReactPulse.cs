/*
 * Initialize shows the ring, forgets whom the last pulse pushed and starts the animation.
 * OnTriggerEnter then pushes opponents straight away from the centre until OnAnimationEnd hides
 * the object.
 */
namespace InGame.Actors;

/// <summary>A ring that spreads from the hero and pushes away, once, everyone it meets.</summary>
public sealed class ReactPulse : PlayerLinkedObject
{
    internal Animator _animator = null!;
    internal float _reactForce = 3f;

    private readonly HashSet<MoveController> _reactedMoveControllers = [];

    public void Initialize()
    {
        sceneObject.SetActive(true);
        _reactedMoveControllers.Clear();
        _animator.SetTrigger("pulse");
    }

    public void OnAnimationEnd() => sceneObject.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        // Add returns false for a mover already in the set, so several colliders or a second entry
        // still give one push per pulse.
        if (OpponentOf(other)?.move is { } mover && _reactedMoveControllers.Add(mover))
            mover.React((mover.transform.position - transform.position).normalized * _reactForce);
    }
}
