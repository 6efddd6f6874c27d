/*
 * Draws an item's icon, level, type and grade frame, and holds the inventory key it stands for.
 * Initialize binds a cell to a key directly, while ShowPlace binds a pooled cell through a list of
 * keys. Both end in the virtual InfoUpdate, where a derived cell adds its own marks.
 */
namespace Lobby;

/// <summary>The picture of one item in the frame of its grade.</summary>
public class EquipmentGridItem : Component
{
    public const string LEVEL_TEXT_FORMAT = "Lv. {0}";
    public const float board_shiny_alpha = 0.3f;

    /// <summary>
    /// An inventory key, not a position in the grid; -1 means that no item is bound, and item must
    /// not be read then.
    /// </summary>
    public int inventoryIndex = -1;

    internal Image _icon = null!;
    internal Text _levelText = null!;
    internal Image _typeIcon = null!;
    internal Image _boardImage = null!;
    internal Shine _boardShiny = null!;
    internal Image _legendEffect = null!;
    internal CanvasGroup _newIcon = null!;
    internal CanvasGroup _canvasGroup = null!;

    public Equipment item => ProfileManager.inst.profile.inventory[inventoryIndex];

    public void Initialize(int inventoryIndex)
    {
        this.inventoryIndex = inventoryIndex;
        InfoUpdate();
    }

    public virtual void InfoUpdate() => InfoUpdate(item);

    /// <summary>
    /// Draws the item it is given without reading the key, so it also works for one that is not in
    /// the inventory.
    /// </summary>
    public void InfoUpdate(Equipment shown)
    {
        _boardImage.sprite = shown.grade.GetBoardSprite();
        _boardShiny.brightness = shown.grade is Equipment.Grade.SuperRare or Equipment.Grade.Epic ? board_shiny_alpha : 0;
        _legendEffect.sceneObject.SetActive(shown.grade == Equipment.Grade.Legendary);
        _typeIcon.sprite = shown.type.GetTypeIconSprite();
        _levelText.text = string.Format(LEVEL_TEXT_FORMAT, shown.level);
        _icon.sprite = shown.GetSprite();
    }

    public virtual void OnClick()
    {
    }

    public void SetNewIconState(bool isNew) => _newIcon.alpha = isNew ? 1 : 0;

    public void SetLook(float alpha, bool takesTouches) =>
        (_canvasGroup.alpha, _canvasGroup.blocksInput) = (alpha, takesTouches);

    /// <summary>Binds a pooled cell to a place in a list of keys; beyond the list's end it vanishes.</summary>
    public bool ShowPlace(List<int> keys, int place)
    {
        // With 5 keys, place 4 shows the last item and place 5 hides the cell, stops its touches
        // and resets its key to -1.
        var hasItem = place < keys.Count;
        SetLook(hasItem ? 1 : 0, hasItem);
        inventoryIndex = hasItem ? keys[place] : -1;
        if (hasItem) InfoUpdate();
        return hasItem;
    }
}
