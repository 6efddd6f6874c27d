namespace InGame.Chapter;

/// <summary>The room in play.</summary>
public sealed partial class StageController : Component
{
    /// <summary>In whole units; the room is centred on the origin.</summary>
    public Vector2 mapSize { get; set; }

    protected override void Wake() => InstanceContainer.stage = this;
}
