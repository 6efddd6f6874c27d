/*
 * A slide switches the hit box on through OnDashBegin and off through OnDashEnd, which also
 * empties the set of victims so that the next dash can hurt them again. A jump does not switch it
 * on.
 */
namespace InGame.Actors;

/// <summary>The hit box of a dash: with the bayonet perk it hurts each opponent once.</summary>
public sealed class RollingDamageTaker : PlayerLinkedObject
{
    private readonly HashSet<Health> _contactedObjects = [];

    public void OnDashBegin() => sceneObject.SetActive(true);

    public void OnDashEnd()
    {
        sceneObject.SetActive(false);
        _contactedObjects.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (player is null || !ModuleSystem.HasModule<BayonetModule>()) return;
        // The team is tested before Add, so the set holds only opponents, and an opponent with
        // several colliders is hurt once.
        if (OpponentOf(other) is not { } victim || !_contactedObjects.Add(victim.health)) return;

        victim.health.ReceiveDamage(new AttackInfo
        {
            owner = player,
            damage = player.statSystem.damage,
            damageMultiply = BayonetModule.rollDamageMultiply,
            hitPosition = victim.transform.position,
            lastPosition = victim.transform.position,
        });
    }
}
