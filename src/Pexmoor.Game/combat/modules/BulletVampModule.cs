namespace InGame.Actors;

/// <summary>With a chance of A, an enemy's death heals the share B of the hero's health.</summary>
public sealed class BulletVampModule : ModuleBase
{
    public override void OnEnemyActorDie(Actor actor)
    {
        if (player?.health is { } health && Utility.ToRandomPercent(valueA01))
            health.Heal(Math.Max(1, Maths.CeilToInt(valueB01 * health.maxValue)));
    }
}
