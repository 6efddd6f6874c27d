namespace InGame.Actors;

/// <summary>The atom, which drifts about and shoots.</summary>
public sealed class AtomActor : WanderingMobActor;
