using System.Collections;

namespace InGame.Actors;

/// <summary>A buff that deals out a total in equal ticks, the last at the end of its time.</summary>
public abstract class TickingBuff : BuffBase
{
    protected int total { get; set; } = 1;
    protected int ticks { get; set; } = 1;

    public override IEnumerator BuffRoutine(float duration)
    {
        for (int i = 0; i < ticks; i++)
        {
            yield return Wait.Seconds(duration / ticks);
            Tick();
        }
    }

    protected abstract void Tick();

    protected void Hurt(int damage) => actor.health.ReceiveDamage(new AttackInfo { owner = caster, damage = damage });
}
