namespace InGame.Actors;

/// <summary>A hit on the hero stops the game's clock for a moment. The hero does not run on that clock.</summary>
public sealed class StopwatchModule : ModuleBase
{
    public const float PAUSED_TIME = 0.3f;

    public override void OnActive() => player?.health.onReceiveDamage += OnPlayerHit;

    public override void OnDeactive() => player?.health.onReceiveDamage -= OnPlayerHit;

    private void OnPlayerHit(AttackInfo hit)
    {
        // The dispatcher outlives the run, so the clock is always started again.
        if (hit.damage != 0 && player is { health.isDie: false }) MainThreadDispatcher.StartCoroutine(StopClock());
    }

    private static IEnumerator StopClock()
    {
        Time.customScale = 0f;
        yield return Wait.Seconds(PAUSED_TIME);
        Time.customScale = 1f;
    }
}
