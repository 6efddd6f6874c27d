namespace InGame.Actors;

/// <summary>Gives a twin-barrelled blaster the dual-shot perk as a new run starts.</summary>
public sealed class BlasterAbilityApplier : CustomWeaponAbility
{
    /// <summary>Follows the weapon in use, so that it also holds in a resumed run.</summary>
    public static bool dualShotDamageReduceIgnore => WeaponAbilityApplier.Has(WeaponAbility.FULL_POWER);

    protected override void Wake() => RunStart.Add(AddDualShotModule);

    public void AddDualShotModule()
    {
        // A blaster that was replaced before the start is still listening, and must not add the perk again.
        bool isInUse = WeaponAbilityApplier.inst?.sceneObject == sceneObject;
        if (isInUse && WeaponAbilityApplier.Has(WeaponAbility.TWIN_BARREL))
            ModuleSystem.inst?.AddModule(DualShotModule.ID);
    }
}
