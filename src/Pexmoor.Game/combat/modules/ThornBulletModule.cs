namespace InGame.Actors;

/// <summary>Enemies whose gauge is fuller than the hero's take the share A more damage.</summary>
public sealed class ThornBulletModule : ModuleBase
{
    public override void OnPreEnemyReceiveDamage(Actor enemyActor, AttackInfo attack)
    {
        if (player?.health.value01 < enemyActor.health.value01) attack.damageMultiply += valueA01;
    }
}
