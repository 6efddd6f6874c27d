namespace Common;

/// <summary>Waits for one signal of a <see cref="CountTrigger"/> and consumes it.</summary>
public sealed class WaitForCountTrigger(CountTrigger? trigger) : IWait
{
    public bool keepWaiting
    {
        get
        {
            if (trigger is null)
                Debug.LogError("[WaitForCountTrigger] trigger가 존재하지않습니다");
            if (trigger is not { count: > 0 })
                return true;

            trigger.RemoveTrigger();
            return false;
        }
    }
}
