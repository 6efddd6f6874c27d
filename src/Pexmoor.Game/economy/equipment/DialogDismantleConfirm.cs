namespace Lobby;

/// <summary>Asks before one item is dismantled, and shows what it would bring.</summary>
public sealed class DialogDismantleConfirm : DialogBase
{
    internal EquipmentGridItem equipment = null!;
    internal RefundDisplay _refund = null!;

    public DialogDismantleConfirm SetInfo(int inventoryIndex, int gold, int materials)
    {
        equipment.Initialize(inventoryIndex);
        _refund.Show(gold, equipment.item.type, materials);
        return this;
    }
}
