namespace Common;

/// <summary>The base of every popup: opens and closes on real time, and answers once.</summary>
public class DialogBase : Component
{
    public const float INPUT_IGNORE_TIME_AT_OPEN = 0.2f;

    internal Text? mainText;
    internal Text? okButtonText;
    internal Button? closeButton;
    internal Sound.Clip defaultOpenSound = Sound.Clip.PopupOpen;
    internal Sound.Clip defaultCloseSound = Sound.Clip.PopupClose;

    /// <summary>Stays visible under a popup that opens over it.</summary>
    internal bool ignoreDisable;

    public Action? onClickOkButton;

    private FrameTask? _opening;

    /// <summary>Raised when the popup starts closing.</summary>
    public event Action? onClose;

    public CanvasGroup canvasGroup => Require<CanvasGroup>();

    /// <summary>Off the stack, and only still there for its closing animation.</summary>
    public bool isClosing { get; private set; }

    protected Animator? animator => GetComponent<Animator>();

    public DialogBase SetMainText(string str)
    {
        Write(mainText, str);
        return this;
    }

    public DialogBase SetOkButtonText(string str)
    {
        Write(okButtonText, str);
        return this;
    }

    /// <summary>Fills the popup when it is shown, before the caller's setters.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void OnClickOkButton()
    {
        if (TryAnswer())
        {
            onClickOkButton?.Invoke();
        }
    }

    /// <summary>Closes a popup that may be left without an answer, which is one with a close button.</summary>
    public void TryClose()
    {
        if (closeButton.Exists() && !isClosing)
        {
            Dialog.CloseDialog();
        }
    }

    /// <summary>The back key does what the close button would.</summary>
    public void OnBackKey()
    {
        if (Dialog.top == this && canvasGroup.interactable)
        {
            TryClose();
        }
    }

    internal void Open() => _opening = StartTask(OpenRoutine());

    internal void Close()
    {
        isClosing = true;
        StopTask(_opening);
        canvasGroup.interactable = false;
        StartTask(CloseRoutine());
    }

    /// <summary>The caller's words take the place of the key that the template may have given the label.</summary>
    protected static void Write(Text? label, string words)
    {
        label?.GetComponent<LocaleTextSetter>()?.key = "";
        label?.text = words;
    }

    /// <summary>Closes for a button's answer; false when the popup has been answered already.</summary>
    protected bool TryAnswer()
    {
        if (isClosing)
        {
            return false;
        }
        Dialog.CloseDialog();
        Sound.Clip.Click3.PlaySfx();
        return true;
    }

    protected virtual void OnClose()
    {
        defaultCloseSound.PlaySfx();
        onClose?.Invoke();
    }

    protected virtual void DelayedDestroy() => Destroy(sceneObject);

    private IEnumerator OpenRoutine()
    {
        defaultOpenSound.PlaySfx();
        canvasGroup.interactable = false;
        yield return Wait.RealSeconds(Animate("open", "appear"));
        yield return Wait.RealSeconds(INPUT_IGNORE_TIME_AT_OPEN);
        canvasGroup.interactable = true;
    }

    private IEnumerator CloseRoutine()
    {
        OnClose();
        yield return Wait.RealSeconds(Animate("close", "disappear"));
        DelayedDestroy();
    }

    /// <returns>The seconds to wait for the animation.</returns>
    private float Animate(params string[] triggers)
    {
        if (animator is not { } player
            || player.parameters.FirstOrDefault(name => triggers.Contains(name.ToLowerInvariant())) is not { } trigger)
        {
            return 0;
        }
        player.SetTrigger(trigger);
        return player.stateLength;
    }
}
