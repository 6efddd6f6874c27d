namespace InGame.Actors;

/// <summary>Keeps its object's down axis pointed at the player.</summary>
public sealed class LaserRotator : Component
{
    protected override void OnEnable() => Update();

    protected override void Update() =>
        transform.rotation = Heading.Flat(transform.position - InstanceContainer.player.transform.position);
}
