namespace InGame.Actors;

/// <summary>Every hit of the hero's lands again A seconds later, at B times its damage.</summary>
public sealed class ExtraAttackModule : ModuleBase
{
    public static float extraAttackDelayTime { get; private set; }
    public static float extraAttackDamageMultiplier { get; private set; }

    public static void Reset() => (extraAttackDelayTime, extraAttackDamageMultiplier) = (0, 0);

    public override void OnActive() => (extraAttackDelayTime, extraAttackDamageMultiplier) = (valueA01, valueB01);

    public override void OnDeactive()
    {
        if (!ModuleSystem.HasModule<ExtraAttackModule>()) Reset();
    }
}
