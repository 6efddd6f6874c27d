namespace Common;

/// <summary>A popup that counts down to the lab's next play point.</summary>
public sealed class DialogExPlayPointBuy : DialogBase
{
    internal Text leftTimeText = null!;

    private DateTime _nextChargeTime;

    public DialogExPlayPointBuy SetNextChargeTime(DateTime nextTime)
    {
        _nextChargeTime = nextTime;
        return this;
    }

    protected override void Update()
    {
        var left = _nextChargeTime - TimeManager.inst.currentTimeSyncedUTC;
        leftTimeText.text = Utility.GetLocalizedTimeLeft(left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }
}
