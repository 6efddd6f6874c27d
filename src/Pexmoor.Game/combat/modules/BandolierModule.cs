namespace InGame.Actors;

/// <summary>With a chance of A, a mob also drops ammunition.</summary>
public sealed class BandolierModule : ModuleBase
{
    public static float ammoItemDropChance { get; private set; }

    public static void Reset() => ammoItemDropChance = 0f;

    public override void OnActive() => ammoItemDropChance += valueA01;

    public override void OnDeactive() => ammoItemDropChance -= valueA01;
}
