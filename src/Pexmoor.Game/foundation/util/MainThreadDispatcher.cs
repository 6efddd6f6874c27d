namespace Common;

/// <summary>Runs frame tasks for code that has no scene object. They outlive every scene.</summary>
public static class MainThreadDispatcher
{
    private sealed class Host : Component;

    private static Host? _host;

    public static FrameTask? StartCoroutine(IEnumerator routine)
    {
        if (!_host.Exists())
            _host = Scenes.persistent.Add(new SceneObject("[MainThreadDispatcher]")).AddComponent<Host>();
        return _host.StartTask(routine);
    }

    public static void StopCoroutine(FrameTask? task) => task?.Stop();
}
