/*
 * Draws a value as a front fill that jumps at once and a back fill that trails it. SetValue
 * divides by maxValue, which must be set first, and passes the fraction to SetValue01; Update then
 * moves the back fill on by a frame.
 */
namespace InGame.System;

/// <summary>The health gauge over an actor's head.</summary>
public class GaugeIndicator : Component
{
    internal Image _foregroundFill = null!;
    internal Image _backgroundFill = null!;
    internal Curve _gaugeEaseGraph = null!;
    internal Text? _digitText;

    private readonly BackBar _back = new();

    /// <summary>The point of the world on which the gauge stays.</summary>
    public Transform? worldTransform { get; set; }

    public virtual int maxValue { get; set; }

    public virtual void Initialize() => _foregroundFill.fillAmount = _backgroundFill.fillAmount = 1f;

    public void SetValue(int value)
    {
        // The cast keeps the fraction: 30 of 120 gives 0.25, not 0.
        SetValue01(value / (float)maxValue);
        _digitText?.text = value.ToString();
    }

    public void SetValue01(float value01)
    {
        // Must come before the new fill is set, since the trail starts from the old one.
        _back.Restart(_foregroundFill.fillAmount);
        _foregroundFill.fillAmount = value01;
    }

    protected override void Update() =>
        _backgroundFill.fillAmount = _back.Follow(_foregroundFill.fillAmount, _gaugeEaseGraph);

    protected override void LateUpdate()
    {
        if (worldTransform.Exists()) transform.StandOver(worldTransform.position);
    }
}
