/*
 * Tints the actor and hurts it at each tick of the inherited routine. A player's dash calls Stop,
 * which destroys the buff object and so leads to the clean-up here.
 */
namespace InGame.Actors;

/// <summary>Damage over time. The player can dash to put it out.</summary>
public sealed class BuffBurn : TickingBuff
{
    private static readonly Color BUFF_COLOR = new(1, 0.65f, 0.65f, 1);

    public BuffBurn SetTickDamage(int totalDamage, int totalTick)
    {
        total = totalDamage;
        ticks = totalTick;
        return this;
    }

    public override void Init()
    {
        system.Tint(BUFF_COLOR);
        if (actor is PlayerActor player)
        {
            player.onDashEvent += Stop;
        }
    }

    /// <summary>
    /// Rounds each tick to a whole number: 11 over 4 ticks is 2.75, so each deals 3.
    /// </summary>
    protected override void Tick() => Hurt((int)MathF.Round((float)total / ticks));

    public override void OnDestroy()
    {
        system.ClearTint();
        if (actor is PlayerActor player)
        {
            player.onDashEvent -= Stop;
        }
    }
}
