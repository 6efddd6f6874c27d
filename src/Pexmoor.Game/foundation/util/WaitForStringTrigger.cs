namespace Common;

/// <summary>Waits for a named signal of a <see cref="StringTrigger"/> and consumes it.</summary>
public sealed class WaitForStringTrigger(string triggerKey, StringTrigger? trigger) : IWait
{
    public bool keepWaiting
    {
        get
        {
            if (trigger is null)
                Debug.LogError("[WaitForStringTrigger] eventKey가 존재하지않습니다");
            return trigger?.CheckTrigger(triggerKey) != true;
        }
    }
}
