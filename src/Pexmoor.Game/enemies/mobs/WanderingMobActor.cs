namespace InGame.Actors;

/// <summary>A mob that wanders, stands and winds up on the beat.</summary>
[AwaitsEvents(ATTACK_EVENT)]
public abstract class WanderingMobActor : BasicAttackActor
{
    protected override void InitializeActionSync(ActionSync actionSync)
    {
        base.InitializeActionSync(actionSync);
        AddUsualActions(actionSync);
    }

    protected override void Update() => ShowMovement();
}
