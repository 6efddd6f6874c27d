namespace Lobby;

/// <summary>Leads a new player through the first rooms.</summary>
public sealed partial class InGameTutorial : Component
{
    public static InGameTutorial? inst { get; private set; }

    public static bool isWorking => inst.Exists();

    public int storedGold { get; set; }
    public bool hasModuleGet { get; set; }

    protected override void Wake() => inst = this;
}
