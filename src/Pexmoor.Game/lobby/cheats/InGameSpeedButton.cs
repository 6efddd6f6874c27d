/*
 * Steps the global time scale through a fixed list, one entry per click, and shows the value on
 * the button. Enabling and disabling both return to the first entry, so a changed speed does not
 * outlast the button.
 */
namespace Lobby;

/// <summary>A developer's button that steps through game speeds. The speed is normal again when it goes.</summary>
public sealed class InGameSpeedButton : Component
{
    /// <summary>
    /// Normal speed has to stay first, since a reset selects index 0.
    /// </summary>
    private static readonly float[] timeScaleList = [1, 1.5f, 2, 2.5f, 3, 0.5f];

    internal Text _uiButtonSpeedScaleText = null!;

    public int currentTimeScaleListIndex0 { get; private set; }

    public void SetTimeScale(int listIndex0)
    {
        // Wraps at the end: from index 5 (0.5x) a click asks for 6, and 6 % 6 is 0, which is 1x.
        currentTimeScaleListIndex0 = listIndex0 % timeScaleList.Length;
        TimeScaler.globalTimeScale = timeScaleList[currentTimeScaleListIndex0];
        _uiButtonSpeedScaleText.text = $"{TimeScaler.globalTimeScale:0.0}x";
        TimeScaler.ForceApplyTimeScale();
    }

    public void OnClick() => SetTimeScale(currentTimeScaleListIndex0 + 1);

    public void ResetTimeScale() => SetTimeScale(0);

    protected override void OnEnable() => ResetTimeScale();

    protected override void OnDisable() => ResetTimeScale();
}
