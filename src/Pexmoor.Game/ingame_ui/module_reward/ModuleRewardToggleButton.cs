namespace InGame.System;

/// <summary>A perk of the quick start. Choosing it swaps the colours of the card and of the frame of its picture.</summary>
public sealed class ModuleRewardToggleButton : ModuleImage
{
    internal Button button = null!;
    internal Image _iconFrame = null!;
    internal SceneObject _lockMark = null!;
    internal SceneObject _selectedMark = null!;
    internal Color _backColor = Color.white;
    internal UIQuickStart _uiQuickStart = null!;

    public bool isSelected { get; private set; }

    /// <param name="moduleId">A perk's id, where other widgets take a slot's index.</param>
    public override void Initialize(int moduleId)
    {
        this.moduleId = moduleId;
        UpdateColorByState(false);
    }

    public void OnClick() => SetSelect(!isSelected);

    public void SetSelect(bool isSelect)
    {
        if (isSelect ? _uiQuickStart.OnAddItem(this) : _uiQuickStart.OnRemoveItem(this)) UpdateColorByState(isSelect);
    }

    /// <summary>A locked card tells nothing of its perk, not even the grade.</summary>
    public void SetLockState(bool lockState)
    {
        button.interactable = !lockState && moduleId != 0;
        _lockMark.SetActive(lockState);
        if (button.interactable)
        {
            SetModuleIcon(moduleId);
            UpdateColorByState(isSelected);
            return;
        }

        _icon.sceneObject.SetActive(false);
        _iconFrame.color = _backColor;
        _moduleNameText?.text = lockState ? "???" : Localizer.Get("MODULE_EMPTY");
    }

    private void UpdateColorByState(bool isSelect)
    {
        isSelected = isSelect;
        var typeColor = ColorOf(moduleId);
        (_border.color, _iconFrame.color) = isSelect ? (typeColor, _backColor) : (_backColor, typeColor);
        _selectedMark.SetActive(isSelect);
    }
}
