/*
 * Holds back the confirm action until the player has ticked the agreement box. SetAgreed keeps
 * agreeState, the button's look and the two box images in step, and Initialize starts it unticked.
 * The continue button reads agreeState: ticked, it confirms and closes; unticked, it nudges the
 * box.
 */
namespace Common;

/// <summary>Tells the owner of a long unused account that it is being woken, and asks for their agreement.</summary>
public sealed class DialogDormant : DialogBase
{
    private const float UNTICKED_ALPHA = 0.6f;
    private const float NUDGE_X = 10;
    private const float NUDGE_SECONDS = 1;

    internal SceneObject _checkBoxOn = null!;
    internal SceneObject _checkBoxOff = null!;
    internal CanvasGroup _buttonCanvasGroup = null!;
    internal Transform _checkBoxTweenTarget = null!;

    public Action? onConfirm { get; private set; }
    public Action? onDeny { get; private set; }
    public bool agreeState { get; private set; }

    public override void Initialize() => SetAgreed(false);

    public DialogDormant SetConfirmAction(Action action)
    {
        onConfirm = action;
        return this;
    }

    public DialogDormant SetDenyAction(Action action)
    {
        onDeny = action;
        return this;
    }

    public void _OnClickCheckbox() => SetAgreed(!agreeState);

    public void _OnClickAgreement() => Device.openAddress(NetworkConfig.AGREEMENT_URL);

    /// <summary>
    /// The button is only dimmed while unticked, so a press still arrives here and has to be
    /// checked.
    /// </summary>
    public void _OnClickContinueButton()
    {
        if (agreeState)
        {
            onConfirm?.Invoke();
            Dialog.CloseDialog();
            return;
        }

        // Finishes a nudge still running before the position is read. Otherwise a quick second
        // press would take a point in mid-swing as the rest position, and the box would drift.
        _checkBoxTweenTarget.CompleteTweens();
        var restX = _checkBoxTweenTarget.localPosition.x;
        _checkBoxTweenTarget.TweenLocalPositionX(restX, NUDGE_SECONDS)
            .From(restX + NUDGE_X).SetEase(Ease.OutElastic).RealTime();
    }

    private void SetAgreed(bool isAgreed)
    {
        agreeState = isAgreed;
        _buttonCanvasGroup.alpha = isAgreed ? 1 : UNTICKED_ALPHA;
        _checkBoxOn.SetActive(isAgreed);
        _checkBoxOff.SetActive(!isAgreed);
    }
}
