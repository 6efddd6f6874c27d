/*
 * Lists items as cells inside a question, with one of two prefabs chosen by isX3Grid.
 */
namespace Lobby;

/// <summary>A question about a list of items.</summary>
public sealed class DialogEquipmentGachaScrollQuestion : DialogQuestion
{
    internal EquipmentGridItem _equipmentGrid = null!;
    internal EquipmentGridItem _equipmentx3Grid = null!;
    internal Transform _contentTransform = null!;

    /// <summary>Each cell stands for three items.</summary>
    public bool isX3Grid { get; private set; }

    /// <summary>
    /// Call this before SetEquipmentInfos, which reads the setting as it creates the cells. A later
    /// change leaves existing cells as they are.
    /// </summary>
    public DialogEquipmentGachaScrollQuestion SetX3Grid(bool setting)
    {
        isX3Grid = setting;
        return this;
    }

    public DialogEquipmentGachaScrollQuestion SetEquipmentInfos(int[] inventoryIndex)
    {
        foreach (var key in inventoryIndex)
            Instantiate(isX3Grid ? _equipmentx3Grid : _equipmentGrid, _contentTransform).Initialize(key);
        return this;
    }
}
