namespace Common;

/// <summary>Counts signals that a frame task has yet to consume with <see cref="WaitForCountTrigger"/>.</summary>
public sealed class CountTrigger
{
    public int count { get; set; }

    public void AddTrigger() => count++;

    public void RemoveTrigger() => count--;
}
