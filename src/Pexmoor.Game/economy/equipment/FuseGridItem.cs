/*
 * Draws one inventory item with its lock, check and arrow marks, and hands clicks to the
 * FuseController above it, which decides the marks.
 */
namespace Lobby;

/// <summary>A cell of the fuse panel's grid.</summary>
public sealed class FuseGridItem : EquipmentGridItem
{
    /// <summary>Whether the item can join the selection.</summary>
    public enum ButtonState { Selectable, Selected, Locked }

    internal SceneObject _lockedGO = null!;
    internal SceneObject _checkedGO = null!;
    internal SceneObject _arrowGO = null!;

    /// <summary>
    /// Setting it switches the marks too; Selectable shows neither lock nor check.
    /// </summary>
    public ButtonState state
    {
        get;
        set
        {
            field = value;
            _lockedGO.SetActive(value == ButtonState.Locked);
            _checkedGO.SetActive(value == ButtonState.Selected);
        }
    }

    public void SetArrowVisibleState(bool isVisible) => _arrowGO.SetActive(isVisible);

    public override void OnClick() => GetComponentInParent<FuseController>()!.OnClickItem(this);
}
