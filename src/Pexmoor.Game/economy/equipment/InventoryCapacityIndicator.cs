/*
 * Compares the profile's item count and capacity with the last shown pair at each update, and
 * rewrites the text only when they differ.
 */
namespace Lobby;

/// <summary>How full the inventory is.</summary>
public sealed class InventoryCapacityIndicator : Component
{
    public const string CAPACITY_FORMAT = "{0} / {1}";

    internal Color _storageFullWarnColor = Color.red;
    internal Text _text = null!;

    private (int count, int capacity) _shown;

    protected override void Update()
    {
        var profile = ProfileManager.inst.profile;
        var now = (count: profile.__inventory.Count, capacity: profile.inventoryCapacity);
        if (now == _shown) return;
        _shown = now;
        _text.text = string.Format(CAPACITY_FORMAT, now.count, now.capacity);
        // Reaching the capacity already warns: 49 of 50 is white, 50 of 50 is not.
        _text.color = now.count < now.capacity ? Color.white : _storageFullWarnColor;
    }
}
