namespace Pexmoor.Engine;

/// <summary>A load or unload that is under way. A frame task can yield it.</summary>
[NotCloned]
public sealed class SceneLoad : IWait
{
    /// <summary>The progress of a load that only waits to be activated.</summary>
    public const float READY = 0.9f;

    private readonly Action _activate;

    internal SceneLoad(Action activate, bool isReady)
    {
        _activate = activate;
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
