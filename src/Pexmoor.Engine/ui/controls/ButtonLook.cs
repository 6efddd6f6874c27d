namespace Pexmoor.Engine;

/// <summary>The pictures of a raised button in one colour, and the ink of its caption.</summary>
public sealed class ButtonSkin : Asset
{
    public required Sprite face { get; init; }
    public required Sprite foot { get; init; }
    public required Color ink { get; init; }
}

/// <summary>Sinks a raised button's face while it is pressed, and reskins it while it is not interactable.</summary>
public sealed class ButtonLook : Component
{
    private const float DEPTH = 6;

    public Button button = null!;
    public Image face = null!;
    public Image foot = null!;
    public ButtonSkin skin = null!;
    public ButtonSkin disabledSkin = null!;

    private ButtonSkin? _shown;
    private bool _isSunk;

    protected override void LateUpdate()
    {
        if (_isSunk != button.isPressed)
        {
            _isSunk = button.isPressed;
            face.uiRect.anchoredPosition = new Vector2(0, _isSunk ? -DEPTH * face.borderScale : 0);
        }
        var wanted = button.interactable ? skin : disabledSkin;
        if (wanted != _shown)
        {
            _shown = wanted;
            (face.sprite, foot.sprite) = (wanted.face, wanted.foot);
            foreach (var caption in face.GetComponentsInChildren<Text>(includeInactive: true))
            {
                caption.ink = wanted.ink with { a = caption.ink.a };
            }
        }
    }
}
