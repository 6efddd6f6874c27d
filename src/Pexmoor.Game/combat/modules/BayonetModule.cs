namespace InGame.Actors;

/// <summary>A dash hurts whatever it rolls through, for A times the hero's attack.</summary>
public sealed class BayonetModule : ModuleBase
{
    public static float rollDamageMultiply { get; private set; }

    public static void Reset() => rollDamageMultiply = 0f;

    public override void OnActive() => rollDamageMultiply += valueA01;

    public override void OnDeactive() => rollDamageMultiply -= valueA01;
}
