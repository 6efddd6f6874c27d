/*
 * DiceEvent keeps one row per face and drives three separate looks on it: the lamp that flashes
 * during a roll, the mark on the face that came up, and the shine after an ad.
 */
namespace InGame.Chapter;

/// <summary>The line of the dice panel that tells what one face does.</summary>
public sealed class DiceDescriptionRow : Component
{
    internal Image _light = null!;
    internal Text _text = null!;
    internal Text _subText = null!;
    internal Color _selectedColor;
    internal SceneObject _selection = null!;
    internal Shine _shinyEffect = null!;
    internal Image _backlight = null!;

    public void SetText(string text, string? subText)
    {
        (_text.text, _subText.text) = (text, subText ?? "");
        // Null hides the second line, which otherwise shows the outcome's wording before the ad.
        _subText.sceneObject.SetActive(subText is not null);
    }

    public void TurnLight(bool on) => _light.enabled = on;

    public void SetSelected(bool selected)
    {
        _text.color = selected ? _selectedColor : Color.white;
        _selection.SetActive(selected);
    }

    public void SetEnhancedState(bool enhanced) => _shinyEffect.enabled = _backlight.enabled = enhanced;
}
