/*
 * Drives an attack controller in one of two modes, chosen by the interval. An ordinary interval
 * starts a looping task on enable, which disabling stops; the contact value starts no task and
 * leaves the firing to collisions. Either way the attack is launched without a target.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Fires a controller by itself: at an interval, or whenever its body runs into a hostile actor.</summary>
public sealed class AutoAttackAttacher : Component
{
    public const float ON_CONTACT = -1;

    internal Actor _owner = null!;
    internal AttackController _attackController = null!;

    /// <summary>Seconds, or <see cref="ON_CONTACT"/>.</summary>
    internal float _autoAttackInterval = 0.6f;

    private bool firesOnContact => Maths.Approximately(_autoAttackInterval, ON_CONTACT);

    protected override void Start() => _attackController.AttachTo(_owner);

    protected override void OnEnable()
    {
        // The loop is started only here, so changing the interval from the contact value while
        // enabled starts none until the next enable.
        if (!firesOnContact)
        {
            StartTask(AttackRoutine());
        }
    }

    protected override void OnDisable() => StopAllTasks();

    private IEnumerator AttackRoutine()
    {
        while (true)
        {
            // Waits before firing, so the first attack comes one interval after enabling.
            yield return Wait.Seconds(_autoAttackInterval);
            _attackController.Attack(null);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (firesOnContact
            && collision.collider.sceneObject.layer == Layer.Actor
            && collision.collider.GetMyActor() is { health.isDie: false } other
            && Team.IsHostile(_owner.team, other.team))
        {
            _attackController.Attack(null);
        }
    }
}
