namespace InGame.Actors;

/// <summary>The worm, which crawls about and spits.</summary>
public sealed class WormMobActor : WanderingMobActor;
