namespace Lobby;

/// <summary>Starts the first run's script, and by existing tells the rest of the game that it is under way.</summary>
public sealed class InGameTutorial : Component
{
    public const string SCENE_NAME = "Tutorial Overlay";

    /// <summary>The perk pickup that the last slime of the first fight drops.</summary>
    internal DroppableObject modulePrefab = null!;

    public static InGameTutorial? inst { get => field.OrNull(); private set; }

    public static bool isWorking => inst is not null;

    /// <summary>The coins picked up so far, which reach the profile at the end.</summary>
    public int storedGold { get; set; }

    public bool hasModuleGet { get; set; }

    protected override void Wake() => inst = this;

    protected override void Start()
    {
        Sound.Clip.BGM_Ingame1.PlayBgm();
        TutorialManager.instance.StartInGameTutorial();
    }
}
