namespace InGame.Actors;

/// <summary>The hero fires A times as fast.</summary>
public sealed class RapidSpeedUpModule : ModuleBase
{
    public override void OnActive() => player?.customAttackPatternAdjuster?.rapidScale /= valueA01;

    public override void OnDeactive() => player?.customAttackPatternAdjuster?.rapidScale *= valueA01;
}
