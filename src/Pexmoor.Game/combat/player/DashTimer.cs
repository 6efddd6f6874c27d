namespace InGame.Actors;

/// <summary>Stores the hero's dashes and recharges them one at a time, on the game clock.</summary>
public sealed class DashTimer : Component
{
    /// <summary>Seconds by which each dash sets back the charge under way.</summary>
    private const float USE_PENALTY = 0.3f;

    internal int _maxDashGaugeStore = 3;
    internal float _dashGaugeChargingDuration = 1f;

    private float _timeElapsed;

    /// <summary>Both pass the number of dashes now held.</summary>
    public event Action<int>? onCharged, onUsed;

    public int maxDashGaugeStore => _maxDashGaugeStore;
    public int dashAvailableCount { get; set; }
    public float chargeSpeedMultiplier { get; set; } = 1f;

    /// <summary>Progress of the charge under way; 0 while full.</summary>
    public float chargeProcess01 => isFull ? 0f : Maths.Clamp01(_timeElapsed / _dashGaugeChargingDuration);

    private bool isFull => dashAvailableCount >= _maxDashGaugeStore;

    protected override void Wake() => DashCountReset();

    protected override void Update()
    {
        if (isFull) return;
        if (_timeElapsed >= _dashGaugeChargingDuration)
        {
            _timeElapsed = 0f;
            dashAvailableCount++;
            onCharged?.Invoke(dashAvailableCount);
            if (isFull) return;
        }
        _timeElapsed += Time.deltaTime * chargeSpeedMultiplier;
    }

    public bool RequestDash()
    {
        if (dashAvailableCount <= 0) return false;
        dashAvailableCount--;
        _timeElapsed -= USE_PENALTY;
        onUsed?.Invoke(dashAvailableCount);
        return true;
    }

    public void DashCountReset()
    {
        dashAvailableCount = _maxDashGaugeStore;
        _timeElapsed = 0f;
    }

    public void MaxDashCountSet(int count)
    {
        _maxDashGaugeStore = count;
        DashCountReset();
    }
}
