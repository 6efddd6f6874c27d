namespace Lobby;

/// <summary>The pointer: it singles out one button, keeps presses from all else, and presses it when tapped.</summary>
public sealed class ButtonPointedClicker : Component
{
    public const string NO_DIMMED = "NoDimmed";

    /// <summary>Below this share of the screen's height the hand points from above.</summary>
    private const float LOW_SHARE = 0.2f;

    private const float MARGIN = 10;

    /// <summary>How far the hand, as it pokes, reaches to one side of the button it points at.</summary>
    private const float HAND_REACH = 130;

    internal UIRect pointerTransform = null!;
    internal Transform _handImageTransform = null!;
    internal Animator _dimmedAnimator = null!;

    /// <summary>Takes a tap anywhere, in the steps that are not dimmed.</summary>
    internal SceneObject _aniwayClickAble = null!;

    /// <summary>Says that a tap anywhere goes on, where the button is only shown and the hand would mislead.</summary>
    internal SceneObject _tapOnHint = null!;

    public Action? onClick;

    public IdentifyButton? targetButton { get; private set; }

    public void SetTransform(IdentifyButton target, bool dimmed)
    {
        targetButton = target;
        sceneObject.SetActive(true);
        target.onTargetedEvent?.Invoke();
        _aniwayClickAble.SetActive(!dimmed);
        // A hand says "press this". A button that the player cannot or should not press yet is only framed, and a tap
        // anywhere goes on.
        bool isShownOnly = target.isShownOnly && !dimmed;
        _handImageTransform.sceneObject.SetActive(!isShownOnly);
        _tapOnHint.SetActive(isShownOnly);
        if (!dimmed) _dimmedAnimator.SetTrigger(NO_DIMMED);
        PositionUpdate();
    }

    public void PositionUpdate()
    {
        if (targetButton.OrNull()?.uiRect is not { } target) return;

        // The player cannot scroll a list that lies under the pointer.
        target.parent?.GetComponentInParent<ScrollView>()?.ScrollTo(target);
        var extent = target.LocalToScreen(target.rect.max) - target.LocalToScreen(target.rect.min);
        pointerTransform.sizeDelta = new Vector2(MathF.Abs(extent.x) + 2 * MARGIN, MathF.Abs(extent.y) + 2 * MARGIN);
        pointerTransform.position = target.screenCenter;
        var spot = _handImageTransform.position;
        bool isLow = spot.y / Screen.HEIGHT < LOW_SHARE;
        _handImageTransform.localEulerAngles = new Vector3(0, 0, isLow ? 180 : 0);

        // The hand lies to the right of the button, or to the left when it points from above; at an edge it turns over.
        bool isPastEdge = isLow ? spot.x - HAND_REACH < 0 : spot.x + HAND_REACH > Screen.WIDTH;
        _handImageTransform.localScale = new Vector3(isPastEdge ? -1 : 1, 1, 1);
    }

    /// <summary>Hides the pointer first, since the listener may show it again.</summary>
    public void OnClick()
    {
        var pressed = targetButton;
        sceneObject.SetActive(false);
        onClick?.Invoke();
        pressed.OrNull()?.OnClick();
    }

    protected override void LateUpdate() => PositionUpdate();
}
