/*
 * Runs a room timer in static state. Entering a room zeroes the timer and switches the buff off;
 * Update then counts up to A and switches it on once.
 */
namespace InGame.Actors;

/// <summary>After A seconds in a room the hero's attack rises by the share B, until the next room.</summary>
public sealed class SlowStarterModule : ModuleBase
{
    public static float timer { get; private set; }
    public static float timerProgress01 { get; private set; }
    public static float additionalAttack { get; private set; }
    public static bool buffActived { get; private set; }

    public static void Reset()
    {
        timer = timerProgress01 = additionalAttack = 0f;
        buffActived = false;
    }

    public override void OnActive() => additionalAttack = valueB01;

    public override void OnStageEnter()
    {
        timer = 0f;
        SetBuff(false);
    }

    public override void Update()
    {
        if (buffActived) return;
        timer += Time.deltaTime;
        timerProgress01 = Maths.Clamp01(timer / valueA01);
        // With A = 10, a frame that reaches 10.02 is cut back to 10 and starts the buff; exactly
        // 10 waits one more frame.
        if (timer <= valueA01) return;
        timer = valueA01;
        SetBuff(true);
    }

    private static void SetBuff(bool isActive)
    {
        // Leaving a room before the buff started must not subtract a share that was never added.
        if (buffActived == isActive) return;
        buffActived = isActive;
        // Switching off adds a negated stat instead of removing the first, 0.3 and then -0.3, so
        // additionalAttack must stay the same while the buff is on.
        float share = isActive ? additionalAttack : -additionalAttack;
        player?.statSystem.AddStat(new Stat(Stat.EType.Attack, share, Stat.EComputeMethod.TotalMultiply));
    }
}
