namespace Pexmoor.Dev;

public sealed partial class GameDriver
{
    /// <summary>
    /// For play that skips the start-up: an empty scene, which like any other pulls in the persistent objects.
    /// </summary>
    public void OpenFoundation()
    {
        Scenes.Register("Foundation", _ => { });
        Open("Foundation", LoadMode.Additive);
    }
}
