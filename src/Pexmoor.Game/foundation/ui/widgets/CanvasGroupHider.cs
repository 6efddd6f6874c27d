/*
 * Records each group's state before hiding it, and drops the record on restoring, so a second
 * restore changes nothing.
 */
namespace Common;

/// <summary>Hides groups of the UI, and later gives each back the state that it had.</summary>
public class CanvasGroupHider : Component
{
    internal CanvasGroup[] hideTarget = [];

    private readonly Dictionary<CanvasGroup, (float alpha, bool interactable, bool blocksInput)> _records = [];

    public void HideAll()
    {
        _records.Clear();
        foreach (var group in hideTarget)
        {
            // Add throws if hideTarget lists a group twice.
            _records.Add(group, (group.alpha, group.interactable, group.blocksInput));
            (group.alpha, group.interactable, group.blocksInput) = (0, false, false);
        }
    }

    /// <summary>
    /// The keys are copied first, because Restore removes entries as it goes.
    /// </summary>
    public void Show() => Array.ForEach([.. _records.Keys], Restore);

    protected void Restore(CanvasGroup group)
    {
        if (_records.Remove(group, out var record) && group.Exists())
        {
            (group.alpha, group.interactable, group.blocksInput) = record;
        }
    }
}
