/*
 * Adds an upgrade mark, a dismantle tick and click handling to the basic item picture. A click
 * goes to the page held in EquipmentController.inst, which must exist by then, and either toggles
 * the tick or opens the item, depending on the dismantle mode.
 */
namespace Lobby;

/// <summary>A cell of the equipment page, in the grid or in a slot.</summary>
public sealed class EquipmentEquipGridItem : EquipmentGridItem
{
    private static readonly Color SELECTED_TINT = new(0.4f, 0.4f, 0.4f);

    internal Image _upgradeAbleImage = null!;
    internal Image _checkImage = null!;

    public override void InfoUpdate()
    {
        base.InfoUpdate();
        // Marks worn items below their maximum level whose next step is covered by materials; gold
        // is not considered. The level test comes first, so no price is looked up at the maximum.
        _upgradeAbleImage.sceneObject.SetActive(item.isEquiped && item.level < item.grade.GetMaxLevel()
            && ProfileManager.inst.profile.materials[item.type] >= EquipmentCosts.OfLevelUp(item.level).materials);
    }

    public override void OnClick()
    {
        Sound.Clip.ButtonClick.PlaySfx();
        var page = EquipmentController.inst!;
        if (page.isDismantleProcessing)
            page.dismantleController.Toggle(this);
        else
            page.Open(this);
    }

    public void SetDismantleSelect(bool isSelect)
    {
        _boardImage.color = isSelect ? SELECTED_TINT : Color.white;
        _checkImage.sceneObject.SetActive(isSelect);
    }
}
