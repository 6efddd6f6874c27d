namespace InGame.Actors;

/// <summary>With a chance of A, a hit on the hero deals only B times its damage.</summary>
public sealed class DamageReduceModule : ModuleBase
{
    public static float chance01 { get; private set; }
    public static float damageMultiplier { get; private set; } = 1;

    public static void Reset() => (chance01, damageMultiplier) = (0, 1);

    public override void OnActive() => (chance01, damageMultiplier) = (valueA01, valueB01);

    public override void OnDeactive()
    {
        if (!ModuleSystem.HasModule<DamageReduceModule>()) Reset();
    }
}
