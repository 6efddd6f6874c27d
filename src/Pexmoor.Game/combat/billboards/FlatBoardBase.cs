namespace InGame.Actors;

/// <summary>Keeps its object level with the floor, at one depth.</summary>
public class FlatBoardBase : Component
{
    internal float worldZPosition;

    protected override void Update()
    {
        transform.rotation = Quaternion.identity;
        transform.position = transform.position with { z = worldZPosition };
    }
}
