namespace InGame.System;

/// <summary>Shows the damage of the last full second, and in small figures that of the running one.</summary>
public sealed class DamageTestIndicatorCanvas : Component
{
    private const float PERIOD = 1;
    private const int SMALL_FONT_SIZE = 22;

    internal Text _valueText = null!;

    private int _totalValueInSecond;
    private int _prevTotalValue;

    public void AddValue(int value) => _totalValueInSecond += value;

    protected override IEnumerator StartRoutine()
    {
        while (true)
        {
            for (float end = Time.time + PERIOD; Time.time < end;)
            {
                _valueText.text = $"{_prevTotalValue} <size={SMALL_FONT_SIZE}>({_totalValueInSecond})</size>";
                yield return null;
            }

            (_prevTotalValue, _totalValueInSecond) = (_totalValueInSecond, 0);
        }
    }
}
