namespace InGame.Actors;

/// <summary>
/// The part of a skin that makes the weapon for an id and a level and puts it in the character's hands.
/// </summary>
public sealed class WeaponChanger : ActorComponent<WeaponChanger>
{
    internal WeaponContainer _weaponContainer = null!;
    internal float floatingDistanceMultiply = 1f;
    internal HandController? _actorHand;
    internal Transform? _weaponPlaceholder;

    public WeaponController? currentWeapon { get; private set; }

    /// <summary>
    /// A run equips the hero itself; anywhere else it starts with the profile's weapon, which the HUD names if there
    /// is one.
    /// </summary>
    protected override void Initialize()
    {
        bool isInRun = ChapterSystem.isPlayingNow || ExLabSystem.inst.Exists();
        if (!ProfileManager.inst.Exists() || isInRun || currentWeapon is not null) return;

        int weapon = ProfileManager.inst.profile.defaultWeapon;
        ChangeTo(weapon);
        InstanceContainer.indicatorController.OrNull()?.ChangeCurrentWeaponImage(weapon);
    }

    /// <param name="customLevel">Negative for the profile's level of that weapon.</param>
    public WeaponController ChangeTo(int weaponId, int customLevel = -1)
    {
        var template = _weaponContainer[weaponId];
        var old = currentWeapon;
        _actorHand?.ReclaimHands();
        Destroy(old?.sceneObject);

        var weapon = currentWeapon = Instantiate(template, _weaponPlaceholder ?? transform);
        weapon.rotator.floatingDistance *= floatingDistanceMultiply;
        weapon.transform.localPosition = Vector3.zero;
        weapon.weaponId = weaponId;
        if (customLevel >= 0) weapon.customLevel = customLevel;

        foreach (var controller in weapon.attackControllers)
        {
            controller.AttachTo(actor);
            if (actor.customAttackPatternAdjuster is { } adjuster) controller.LinkAdjuster(adjuster);
        }
        weapon.Require<WeaponAbilityApplier>().Initialize();
        if (_actorHand is not null) weapon.SetupHands(_actorHand);

        // The perks that made these formulas are still held.
        if (old is not null)
        {
            foreach (var formula in old.magazine.magazineFormulas) weapon.magazine.magazineFormulas.Add(formula);
        }
        return weapon;
    }

    public void ForceReloadCurrentWeapon() => currentWeapon?.magazine.TryForceReload(immediately: false);
}
