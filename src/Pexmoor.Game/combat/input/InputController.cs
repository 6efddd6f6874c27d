namespace InGame.System;

/// <summary>The control panel: turns the sticks of the chosen scheme into a move direction and dash requests.</summary>
public sealed class InputController : Component
{
    public enum InputType { Legacy, New }

    private const float HINT_FADE_SECONDS = 0.2f;
    private const float HINT_LINGER_SECONDS = 0.15f;

    /// <summary>The dash hint is shown until this chapter, counted from 0, is unlocked.</summary>
    private const int HINT_ENDING_CHAPTER0 = 1;

    internal FlickableJoystick _joystick = null!;
    internal Joystick moveJoystick = null!;
    internal DashJoystick _dashJoystick = null!;
    internal CanvasGroup controlPanelCG = null!;
    internal SceneObject legacyInputTypeGroup = null!;
    internal SceneObject newInputTypeGroup = null!;
    internal Canvas rootCanvas = null!;
    internal Animator dashButtonImageCG = null!;
    internal SceneObject virtualDashButtonHint = null!;

    private InputType _currentInputType;
    private bool _prevSubInputPanelState;
    private float _dashButtonAlpha;
    private float _buttonHintDisplayTime;
    private Tween? _prevDashButtonTween;

    /// <summary>The direction is zero for a tap on the dash stick.</summary>
    public event Action<Vector2>? onDashRequest;

    /// <summary>Switched off, the controls are hidden and ignore touches.</summary>
    public bool controlEnable { get; set; } = true;

    /// <summary>Of unit length, or zero.</summary>
    public Vector2 moveDirection => joystick.direction.normalized;

    /// <summary>The move stick of the scheme in use.</summary>
    public Joystick joystick => _currentInputType == InputType.Legacy ? _joystick : moveJoystick;

    public DashJoystick dashJoystick => _dashJoystick;
    public bool isPressedMoveJoystick => moveJoystick.isPressed;
    public bool isPressedDashJoystick => _dashJoystick.isPressed;

    private bool isVisible => controlEnable && !TimeScaler.isPause;

    private static InputType chosenType => ProfileManager.inst.profile.config.inputType;

    private static bool isLearning =>
        ProfileManager.inst.profile.stageInfos.GetValueOrDefault(HINT_ENDING_CHAPTER0) is { isLocked: true };

    protected override void Start()
    {
        _dashJoystick.onDash += RequestDash;
        _joystick.onSlide += RequestDash;
        Apply(chosenType);
    }

    protected override void Update()
    {
        if (chosenType != _currentInputType) Apply(chosenType);
        controlPanelCG.blocksInput = isVisible;
        controlPanelCG.alpha = isVisible ? 1f : 0f;

        if (isLearning) RefreshDashButtonHint();
        dashButtonImageCG.SetFloat("visible", isLearning ? _dashButtonAlpha : 0f);
    }

    /// <summary>Lets go of every stick, without a dash.</summary>
    public void JoyStickRefresh()
    {
        _joystick.Refresh();
        moveJoystick.Release();
        _dashJoystick.Refresh();
    }

    public void SetVirtualDashButtonHintState(bool state) => virtualDashButtonHint.SetActive(state);

    public void OnTapVirtualSubPanel()
    {
        if (moveDirection != Vector2.zero) RequestDash(moveDirection);
    }

    // A finger that came down before the controls were hidden can still be lifted.
    private void RequestDash(Vector2 direction)
    {
        if (isVisible) onDashRequest?.Invoke(direction);
    }

    private void Apply(InputType type)
    {
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type));
        _currentInputType = type;
        legacyInputTypeGroup.SetActive(type == InputType.Legacy);
        newInputTypeGroup.SetActive(type == InputType.New);
        rootCanvas.sortingOrder = type == InputType.New ? 1 : 0;
    }

    private void RefreshDashButtonHint()
    {
        bool isShown = _joystick.isSubInputPanelActived;
        if (isShown == _prevSubInputPanelState) return;
        _prevSubInputPanelState = isShown;
        if (isShown) _buttonHintDisplayTime = 0f;

        _prevDashButtonTween?.Kill();
        _prevDashButtonTween = Tween
            .Value(_dashButtonAlpha, isShown ? 1f : 0f, HINT_FADE_SECONDS, alpha => _dashButtonAlpha = alpha, this)
            .SetEase(Ease.InOutQuad).SetDelay(_buttonHintDisplayTime).RealTime()
            .OnComplete(() => _buttonHintDisplayTime = HINT_LINGER_SECONDS);
    }
}
