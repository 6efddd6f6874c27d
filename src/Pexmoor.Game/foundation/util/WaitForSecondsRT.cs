namespace Common;

/// <summary>Counts real seconds down, so it ends on time while the game is paused.</summary>
public sealed class WaitForSecondsRT(float seconds) : IWait
{
    private float _secondsLeft = seconds;

    public bool keepWaiting => (_secondsLeft -= Time.unscaledDeltaTime) > 0;

    /// <summary>Winds the same wait up again.</summary>
    public WaitForSecondsRT NewTime(float aTime)
    {
        _secondsLeft = aTime;
        return this;
    }
}
