namespace Common;

/// <summary>Loads a scene behind the loading cover, and unloads the scenes that it replaces.</summary>
public sealed class SceneChanger : Component
{
    public const string LOADING_SCENE_NAME = "Loading";

    private const float CAMERA_TRAVEL = 10;

    private string[] _unloadSceneName = [];
    private string? _behindCover;
    private FrameTask? _sceneChangeRoutine;
    private Action? _onSceneLoadedComplete;

    // Kept beyond the task, so that a change that takes over from another also takes over its cover.
    private SceneLoad? _coverLoad;
    private SceneLoadOverlay? _overlay;

    public static SceneChanger inst { get; private set; } = null!;

    public bool isChanging => _sceneChangeRoutine != null;

    /// <summary>Names the scenes that the next change unloads.</summary>
    public void SetUnloadScene(params string[] sceneNames) => _unloadSceneName = sceneNames;

    /// <summary>
    /// Has the next change build a scene that the scene it changes to loads, a part in each frame from the one in
    /// which the cover shuts. What the change leaves of it unloaded is given up when the change ends.
    /// </summary>
    public void BuildBehindCover(string sceneName) => _behindCover = sceneName;

    public void ChangeScene(string sceneName, Action? onComplete = null)
    {
        _onSceneLoadedComplete += onComplete;
        StopTask(_sceneChangeRoutine);
        _sceneChangeRoutine = StartTask(ChangeRoutine(sceneName));
    }

    protected override void Wake()
    {
        if (inst.Exists())
        {
            DestroyImmediate(sceneObject);
            return;
        }
        inst = this;
        sceneObject.Persist();
        SceneContainer.CollectScenes();
    }

    private IEnumerator ChangeRoutine(string sceneName)
    {
        var camera = InstanceContainer.cameraPositionController;
        camera.OrNull()?.offsetPosition = Vector3.up * CAMERA_TRAVEL;
        if (_coverLoad != null || Scenes.Get(LOADING_SCENE_NAME) == null)
        {
            yield return Cover();
            camera.OrNull()?.offsetPosition = Vector3.down * CAMERA_TRAVEL;
            camera.OrNull()?.MovePositionImmediate();
        }

        // Picked before the load, in case the target is a new copy of a scene that is being left.
        var leaving = _unloadSceneName.Select(Scenes.Get).ToArray();
        yield return Scenes.LoadAsync(sceneName, LoadMode.Additive);

        _overlay?.isHideAvailable = true;
        camera.OrNull()?.offsetPosition = Vector3.zero;
        Array.ForEach(leaving, scene => Scenes.UnloadAsync(scene));
        _unloadSceneName = [];
        if (_overlay != null)
        {
            yield return Wait.Until(() => !_overlay.Exists() || _overlay.isHideComplete);
            (_overlay, _coverLoad) = (null, null);
            yield return Scenes.UnloadAsync(LOADING_SCENE_NAME);
        }

        if (_behindCover is { } built) Scenes.DropBuiltAhead(built);
        _behindCover = null;
        GC.Collect();
        yield return null;

        var callbacks = _onSceneLoadedComplete;
        (_sceneChangeRoutine, _onSceneLoadedComplete) = (null, null);
        callbacks?.Invoke();
    }

    private void BeginBehindCover()
    {
        if (_behindCover is { } scene) Scenes.BuildAhead(scene, beginNow: true);
    }

    private IEnumerator Cover()
    {
        yield return _coverLoad ??= Scenes.LoadAsync(LOADING_SCENE_NAME, LoadMode.Additive);
        if (_overlay == null)
        {
            _overlay = Scenes.Get(LOADING_SCENE_NAME)!.roots[0].Require<SceneLoadOverlay>();
            _overlay.ShowLoadingAnimation(onCompleteIn: BeginBehindCover);
        }
        yield return Wait.Until(() => _overlay.isOverlayComplete);
    }
}
