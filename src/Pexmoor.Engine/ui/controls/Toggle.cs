namespace Pexmoor.Engine;

/// <summary>A switch that a click turns on and off.</summary>
public class Toggle : Control, IPointerClickHandler
{
    public Action<bool>? onValueChanged;

    /// <summary>Shown only while the toggle is on, and only while it is off.</summary>
    public SceneObject? onLook;
    public SceneObject? offLook;

    /// <summary>Of the toggles in one group, one is on at a time.</summary>
    public ToggleGroup? group;

    private bool _isOn;

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (value != _isOn)
            {
                SetSilently(value);
                onValueChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Shows a value without calling back.</summary>
    public void SetSilently(bool on)
    {
        _isOn = on;
        onLook?.SetActive(on);
        offLook?.SetActive(!on);
        if (on)
        {
            group?.Select(this);
        }
    }

    public void OnPointerClick(PointerEvent pointer) => Answer(() => isOn = group != null || !isOn);
}
