namespace InGame.Actors;

/// <summary>One of the punch boss's two floating hands.</summary>
public sealed class Hand
{
    internal Transform transform = null!;

    /// <summary>Drawn with its knuckles up.</summary>
    internal Transform glove = null!;

    /// <summary>Shown while its punch winds up.</summary>
    internal SceneObject warning = null!;

    /// <summary>Where it rests.</summary>
    public Vector3 position { get; set; }

    public bool isAttacking { get; set; }
    public FrameTask? punch { get; set; }
}
