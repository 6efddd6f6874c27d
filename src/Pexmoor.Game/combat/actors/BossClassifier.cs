namespace InGame.Actors;

/// <summary>Marks an actor of the enemy team as a boss.</summary>
public sealed class BossClassifier : ActorComponent<BossClassifier>
{
    public void UpdateBossHealthIndicator(Health health) => InstanceContainer.indicatorController?.SetBossHealth(health);
}
