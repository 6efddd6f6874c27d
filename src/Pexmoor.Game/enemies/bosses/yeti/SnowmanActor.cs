namespace InGame.Actors;

/// <summary>What the yeti summons: it shuffles about on the beat and throws snowballs.</summary>
public sealed class SnowmanActor : WanderingMobActor;
