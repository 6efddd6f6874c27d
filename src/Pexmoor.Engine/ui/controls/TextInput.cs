namespace Pexmoor.Engine;

/// <summary>One line of text that the player types after clicking it.</summary>
public class TextInput : Control, IPointerClickHandler
{
    private const float BLINK_SECONDS = 0.5f;

    public Action<string>? onValueChanged;

    /// <summary>Raised by Enter and by a press elsewhere.</summary>
    public Action<string>? onEndEdit;

    public Text label = null!;
    public Text? placeholder;

    /// <summary>Blinks behind the last letter; a child of the label, anchored to its left.</summary>
    public Graphic? caret;
    public int characterLimit = 40;

    private string _text = "";

    /// <summary>The field that the keys type into. While there is one, they do not play.</summary>
    public static TextInput? focused { get; private set; }

    public string text
    {
        get => _text;
        set
        {
            if (value == _text)
            {
                return;
            }
            _text = value;
            // What the player types must not be read as a tag.
            label.text = value.Replace('<', '‹');
            placeholder?.enabled = value.Length == 0;
            onValueChanged?.Invoke(value);
        }
    }

    public void Focus()
    {
        LoseFocusUnless(this.uiRect);
        focused = this;
    }

    public void OnPointerClick(PointerEvent pointer) => Answer(Focus);

    internal static void LoseFocusUnless(UIRect? touched)
    {
        if (focused is { } input && touched?.IsChildOf(input.transform) != true)
        {
            focused = null;
            input.onEndEdit?.Invoke(input.text);
        }
    }

    protected override void Update()
    {
        caret?.enabled = focused == this && Clock.unscaledTime % (2 * BLINK_SECONDS) < BLINK_SECONDS;
        if (focused != this)
        {
            return;
        }
        foreach (char character in Input.typedText)
        {
            Take(character);
        }
        caret?.uiRect.anchoredPosition = new Vector2(label.shownSize.x, 0);
        if (Input.WasPressed(Key.Enter))
        {
            LoseFocusUnless(null);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (focused == this)
        {
            focused = null;
        }
    }

    private void Take(char character)
    {
        if (character == '\b' && text.Length > 0)
        {
            text = text[..^1];
        }
        else if (!char.IsControl(character) && !char.IsSurrogate(character) && text.Length < characterLimit)
        {
            text += character;
        }
    }
}
