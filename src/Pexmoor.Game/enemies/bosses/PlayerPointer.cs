namespace InGame.Actors;

/// <summary>Keeps its object's up axis pointing at the player.</summary>
public sealed class PlayerPointer : Component
{
    protected override void LateUpdate() =>
        transform.rotation = Heading.Flat(InstanceContainer.player.transform.position - transform.position);
}
