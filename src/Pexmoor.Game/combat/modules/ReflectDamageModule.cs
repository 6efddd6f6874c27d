namespace InGame.Actors;

/// <summary>Whoever hurts the hero takes A times that damage.</summary>
public sealed class ReflectDamageModule : ModuleBase
{
    public override void OnActive() => player?.health.onReceiveDamage += OnPlayerHit;

    public override void OnDeactive() => player?.health.onReceiveDamage -= OnPlayerHit;

    private void OnPlayerHit(AttackInfo hit)
    {
        if (player is not { health.isDie: false } || hit.damage == 0) return;

        // A shot outlives its shooter, and the owner that a shell carries inside it never had any health.
        if (hit.owner.OrNull() is not { health.value: > 0 } attacker || attacker == player) return;
        attacker.health.ReceiveDamage(new AttackInfo(hit)
        {
            owner = player,
            target = null,
            customTeam = null,
            damageMultiply = hit.damageMultiply * valueA01,
        });
    }
}
