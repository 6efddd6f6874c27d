namespace InGame.Actors;

/// <summary>What perks have done to an actor's volleys.</summary>
public sealed class AttackPatternAdjuster : Component
{
    public float recoilScale { get; set; } = 1;
    public float rapidScale { get; set; } = 1;
    public int additionalShotCount { get; set; }
}
