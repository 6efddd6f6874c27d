/*
 * Fits a text to the current language's font. Wake records the size and spacing the text was made
 * with, Start applies the font and subscribes to language changes, and each change runs Initialize
 * again, including a subclass's override.
 */
namespace Common;

/// <summary>Gives a UI text the font, size and line spacing of the current language.</summary>
public class TextSetter : Component
{
    internal Text textElement = null!;

    private FontInfo? _currentFontInfo;
    private float _originalFontSize;
    private float _originalFontLineSpacing;

    protected override void Wake()
    {
        if (textElement.Exists())
        {
            _originalFontSize = textElement.fontSize;
            _originalFontLineSpacing = textElement.lineSpacing;
        }
    }

    protected override void Start()
    {
        Initialize();
        Localizer.onChangeLanguage += Initialize;
    }

    public virtual void Initialize()
    {
        if (textElement.Exists())
        {
            ChangeFontByLanguage();
        }
        else
        {
            Log.Error($"[TextSetter] textElement is null {name}/{transform.parent?.name}");
        }
    }

    protected override void OnDestroy() => Localizer.onChangeLanguage -= Initialize;

    private void ChangeFontByLanguage()
    {
        var info = FontManager.GetLanguageFontOrNull(Localizer.currentLanguage);
        // With no font known the text keeps its look, and an unchanged font needs no work.
        if (info == null || info == _currentFontInfo)
        {
            return;
        }
        _currentFontInfo = info;
        textElement.font = info.font;
        // Scaling starts from the recorded size, so repeated changes do not compound: 30 at 0.9
        // gives 27 each time.
        textElement.fontSize = MathF.Round(_originalFontSize * info.fontSizeMultiplier);
        textElement.lineSpacing = _originalFontLineSpacing * info.lineSpacingMultiplier;
    }
}
