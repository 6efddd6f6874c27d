namespace InGame.Actors;

/// <summary>Leaving a cleared room heals the share A of the hero's health.</summary>
public sealed class HpRecoverEnterStageModule : ModuleBase
{
    public override void OnStageExit() => player?.health.Heal(Maths.FloorToInt(valueA01 * player.health.maxValue));
}
