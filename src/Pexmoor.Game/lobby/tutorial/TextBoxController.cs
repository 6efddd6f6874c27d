/*
 * Plays a queue of texts in a box and reports when it has run out. Callers fill the queue with
 * AddDialog and then call DialogStart; each later call completes the text being typed, shows the
 * next one or, with none left, triggers the closing animation. DissapearEnd then hides the box and
 * raises onDialogEnd.
 */
namespace Lobby;

/// <summary>The mascot's text box. It types its texts out; a tap completes one, and the next tap goes on.</summary>
[AwaitsEvents(nameof(DissapearEnd))]
public sealed class TextBoxController : Component
{
    public const string DISAPPEAR = "Disappear";

    private const float SHAKE_STRENGTH = 0.3f, SHAKE_SECONDS = 0.4f;
    private const float CONTINUE_SIGN_DELAY = 0.2f;

    internal Animator _animator = null!;
    internal Transform _textBoxTransform = null!;
    internal Text _contentText = null!;
    internal SceneObject _continueSign = null!;

    /// <summary>Seconds per character.</summary>
    internal float _speed = 0.1f;

    public Action? onDialogEnd;

    private readonly Queue<TextBoxContent> _dialogList = [];
    private FrameTask? _dialogRoutine;
    private FrameTask? _continueActiveRoutine;
    private TextBoxContent _currentDialog = new();
    /// <summary>
    /// Keeps further taps from repeating the closing sound and trigger. Show clears it, so a text
    /// queued while the box closes still opens it again.
    /// </summary>
    private bool _isDisappearing;

    public bool isTyping => _dialogRoutine is { isRunning: true };

    private string wholeText => _currentDialog.text.Replace('#', '\n');

    public void AddDialog(string contentText, TextBoxState state) => _dialogList.Enqueue(new(contentText, state));

    /// <summary>Also what a tap on the box does.</summary>
    public void DialogStart()
    {
        if (isTyping)
        {
            StopTask(_dialogRoutine);
            _contentText.text = wholeText;
            // The stopped routine can no longer start the delayed sign, so it is shown at once.
            _continueSign.SetActive(true);
        }
        else if (_dialogList.TryDequeue(out var next))
        {
            Show(next);
        }
        else if (!_isDisappearing)
        {
            _isDisappearing = true;
            Sound.Clip.TutorialClose.PlaySfx();
            SetTrigger(DISAPPEAR);
        }
    }

    public void StopAutoContinue() => StopTask(_continueActiveRoutine);

    public void SetTrigger(string trigger) => _animator.SetTrigger(trigger);

    /// <summary>Hides the box first, since the listener may show it again.</summary>
    public void DissapearEnd()
    {
        sceneObject.SetActive(false);
        onDialogEnd?.Invoke();
    }

    private void Show(TextBoxContent dialog)
    {
        (_currentDialog, _isDisappearing) = (dialog, false);
        sceneObject.SetActive(true);
        // A sign still due from the text before would otherwise appear while this one is being
        // typed.
        StopAutoContinue();
        _continueSign.SetActive(false);
        Sound.Clip.TutorialOpen.PlaySfx();
        // The names of the enum double as animator triggers, so renaming one breaks its pose.
        if (dialog.state != TextBoxState.None) SetTrigger(dialog.state.ToString());
        _dialogRoutine = StartTask(DialogRoutine(wholeText));
    }

    private IEnumerator DialogRoutine(string text)
    {
        _textBoxTransform.CompleteTweens();
        _textBoxTransform.ShakeScale(SHAKE_STRENGTH, SHAKE_SECONDS).RealTime();
        // The loop stops one character short and the full text follows it: "abc" shows "a" and
        // "ab", each for one wait, then "abc". A text of one character or none skips the loop and
        // appears at once.
        for (int length = 1; length < text.Length; length++)
        {
            _contentText.text = text[..length];
            yield return Wait.RealSeconds(_speed);
        }
        _contentText.text = text;
        _continueActiveRoutine = StartTask(AutoContinueRoutine());
    }

    private IEnumerator AutoContinueRoutine()
    {
        yield return Wait.RealSeconds(CONTINUE_SIGN_DELAY);
        _continueSign.SetActive(true);
    }
}
