/*
 * Turns elapsed time into a count of letters to show, starting over at each SetText.
 */
namespace Lobby;

/// <summary>Writes a text out letter by letter.</summary>
public sealed class MonitorTextView : Component
{
    internal Text _text = null!;
    internal float _textOutDurationPerCharacter = 0.02f;

    private string _mainText = "";
    private int _textPosition;
    private float _timer;

    public void SetText(string text) => (_mainText, _textPosition, _timer) = (text, 0, 0);

    protected override void Update()
    {
        // A slow frame can owe several letters: 0.05 s at 0.02 each gives two and carries 0.01
        // over.
        for (_timer += Time.deltaTime; _timer > _textOutDurationPerCharacter; _timer -= _textOutDurationPerCharacter)
            _textPosition++;
        _text.text = _mainText[..Math.Min(_textPosition, _mainText.Length)];
    }
}
