namespace InGame.System;

/// <summary>One of the player's perk slots, which can preview the perk that is about to fill it.</summary>
public sealed class ModuleSlot : ModuleImage
{
    private const float LIGHT_SECONDS = 0.3f;

    internal Image _selectLight = null!;
    internal Sprite _borderSprite = null!;
    internal Sprite _borderLockedSprite = null!;
    internal Color _selectedColor = Color.white;
    internal SceneObject _swapIconGO = null!;

    private Color _originColor;

    public bool isEmptySlot => moduleId == 0;
    public Sprite borderSprite => isEmptySlot ? _borderLockedSprite : _borderSprite;

    /// <summary>Shows the filled slots of a row and so many after them, none selected, and hides the rest.</summary>
    public static void ShowOwned(ModuleSlot[] slots, int emptySlots)
    {
        int owned = ModuleSystem.inst!.moduleIds.Count(id => id != 0);
        foreach (var (index, slot) in slots.Index())
        {
            slot.sceneObject.SetActive(index < owned + emptySlots);
            slot.Initialize(index);
            slot.SetSelect(false, null);
        }
    }

    public override void Initialize(int index)
    {
        base.Initialize(index);
        _originColor = _border.color;
    }

    public void SetSelect(bool selected, int? customModule)
    {
        _selectLight.transform.KillTweens();
        _selectLight.transform.TweenScaleX(selected ? 1 : 0, LIGHT_SECONDS).RealTime();
        _border.sprite = borderSprite;
        _border.color = selected ? _selectedColor : _originColor;
        _moduleNameText?.color = _border.color;
        _swapIconGO.SetActive(selected && !isEmptySlot);
        if (customModule is { } previewed) SetModuleIcon(previewed);
    }
}
