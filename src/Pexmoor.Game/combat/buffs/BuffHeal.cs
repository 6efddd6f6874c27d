/*
 * Heals a share of the total at each tick of the inherited routine.
 */
namespace InGame.Actors;

/// <summary>Healing over time.</summary>
public sealed class BuffHeal : TickingBuff
{
    public BuffHeal SetHealTickAmount(int totalAmount, int totalTick)
    {
        total = totalAmount;
        ticks = totalTick;
        return this;
    }

    /// <summary>
    /// Integer division: 10 over 4 ticks heals 2 each.
    /// </summary>
    protected override void Tick() => actor.health.Heal(total / ticks);
}
