/*
 * Tints the actor while it lasts and hurts it at each tick of the inherited routine.
 */
namespace InGame.Actors;

/// <summary>Damage over time that nothing shakes off.</summary>
public sealed class BuffPoison : TickingBuff
{
    private static readonly Color BUFF_COLOR = new(0.55f, 0.85f, 0.55f, 1);

    public BuffPoison SetDamageAndTick(int totalDamage, int totalTick)
    {
        total = totalDamage;
        ticks = totalTick;
        return this;
    }

    public override void Init() => system.Tint(BUFF_COLOR);

    /// <summary>
    /// Integer division: 10 over 4 ticks deals 2 each.
    /// </summary>
    protected override void Tick() => Hurt(total / ticks);

    public override void OnDestroy() => system.ClearTint();
}
