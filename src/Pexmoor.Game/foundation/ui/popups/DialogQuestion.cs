/*
 * Adds a No button whose callback, like that of OK, runs only if TryAnswer finds the popup still
 * unanswered.
 */
namespace Common;

/// <summary>A popup that must be answered with OK or No.</summary>
public class DialogQuestion : DialogBase
{
    internal Text? noButtonText;

    public Action? onClickNoButton;

    public new DialogQuestion SetMainText(string str) => (DialogQuestion)base.SetMainText(str);

    public new DialogQuestion SetOkButtonText(string str) => (DialogQuestion)base.SetOkButtonText(str);

    public DialogQuestion SetNoButtonText(string str)
    {
        Write(noButtonText, str);
        return this;
    }

    /// <summary>
    /// With no close button, TryClose does nothing, so the back key cannot dismiss the question.
    /// </summary>
    protected override void Wake() => closeButton = null;

    public void OnClickNoButton()
    {
        if (TryAnswer())
        {
            onClickNoButton?.Invoke();
        }
    }
}
