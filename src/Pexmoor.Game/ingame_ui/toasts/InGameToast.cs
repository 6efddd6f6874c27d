namespace InGame.System;

/// <summary>
/// The column of lines that tell what was just picked up. It slides so that the newest stands at its base.
/// </summary>
public sealed class InGameToast : Component
{
    private const float LINE_HEIGHT = 50f;
    private const float SLIDE_SECONDS = 0.2f;

    internal InGameToastMessage _toastTemplate = null!;
    internal Transform _defaultToastInstantiateTransform = null!;

    private static InGameToast? _inst;
    private int _toastNumber;

    protected override void OnEnable() => _inst = this;

    protected override void OnDisable()
    {
        if (_inst == this) _inst = null;
    }

    /// <summary>A new line, on which to call <see cref="InGameToastMessage.Show"/>; nothing without a column.</summary>
    public static InGameToastMessage? MakeToast() => _inst?.AddLine();

    private InGameToastMessage AddLine()
    {
        var anchor = _defaultToastInstantiateTransform;
        float height = _toastNumber++ * LINE_HEIGHT;
        var line = Instantiate(_toastTemplate, anchor);
        line.transform.localPosition = Vector3.up * height;
        line.transform.SetAsFirstSibling();

        anchor.KillTweens();
        anchor.TweenLocalPositionY(-height, SLIDE_SECONDS).RealTime();
        return line;
    }
}
