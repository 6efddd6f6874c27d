namespace InGame.System;

/// <summary>Keeps a piece of the interface on the hero.</summary>
public sealed class UIDashGauge : Component
{
    protected override void LateUpdate()
    {
        if (InstanceContainer.player is { } player) transform.StandOver(player.transform.position);
    }
}
