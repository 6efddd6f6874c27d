namespace Lobby;

/// <summary>A button that shows by its colours whether it is the chosen one. Its owner decides that.</summary>
public class ToggleButton : Component
{
    internal Image _buttonImage = null!;
    internal Text _buttonText = null!;
    internal Color _activeButtonColor = Color.white;
    internal Color _deactiveButtonColor = Color.Hex("#808080");
    internal Color _activeTextColor = Color.white;
    internal Color _deactiveTextColor = Color.Hex("#808080");

    public string text { get => _buttonText.text; set => _buttonText.text = value; }

    public bool toggle
    {
        get;
        set
        {
            field = value;
            _buttonImage.color = value ? _activeButtonColor : _deactiveButtonColor;
            _buttonText.color = value ? _activeTextColor : _deactiveTextColor;
        }
    }
}
