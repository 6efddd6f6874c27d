namespace Pexmoor.Content;

/// <summary>
/// What popups are made of. <see cref="Dialog"/> knows every template that is a resource in <see cref="FOLDER"/>:
/// <code>[Resource("Popups/DialogMail")] public static DialogMail Mail => field ??= Popups.Popup(new DialogMail(), ...);</code>
/// </summary>
public static class Popups
{
    public const string FOLDER = "Popups";
    public const float WIDTH = 620;

    private const float HEIGHT = 420;
    private const float TEXT_TOP = 80;
    private const float BUTTON_MARGIN = 40;
    private const float BUTTON_AREA = 150;
    private const float PAIR_WIDTH = 262;

    // The popup waits as long for its closing as for its opening, so the two clips have one length.
    private static StateMachine Motion => field ??= new StateMachine(UiClips.Appear("Body"))
        .On("Appear", "Appear")
        .Trigger(UiClips.Disappear("Body"));

    /// <summary>Any content as a popup: it pops in and out, keeps presses from what is behind it and takes the back key.</summary>
    public static T Popup<T>(T dialog, params Component[] content) where T : DialogBase =>
        Ui.Group(typeof(T).Name, Ui.Solid(Color.clear).Blocking(), Ui.Group("Body", content))
            .Animated(Motion)
            .With(new BackKeyEventBinder { _onDownBack = dialog.OnBackKey })
            .Attach(dialog);

    /// <summary>A text and an OK button in a frame, with room for <paramref name="extra"/> between them.</summary>
    public static T Message<T>(T dialog, Words title, bool canClose = false, UIRect? extra = null)
        where T : DialogBase
    {
        var frame = Framed(dialog, title, extra, Ok(dialog, "OK"));
        return Popup(dialog, canClose ? frame.Add(Close(dialog)) : frame);
    }

    /// <summary>A text over a No and an OK button.</summary>
    public static T Question<T>(T dialog, Words title, UIRect? extra = null) where T : DialogQuestion =>
        Popup(dialog, Framed(dialog, title, extra, Ui.Row(20, No(dialog, "CANCEL"), Ok(dialog, "OK"))));

    /// <summary>The button named "OK".</summary>
    public static Button Ok(DialogBase dialog, Words caption, Tone tone = Tone.Gold, float width = PAIR_WIDTH) =>
        Ok(dialog, Ui.Button("OK", caption, tone, width));

    /// <summary>Makes any button the popup's OK button.</summary>
    public static Button Ok(DialogBase dialog, Button button)
    {
        dialog.okButtonText = button.label;
        return button.OnClick(dialog.OnClickOkButton);
    }

    /// <summary>The button named "No".</summary>
    public static Button No(DialogQuestion dialog, Words caption, float width = PAIR_WIDTH) =>
        Ui.Button("No", caption, Tone.Violet, width).OnClick(dialog.OnClickNoButton)
            .Set(button => dialog.noButtonText = button.label);

    /// <summary>The cross named "Close", for a frame's corner. With it, the back key closes the popup too.</summary>
    public static Button Close(DialogBase dialog) => dialog.closeButton = Ui.CloseButton().OnClick(dialog.TryClose);

    /// <summary>A frame with the popup's main text, then anything of a fixed height, then the buttons.</summary>
    public static Image Framed(DialogBase dialog, Words title, UIRect? extra, Component buttons)
    {
        const float TEXT_HEIGHT = HEIGHT - TEXT_TOP - BUTTON_AREA;
        float extraHeight = extra?.size.y ?? 0;
        dialog.mainText = Ui.Body("", WIDTH - 100, 28).Height(TEXT_HEIGHT - 24);
        var frame = Ui.Frame(title, WIDTH, HEIGHT + extraHeight,
            Ui.Inset(WIDTH - 60, TEXT_HEIGHT, dialog.mainText).Top(TEXT_TOP),
            buttons.Bottom(BUTTON_MARGIN));
        return extra == null ? frame : frame.Add(extra.Top(TEXT_TOP + TEXT_HEIGHT + 8));
    }
}
