/*
 * Fills a fixed row of cells from inventory keys and plays the draw sound.
 */
namespace Lobby;

/// <summary>The popup that shows up to ten new items.</summary>
public sealed class DialogEquipmentGacha : DialogBase
{
    public const int CELLS = 10;

    internal EquipmentGridItem[] _equipmentGridItems = [];

    public DialogEquipmentGacha SetEquipmentInfos(int[] inventoryIndex)
    {
        foreach (var (i, cell) in _equipmentGridItems.Index())
        {
            // Three keys fill cells 0 to 2 and hide the rest. Keys beyond the last cell are not
            // shown.
            cell.sceneObject.SetActive(i < inventoryIndex.Length);
            if (i < inventoryIndex.Length) cell.Initialize(inventoryIndex[i]);
        }

        Sound.Clip.Gatcha.PlaySfx();
        return this;
    }
}
