namespace InGame.System;

/// <summary>Glides an element to its place whenever this is enabled.</summary>
public sealed class UIPositionSetter : Component
{
    private const float ARRIVED = 0.1f;

    internal UIRect targetTransform = null!;
    internal Vector2 destAnchoredPosition;

    /// <summary>Each physics step covers one in so many parts of the way that is left.</summary>
    internal float smoothness = 10f;

    private FrameTask? _glide;

    protected override void OnEnable()
    {
        StopTask(_glide);
        _glide = StartTask(CoGlide());
    }

    private IEnumerator CoGlide()
    {
        while (destAnchoredPosition - targetTransform.anchoredPosition is { magnitude: > ARRIVED } way)
        {
            targetTransform.anchoredPosition += way / smoothness;
            yield return Wait.physicsStep;
        }
        targetTransform.anchoredPosition = destAnchoredPosition;
    }
}
