namespace Common;

/// <summary>Named signals, in any case, that a frame task has yet to consume.</summary>
public sealed class StringTrigger
{
    public LinkedList<string> triggers { get; set; } = new();

    public void AddTriger(string key) => triggers.AddLast(key.ToLowerInvariant());

    /// <summary>Consumes the oldest signal of that name, if there is one.</summary>
    public bool CheckTrigger(string key) => triggers.Remove(key.ToLowerInvariant());

    public bool ExistsTrigger(string key) => triggers.Contains(key.ToLowerInvariant());

    public void Clear() => triggers.Clear();
}
