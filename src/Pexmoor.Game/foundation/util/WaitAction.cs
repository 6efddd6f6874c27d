namespace Common;

/// <summary>Waits until a callback list has been invoked. It joins the list and never leaves it.</summary>
public sealed class WaitAction : IWait
{
    public WaitAction(ref Action? callbacks) => callbacks += TriggerOn;

    public bool trigger { get; private set; }

    public bool keepWaiting => !trigger;

    public void TriggerOn() => trigger = true;
}
