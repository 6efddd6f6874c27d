/*
 * Runs a patch through its burning time and a short fade, while the base class's trigger check
 * passes it each living player actor inside. It replaces the base damage with the attack of its
 * owner, so an owner must be set before anyone steps in.
 */
namespace InGame.Chapter;

/// <summary>A patch of floor that burns for a while, and sets the player alight.</summary>
public sealed class FieldFireObstacle : ColliderObstacle
{
    private const float BURN_SECONDS = 3;
    private const float BURN_TICK_SHARE = 0.1f;
    private const int BURN_TICKS = 6;
    private const float EMBER_SECONDS = 1;

    internal float _duration = 6;
    internal Collider _collider = null!;

    /// <summary>Whose attack it deals. Whoever lights the patch sets this.</summary>
    public Actor? owner { get; set; }

    protected override IEnumerator StartRoutine()
    {
        yield return Wait.Seconds(_duration);
        foreach (var flames in GetComponentsInChildren<ParticleSystem>()) flames.Stop();
        // The patch stops hurting here, while particles already in the air get one more second to
        // fade; by default it is gone after 7 seconds.
        _collider.enabled = false;
        yield return Wait.Seconds(EMBER_SECONDS);
        Destroy(sceneObject);
    }

    protected override void OnTriggerInternal(Actor other)
    {
        if (owner is null)
        {
            Debug.LogError("[ProjectileFiledFire] owner is null");
            return;
        }

        // An owner that was set but has since died or been destroyed is an expected case, so the
        // patch does nothing and logs nothing.
        if (!owner.Exists() || owner.health.isDie) return;

        var attack = new AttackInfo
        {
            owner = owner,
            damage = owner.statSystem.damage,
            lastPosition = owner.transform.position,
        };
        BulletFireProjectile.Ignite(other, attack, BURN_SECONDS, BURN_TICK_SHARE, BURN_TICKS);
        other.health.ReceiveDamage(attack);
    }
}
