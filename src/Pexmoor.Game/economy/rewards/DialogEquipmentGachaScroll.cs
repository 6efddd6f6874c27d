/*
 * Creates one cell under the content for each inventory key; cells are only added, so a second
 * call appends to those of the first.
 */
namespace Lobby;

/// <summary>The popup that shows any number of items.</summary>
public sealed class DialogEquipmentGachaScroll : DialogBase
{
    internal EquipmentGridItem _equipmentGrid = null!;
    internal Transform _contentTransform = null!;

    public DialogEquipmentGachaScroll SetEquipmentInfos(int[] inventoryIndex)
    {
        foreach (var key in inventoryIndex) Instantiate(_equipmentGrid, _contentTransform).Initialize(key);
        return this;
    }
}
