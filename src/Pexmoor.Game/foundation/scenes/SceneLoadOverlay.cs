namespace Common;

/// <summary>
/// Covers the screen as soon as it is shown, and uncovers it once its owner sets <see cref="isHideAvailable"/>.
/// The player cannot move in between.
/// </summary>
[AwaitsEvents(nameof(OnCompleteIn), nameof(OnOpening), nameof(OnCompleteOut))]
public sealed class SceneLoadOverlay : Component
{
    public const string UNCOVER_TRIGGER = "vornhale";

    private Action? _onCompleteIn;
    private Action? _onCompleteOut;
    private bool _isShut;

    public bool isOverlayComplete { get; set; }
    public bool isHideAvailable { get; set; }
    public bool isHideComplete { get; set; }

    public void ShowLoadingAnimation(Action? onCompleteOut = null, Action? onCompleteIn = null)
    {
        _onCompleteIn += onCompleteIn;
        _onCompleteOut += onCompleteOut;
        StartTask(OverlayRoutine());
    }

    /// <summary>Called by the cover animation when the screen is hidden.</summary>
    public void OnCompleteIn()
    {
        isOverlayComplete = true;
        Shut(true);
        _onCompleteIn?.Invoke();
    }

    /// <summary>Called by the uncover animation when the screen begins to show again.</summary>
    public void OnOpening() => Shut(false);

    /// <summary>Called by the uncover animation when the screen is clear.</summary>
    public void OnCompleteOut()
    {
        isHideComplete = true;
        _onCompleteOut?.Invoke();
    }

    protected override void OnDisable() => Shut(false);

    private void Shut(bool isShut)
    {
        if (isShut == _isShut) return;
        _isShut = isShut;
        Screen.Cover(isShut);
    }

    private IEnumerator OverlayRoutine()
    {
        LetPlayerMove(false);
        yield return Wait.Until(() => isOverlayComplete && isHideAvailable);
        LetPlayerMove(true);
        Require<Animator>().SetTrigger(UNCOVER_TRIGGER);
    }

    private static void LetPlayerMove(bool mayMove)
    {
        if (InstanceContainer.isEnable && InstanceContainer.player.OrNull()?.move is { } move)
        {
            move.enabled = mayMove;
        }
    }
}
