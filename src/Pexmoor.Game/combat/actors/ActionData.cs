namespace InGame.Actors;

/// <summary>The states that one kind of mob goes through in each cycle of the beat.</summary>
public sealed class ActionData(params ActionSync.ActionState[] cycle) : Asset
{
    public IReadOnlyList<ActionSync.ActionState> actionCycle { get; } = cycle;
}
