namespace InGame.Actors;

/// <summary>The saucer. It has no wind-up, so its controller needs a telegraph.</summary>
public sealed class UfoActor : BasicAttackActor
{
    protected override void InitializeActionSync(ActionSync actionSync)
    {
        base.InitializeActionSync(actionSync);
        AddUsualActions(actionSync);
        actionSync.AddAction(ActionSync.ActionState.Attack, () => _defaultAttack?.Attack(player));
    }

    protected override void Update() => ShowMovement();
}
