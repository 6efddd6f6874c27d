namespace InGame.Actors;

/// <summary>The hero's shots scatter less, by the share A.</summary>
public sealed class SpreadNarrowModule : ModuleBase
{
    public override void OnActive() => player?.customAttackPatternAdjuster?.recoilScale -= valueA01;

    public override void OnDeactive() => player?.customAttackPatternAdjuster?.recoilScale += valueA01;
}
