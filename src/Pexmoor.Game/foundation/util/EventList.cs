namespace Common;

/// <summary>A list that announces <see cref="Add"/> and <see cref="Remove"/>. Its other operations are silent.</summary>
public sealed class EventList<T> : List<T>
{
    public event Action<T>? onAdd;
    public event Action<T>? onRemove;
    public event Action? onChanged;

    public new void Add(T item)
    {
        base.Add(item);
        onAdd?.Invoke(item);
        onChanged?.Invoke();
    }

    public new void Remove(T item)
    {
        base.Remove(item);
        onRemove?.Invoke(item);
        onChanged?.Invoke();
    }
}
