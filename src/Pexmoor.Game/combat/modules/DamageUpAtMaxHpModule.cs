namespace InGame.Actors;

/// <summary>Enemies take the share A more damage while the hero has at least the share B of its health.</summary>
public sealed class DamageUpAtMaxHpModule : ModuleBase
{
    public override void OnPreEnemyReceiveDamage(Actor enemyActor, AttackInfo attack)
    {
        if (player?.health.value01 >= valueB01) attack.damageMultiply += valueA01;
    }
}
