namespace InGame.Actors;

/// <summary>Marks an actor of the enemy team as a boss.</summary>
public sealed class BossClassifier : ActorComponent<BossClassifier>;
