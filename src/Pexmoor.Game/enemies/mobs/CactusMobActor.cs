namespace InGame.Actors;

/// <summary>The cactus, which hops about on the beat and fires a string of thorns.</summary>
public sealed class CactusMobActor : VolleyMobActor
{
    protected override void InitializeActionSync(ActionSync actionSync)
    {
        base.InitializeActionSync(actionSync);
        AddUsualActions(actionSync);
    }
}
