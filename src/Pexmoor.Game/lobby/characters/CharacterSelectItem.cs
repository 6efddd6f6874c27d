/*
 * Shows one character's picture, greyed and locked while it is not owned, and passes clicks to the
 * controller. The controller sets itself on the item, calls Init to assign a character, and later
 * drives the highlight through Select and SelectCancled.
 */
namespace Lobby;

/// <summary>One character in the strip of the select screen.</summary>
public sealed class CharacterSelectItem : Component
{
    internal Animator animator = null!;
    internal Image characterImage = null!;
    internal SceneObject lockMark = null!;
    internal Color notOwnedColor = Color.Hex("#808080");

    public CharacterSelectController? characterSelectController { get; set; }
    /// <summary>
    /// It is -1 until Init, which runs again at each showing and may give the item another
    /// character.
    /// </summary>
    public int index { get; private set; } = -1;

    public void Init(int index)
    {
        this.index = index;
        sceneObject.name = $"Character{index}";
        SelectCancled();
        characterImage.sprite = ManagedAssets.sprite.GetSprite($"Character/Illust/img_cha_{index}");
        characterImage.SetNativeSize();
        Refresh();
    }

    public void Refresh()
    {
        bool isOwned = CharacterSelectController.IsOwned(index);
        characterImage.color = isOwned ? Color.white : notOwnedColor;
        lockMark.SetActive(!isOwned);
    }

    /// <summary>
    /// The controller also calls this for its select button and for the snap after a drag.
    /// </summary>
    public void OnClick() => characterSelectController?.SelectItem(this, doMove: true);

    public void Select() => animator.SetBool("Selected", true);

    public void SelectCancled() => animator.SetBool("Selected", false);
}
