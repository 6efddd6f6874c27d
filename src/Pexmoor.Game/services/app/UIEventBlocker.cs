namespace Common;

/// <summary>Blocks all input while the player waits for an exchange. Every On needs one Off.</summary>
public sealed class UIEventBlocker : Component
{
    private const float SPINNER_DELAY = 1;

    internal SceneObject _loadingVisualObject = null!;

    private static UIEventBlocker? _inst;
    private static int _asyncRefCount;

    public static bool isBlocking => _asyncRefCount > 0;

    public static void On() => SetCount(_asyncRefCount + 1);

    public static void Off() => SetCount(_asyncRefCount - 1);

    /// <summary>Blocks for as long as a frame task runs, even if it is stopped half-way.</summary>
    public static IEnumerator While(IEnumerator routine)
    {
        On();
        try
        {
            yield return routine;
        }
        finally
        {
            Off();
        }
    }

    protected override void Wake()
    {
        if (_inst.Exists())
        {
            DestroyImmediate(sceneObject);
            return;
        }

        _inst = this;
        sceneObject.Persist();
        sceneObject.SetActive(isBlocking);
    }

    protected override void OnEnable()
    {
        _loadingVisualObject.SetActive(false);
        StartTask(ShowSpinnerLater());
    }

    private static void SetCount(int count)
    {
        _asyncRefCount = Math.Max(count, 0);
        _inst.OrNull()?.sceneObject.SetActive(isBlocking);
    }

    private IEnumerator ShowSpinnerLater()
    {
        yield return Wait.RealSeconds(SPINNER_DELAY);
        _loadingVisualObject.SetActive(true);
    }
}
