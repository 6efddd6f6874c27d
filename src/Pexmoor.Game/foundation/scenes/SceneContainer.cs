namespace Common;

/// <summary>The names of all the scenes of the build.</summary>
public static class SceneContainer
{
    private static readonly List<string> _sceneList = [];

    public static IReadOnlyList<string> sceneList => _sceneList;

    public static void CollectScenes() => _sceneList.AddRange(Scenes.names);
}
