namespace Lobby;

public sealed partial class EquipmentController
{
    /// <summary>The inventory keys of items made since the game started and not looked at yet.</summary>
    public static readonly List<int> newItemIds = [];

    public static void UpdateRedDot(bool forceTrue)
    {
        var redDot = ProfileManager.inst.EquipmentNoti;
        if (forceTrue || newItemIds.Count > 0 || Equipment.HasFusibleEquipment())
            redDot.On();
        else
            redDot.Off();
    }
}
