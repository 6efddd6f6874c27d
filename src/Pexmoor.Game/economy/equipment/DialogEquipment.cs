/*
 * Binds the popup's grid item to an inventory key and returns the popup for chained calls.
 */
namespace Lobby;

/// <summary>The popup that presents one item.</summary>
public sealed class DialogEquipment : DialogBase
{
    internal EquipmentGridItem _equipmentGridItem = null!;

    public DialogEquipment SetEquipmentInfo(int inventoryIndex)
    {
        _equipmentGridItem.Initialize(inventoryIndex);
        return this;
    }
}
