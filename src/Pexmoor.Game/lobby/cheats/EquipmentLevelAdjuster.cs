namespace Lobby;

/// <summary>A developer's buttons for the level of the item on view. Its grade follows.</summary>
public sealed class EquipmentLevelAdjuster : Component
{
    private const int MAX_LEVEL = 40;

    internal UIEquipmentView _equipmentView = null!;

    public void OnClickLevelUpButton() => Step(1);

    public void OnClickLevelDownButton() => Step(-1);

    /// <summary>An item at its grade's limit counts as the next grade.</summary>
    private static void UpdateEquipmentGrade(Equipment item) =>
        item.grade = (Equipment.Grade)Enum.GetValues<Equipment.Grade>()
            .Count(grade => grade.GetMaxLevel() != MAX_LEVEL && item.level >= grade.GetMaxLevel());

    private void Step(int levels)
    {
        var item = ProfileManager.inst.profile.inventory[_equipmentView.currentInventoryIndex];
        if (item.level + levels is < 1 or > MAX_LEVEL) return;
        item.level += levels;
        UpdateEquipmentGrade(item);
        _equipmentView.Refresh();
        _equipmentView.dirty = true;
    }
}
