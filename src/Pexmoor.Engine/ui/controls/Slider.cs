/*
 * Turns a pointer's place along a track into a value, and a value into a fill and handle position.
 * A press or drag goes through OnDrag to the value setter, which stores and shows it by
 * SetSilently, then calls back. Changing the ends alone neither clamps the value again nor moves
 * the bar.
 */
namespace Pexmoor.Engine;

/// <summary>A value between two ends, set by dragging across. Not interactable, it serves as a gauge.</summary>
public class Slider : Control, IDragHandler
{
    public Action<float>? onValueChanged;
    public float minValue;
    public float maxValue = 1;
    public bool wholeNumbers;

    /// <summary>Filled up to the value.</summary>
    public Image? fill;

    /// <summary>Travels across its parent.</summary>
    public UIRect? handle;

    private float _value;

    public float value
    {
        get => _value;
        set
        {
            float previous = _value;
            SetSilently(value);
            // Compares what was stored, after rounding and clamping, so dragging on past an end
            // does not call back.
            if (_value != previous)
            {
                onValueChanged?.Invoke(_value);
            }
        }
    }

    public float normalizedValue => Maths.InverseLerp(minValue, maxValue, _value);

    float IDragHandler.dragThreshold => 0;

    /// <summary>Shows a value without calling back.</summary>
    public void SetSilently(float shown)
    {
        // Clamping comes last, so whole numbers yield to a fractional end: with maxValue 2.5, 2.6
        // rounds to 3 and is stored as 2.5.
        _value = Maths.Clamp(wholeNumbers ? MathF.Round(shown) : shown, minValue, maxValue);
        fill?.fillAmount = normalizedValue;
        handle?.anchorMin = new Vector2(normalizedValue, handle.anchorMin.y);
        handle?.anchorMax = new Vector2(normalizedValue, handle.anchorMax.y);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isUsable)
        {
            var track = handle?.parent as UIRect ?? this.uiRect;
            float along = Maths.InverseLerp(track.rect.xMin, track.rect.xMax, track.ScreenToLocal(pointer.position).x);
            value = Maths.Lerp(minValue, maxValue, along);
        }
    }
}
