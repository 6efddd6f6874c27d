namespace Pexmoor.Engine;

/// <summary>A load or unload that is under way. A frame task can yield it.</summary>
[NotCloned]
public sealed class SceneLoad : IWait
{
    /// <summary>The progress of a load that only waits to be activated.</summary>
    public const float READY = 0.9f;

    private readonly Action _activate;
    private readonly Action? _prepare;

    /// <param name="prepare">Done in the frame before the activation, at the step to <see cref="READY"/>.</param>
    internal SceneLoad(Action activate, bool isReady, Action? prepare = null)
    {
        (_activate, _prepare) = (activate, prepare);
        progress = isReady ? READY : 0f;
    }

    public event Action? onCompleted;

    /// <summary>Clear this to hold the load at <see cref="READY"/>.</summary>
    public bool allowActivation { get; set; } = true;

    public float progress { get; private set; }
    public bool isDone { get; private set; }

    bool IWait.keepWaiting => !isDone;

    internal void Advance()
    {
        if (progress < READY)
        {
            if (_prepare is not null) Log.Guard(_prepare);
            progress = READY;
        }
        else if (allowActivation)
        {
            Log.Guard(_activate);
            progress = 1f;
            isDone = true;
            Log.Guard(onCompleted);
        }
    }
}
