namespace InGame.System;

/// <summary>The one stick of the legacy scheme. A quick flick on it asks for a dash.</summary>
public sealed class FlickableJoystick : Joystick
{
    private const float MAX_SENSITIVITY = 8f;

    /// <summary>A second touch area, there only while the stick is held.</summary>
    internal SceneObject subInputPanel = null!;

    private float _pointerDownTime;
    private Vector2 _startPointerPosition;
    private Vector2 _lastFrameDragDelta;
    private FrameTask? _pendingPanel;

    /// <summary>Passes the flick's direction, of unit length.</summary>
    public event Action<Vector2>? onSlide;

    public bool isSubInputPanelActived => subInputPanel.activeSelf;

    public static float controlSensitive01 =>
        Maths.InverseLerp(0f, MAX_SENSITIVITY, ProfileManager.inst.profile.config.snstv08);

    /// <summary>A flick is over within these seconds.</summary>
    public static float maximumSpecialInputWaitDuration => Maths.Lerp(0.3f, 0.1f, controlSensitive01);

    /// <summary>A flick covers more than these pixels.</summary>
    public static float dashSlideThreshold => Maths.Lerp(30f, 160f, controlSensitive01);

    /// <summary>A flick's last step covers more than these pixels.</summary>
    public static float dashInputLastDeltaThreshold => Maths.Lerp(10f, 50f, controlSensitive01);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _lastFrameDragDelta = Vector2.zero;
        _pointerDownTime = Clock.timeSinceSceneLoad;
        _startPointerPosition = pointer.position;
        _pendingPanel = StartTask(CoShowSubPanel());
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        _lastFrameDragDelta = pointer.delta;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // A short press of a key moves its finger as fast as a flick, but is only a short step.
        var slide = pointer.position - _startPointerPosition;
        bool isFlick = isPressed && !pointer.isKeyboard
            && Clock.timeSinceSceneLoad - _pointerDownTime < maximumSpecialInputWaitDuration
            && slide.magnitude > dashSlideThreshold
            && _lastFrameDragDelta.magnitude > dashInputLastDeltaThreshold;
        Refresh();
        if (isFlick) onSlide?.Invoke(slide.normalized);
    }

    /// <summary>Lets go without testing for a flick.</summary>
    public void Refresh()
    {
        Release();
        StopTask(_pendingPanel);
        subInputPanel.SetActive(false);
    }

    protected override void OnDisable() => Refresh();

    private IEnumerator CoShowSubPanel()
    {
        yield return null;
        subInputPanel.SetActive(true);
    }
}
