namespace Common;

/// <summary>Shows the text of a key, in whatever the language is.</summary>
public class LocaleTextSetter : TextSetter
{
    internal string key = "";

    public string text => Localizer.Get(key);

    protected bool isBound => key != "" && textElement.Exists();

    /// <summary>What the label reads.</summary>
    protected virtual string shown => text;

    // An object made in the middle of a frame is drawn once before it starts.
    protected override void Wake()
    {
        base.Wake();
        ShowText();
    }

    protected override void Start()
    {
        base.Start();
        Localizer.onChangeLanguage += RebuildLayout;
    }

    public override void Initialize()
    {
        base.Initialize();
        ShowText();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Localizer.onChangeLanguage -= RebuildLayout;
    }

    private void ShowText()
    {
        if (isBound)
        {
            textElement.text = shown;
        }
    }

    private void RebuildLayout()
    {
        if (isBound)
        {
            Layout.Rebuild(textElement.uiRect);
        }
    }
}
