namespace InGame.Actors;

/// <summary>
/// The root of a weapon: fires its attack controllers along its aim whenever its magazine grants a shot.
/// </summary>
public sealed class WeaponController : Component
{
    internal AttackController[] _attackControllers = [];
    internal ParticleSystem? _shotParticle;

    /// <summary>The scale to which a shot kicks the weapon.</summary>
    internal Vector3 shotTweening = new(1.5f, 1.8f, 1f);

    private HandController? _hand;
    private SpriteRenderer? _spriteRenderer;
    private Action? _shot;

    public int weaponId { get; set; } = -1;

    /// <summary>Stands in for the profile's level, unless it is negative.</summary>
    public int customLevel { get; set; } = -1;

    public IReadOnlyList<AttackController> attackControllers => _attackControllers;
    public ActorAttachRotator rotator => field ??= Require<ActorAttachRotator>();

    /// <summary>
    /// The first read tells the magazine its owner, so the attack controllers must be attached by then.
    /// </summary>
    public Magazine magazine
    {
        get
        {
            if (field is not null) return field;
            field = Require<Magazine>();
            field.weaponController = this;
            return field;
        }
    }

    public int weaponLevel
    {
        get
        {
            if (customLevel >= 0) return customLevel;
            if (!ProfileManager.inst.Exists()) return 0;

            var profile = ProfileManager.inst.profile;
            return profile.rentedWeapon > 0 && profile.rentedWeapon == weaponId
                ? DataContainer.GetWeaponLevelByAbilityCount(weaponId, DataContainer.RENT_WEAPON_ABILITY_COUNT)
                : profile.weaponInfos[weaponId].weaponLevel;
        }
    }

    protected override void Wake()
    {
        _hand = GetComponentInChildren<HandController>();
        _spriteRenderer = GetComponentInChildren<SpriteRenderer>();
    }

    protected override void Start() => WeaponInitializeByLevel();

    /// <summary>Shows the picture of the last ability that the level has reached.</summary>
    public void WeaponInitializeByLevel()
    {
        var data = Require<WeaponAbilityApplier>().abilityInfoSet.abilityInfoDataByWeapon[weaponId];
        if (data.abilities.TakeWhile(ability => ability.activeOnLevel <= weaponLevel).LastOrDefault() is { } last)
            _spriteRenderer?.sprite = last.weaponMiniImage;
    }

    /// <summary>Moves the character's hands onto the grips.</summary>
    public void SetupHands(HandController actorHand)
    {
        if (_hand is null) return;
        foreach (var grip in _hand.handSets)
            _hand.SetMyHand(grip.type, actorHand.handSets.FirstOrDefault(hand => hand.type == grip.type)?.renderer);
    }

    public void TryShot() => magazine.Request(_shot ??= Shot);

    private void Shot()
    {
        _shotParticle?.Play();
        foreach (var controller in _attackControllers)
        {
            controller.transform.SetHeading(rotator.lookat);
            controller.Attack(target: null);
        }
        rotator.transform.localScale = shotTweening;
    }
}
