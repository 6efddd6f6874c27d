/*
 * Hands each change of its selection to ExLabModuleReward, which keeps the list of picks and
 * answers by deciding which buttons can still be clicked.
 */
namespace InGame.System;

/// <summary>One perk of the lab's pick, which a click selects or deselects.</summary>
public sealed class ExLabModuleButton : ModuleImage
{
    internal Button button = null!;
    internal ExLabModuleReward _exModuleReward = null!;
    internal CanvasGroup _canvasGroup = null!;
    internal SceneObject _selectedMark = null!;

    public bool isSelected { get; private set; }

    /// <param name="index">A perk's id.</param>
    public override void Initialize(int index)
    {
        moduleId = index;
        _border.color = ColorOf(moduleId);
        SetModuleIcon(moduleId);
        SetLockState(false);
    }

    public void OnClick() => SetSelect(!isSelected);

    public void SetSelect(bool selected)
    {
        // Has to be set before the screen is told, since its Refresh reads isSelected at once to
        // keep picked buttons clickable.
        isSelected = selected;
        _selectedMark.SetActive(selected);
        if (selected) _exModuleReward.AddSelectModule(moduleId);
        else _exModuleReward.CancelSelectModule(moduleId);
    }

    public void SetLockState(bool lockState)
    {
        // Locking hides the perk and blocks clicks; Initialize lifts this again when it gives the
        // button a perk.
        _canvasGroup.interactable = !lockState;
        _icon.sceneObject.SetActive(!lockState);
        if (lockState) _moduleNameText?.text = "???";
    }
}
