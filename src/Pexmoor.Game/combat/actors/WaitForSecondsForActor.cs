namespace InGame.Actors;

/// <summary>
/// Waits for seconds of an actor's own time, which runs slower when it is frozen and stops when stunned.
/// </summary>
public sealed class WaitForSecondsForActor(float seconds, Actor owner) : IWait
{
    private float _timeLeft = seconds;

    public bool keepWaiting => (_timeLeft -= Time.deltaTime * owner.actionSpeed) > 0;

    public WaitForSecondsForActor NewTime(float seconds)
    {
        _timeLeft = seconds;
        return this;
    }
}
