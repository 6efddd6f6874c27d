/*
 * Adds one temporary stat to the actor for the buff's time. The same object is kept, so that the
 * end removes what the start added.
 */
namespace InGame.Actors;

/// <summary>Scales an actor's attack for a while.</summary>
public sealed class BuffStrong : BuffBase
{
    private readonly Stat _stat = new(Stat.EType.Attack, 1, Stat.EComputeMethod.TotalScale);

    public BuffStrong SetDamageIncreasePercent(float value)
    {
        _stat.value = value;
        return this;
    }

    public override void Init() => actor.statSystem.AddTemporaryStat(_stat);

    public override void OnDestroy() => actor.statSystem.RemoveStat(_stat);
}
