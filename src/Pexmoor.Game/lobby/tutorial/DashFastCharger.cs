namespace Lobby;

/// <summary>Recharges the player's dashes faster for as long as it is enabled.</summary>
public sealed class DashFastCharger : Component
{
    private const float FAST = 1.5f;

    protected override void OnEnable() => SetSpeed(FAST);

    protected override void OnDisable() => SetSpeed(1);

    private static void SetSpeed(float factor) => InstanceContainer.player?.dashTimer.chargeSpeedMultiplier = factor;
}
