/*
 * Switches a tab button between its open and locked looks and keeps the state in a flag. Taps are
 * not refused here, so a caller that must stop them has to read the flag.
 */
namespace Lobby;

/// <summary>One tab of the bottom menu, dimmed while its page is locked.</summary>
public sealed class UIBottomMenuButton : Component
{
    internal int index;
    internal Image _buttonImage = null!;
    internal Image _iconImage = null!;
    internal SceneObject _lockMark = null!;
    internal Color _dimmedButtonColor = Color.Hex("#a9a9c4");
    internal Color _dimmedIconColor = Color.Hex("#5c5c88");

    public bool active { get; private set; } = true;

    public void ActiveChange(bool active)
    {
        this.active = active;
        _buttonImage.color = active ? Color.white : _dimmedButtonColor;
        _iconImage.color = active ? Color.white : _dimmedIconColor;
        _lockMark.SetActive(!active);
    }
}
