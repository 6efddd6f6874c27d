namespace Lobby;

/// <summary>The place of the item that the player wears of one type.</summary>
public sealed class EquipmentSlot : Component
{
    internal EquipmentEquipGridItem _item = null!;

    public void SetIndex(int inventoryIndex)
    {
        _item.sceneObject.SetActive(inventoryIndex >= 0);
        if (inventoryIndex >= 0) _item.Initialize(inventoryIndex);
    }
}
