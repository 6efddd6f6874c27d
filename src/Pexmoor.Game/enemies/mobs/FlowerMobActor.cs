namespace InGame.Actors;

/// <summary>The flower, which sows seeds all around.</summary>
public sealed class FlowerMobActor : WanderingMobActor;
