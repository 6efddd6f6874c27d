/*
 * Ties the hero's skin, stats, input, walking and automatic fire together. Wake builds the skin,
 * which also supplies the animator and the weapon changer, and Start then adds the stats and
 * connects health, input and the linked objects. PhysicsStep turns the move stick into walking,
 * while Update picks a target, fires at it and refreshes the dash cursor. The dash half of the
 * class takes part through isMoveBlocked and isDashing, which hold back walking and fire. While
 * InstanceContainer is not enabled, no input is read.
 */
namespace InGame.Actors;

/// <summary>The hero: walks by the move stick and, whenever it stands still, fires at the nearest enemy.</summary>
public sealed partial class PlayerActor : Actor
{
    public const string ANIM_IDLE_TO_MOVE_BLEND = "IdleMoveBlend";
    public const string ANIM_INVINCIBLE_STATE_BLEND = "Invincible";
    public const string ANIM_DASH = "Dash";
    public const string ANIM_JUMP = "Jump";
    public const string ANIM_DEAD = "Dead";

    /// <summary>Squared units by which an enemy behind a wall counts as farther away.</summary>
    private const float HIDDEN_PENALTY = 1000f;

    internal CharacterInfoContainer _characterInfos = null!;
    internal Transform _renderBasePlace = null!;
    internal Transform? _targetCursor;
    internal SceneObject _shieldGO = null!;
    internal SceneObject _rageEffect = null!;
    internal SceneObject _farDistanceFieldEffect = null!;
    internal ParticleSystem _energyDrinkParticle = null!;
    internal ReactPulse? _reactPulse;

    private CharacterRendererBase _renderBase = null!;
    private float _invincibleAnimationBlendValue;

    /// <summary>The switch of automatic aiming and fire.</summary>
    public bool shotAble { get; set; } = true;

    public int characterIndex { get; private set; } = -1;
    /// <summary>
    /// Null when no enemy can be targeted. It is refreshed only while shotAble is on and keeps its
    /// last value otherwise.
    /// </summary>
    public Actor? nearestTarget { get; private set; }
    public ExtendedIndicatorController? extendedIndicator { get; set; }

    public CharacterRendererBase renderBase => _renderBase;
    public WeaponChanger weaponChanger => _renderBase.weaponChanger;
    public SceneObject shieldGO => _shieldGO;
    public SceneObject rageEffect => _rageEffect;
    public SceneObject farDistanceFieldEffect => _farDistanceFieldEffect;

    /// <summary>
    /// An actor may have no mover, but the hero must have one: the code here uses it without a null
    /// check.
    /// </summary>
    private MoveController legs => move!;

    /// <summary>The stats that the profile's level and equipment give, before characters, perks and boosts.</summary>
    public static IEnumerable<Stat> BaseStats(ProfileData profile)
    {
        var level = TableManager.GetTable<PlayerLevelInfoTable>()[profile.level];
        Stat[] own =
        [
            new(Stat.EType.Hp, level.defaultHealth),
            new(Stat.EType.Attack, level.defaultAttackDamage),
            new(Stat.EType.MoveSpeedMutiply, 1f),
            new(Stat.EType.Defense01, 1f),
        ];
        // The query is lazy: equipment is looked up while the result is enumerated, and again on
        // each further enumeration.
        return own.Concat(profile.equipedItem.Values.SelectMany(key => profile.inventory[key].ComputeStat()));
    }

    protected override void Wake()
    {
        base.Wake();
        RenderBaseInit();
    }

    /// <summary>Puts on the skin of the profile's character. A new skin comes without the old one's weapon.</summary>
    public void RenderBaseInit()
    {
        int chosen = ProfileManager.inst.profile.defaultCharacter;
        // The index starts at -1, so the first call builds a skin; later calls with the same
        // character keep the skin and its weapon.
        if (chosen == characterIndex) return;
        characterIndex = chosen;

        if (_renderBase.Exists()) Destroy(_renderBase.sceneObject);
        _renderBase = Instantiate(_characterInfos.characterInfoList[chosen].renderBase, _renderBasePlace);
        // These references still point into the old skin, so each must be moved to the new one.
        // The weapon changer below is read through _renderBase and therefore needs the new skin in
        // place.
        _animator = cachedAnimator = _renderBase.animator;
        _rootTransform = _renderBase.rootTransform;
        weaponChanger.AttachTo(this);
        health.gaugeIndicatorPlace = _renderBase.hpBarPlace;
    }

    protected override void Start()
    {
        foreach (var stat in BaseStats(ProfileManager.inst.profile)) statSystem.AddStat(stat);
        base.Start();

        // Subscribed after base.Start(), so changes that it raises itself do not reach these
        // handlers.
        health.onValueChanged += value => ModuleSystem.inst?.moduleGroup.OnPlayerHealthChanged(value);
        health.onInvincibleStateForceChanged += OnPlayerInvincibleStateChanged;
        health.onDie += () => _renderBase.animator.SetTrigger(ANIM_DEAD);

        extendedIndicator = GetComponent<ExtendedIndicatorController>()?.AttachTo(this);
        _reactPulse?.SetLinkToPlayer(this);
        _rollingDamageTaker?.SetLinkToPlayer(this);
        if (InstanceContainer.isEnable) InstanceContainer.input.onDashRequest += TryDash;
        _shieldGO.transform.SetParent(null);
        legs.useRawTime = true;
    }

    protected override void PhysicsStep()
    {
        if (!InstanceContainer.isEnable) return;

        var direction = health.isDie ? Vector2.zero : InstanceContainer.input.moveDirection;
        _renderBase.animator.SetFloat(ANIM_IDLE_TO_MOVE_BLEND, legs.isMoving ? 1f : 0f);
        _renderBase.animator.SetFloat(ANIM_INVINCIBLE_STATE_BLEND, _invincibleAnimationBlendValue);

        // During a slide the walk is stopped even if the stick is held, because CoDash moves the
        // body itself. A dead hero has a zero direction and stops in the same way.
        if (direction != Vector2.zero && !isMoveBlocked) legs.MoveDirection(direction);
        else if (legs.isMoving) legs.Stop();
        // While the stick rests this passes zero; UpdateAttackState sets the real aim just before
        // each shot.
        Aim(direction);
    }

    protected override void Update()
    {
        if (shotAble)
        {
            UpdateTarget();
            UpdateAttackState();
        }
        UpdateDashCursor();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // These have left the hero's tree, and in the lobby the scene outlives the hero.
        Destroy(_shieldGO);
        Destroy(_reactPulse?.sceneObject);
        Destroy(_rollingDamageTaker?.sceneObject);
    }

    /// <summary>
    /// Kept in a field and written to the animator in PhysicsStep, so a skin put on later picks up
    /// the current state too.
    /// </summary>
    public void OnPlayerInvincibleStateChanged(bool invincibleState) =>
        _invincibleAnimationBlendValue = invincibleState ? 1f : 0f;

    public void MakeReactPulse() => _reactPulse?.Initialize();

    public void ShowEnergyDrinkParticle() => _energyDrinkParticle.Play();

    private void UpdateTarget()
    {
        nearestTarget = FindNearestTarget();
        if (_targetCursor is null) return;

        _targetCursor.sceneObject.SetActive(nearestTarget is not null);
        if (nearestTarget is null) return;
        // The position has to be set first, because the rotation is worked out from it.
        _targetCursor.position = nearestTarget.transform.position;
        _targetCursor.rotation = Heading.Flat(transform.position - _targetCursor.position);
        _targetCursor.localScale = Vector3.one * nearestTarget.unitScale;
    }

    private Actor? FindNearestTarget()
    {
        Actor? nearest = null;
        float nearestKey = float.MaxValue;
        foreach (var enemy in Team.GetActors(Team.EType.Enemy))
        {
            if (!enemy.Exists() || !enemy.health.ableToTargeting) continue;
            var position = enemy.transform.position;
            float key = (position - transform.position).sqrMagnitude;
            // The penalty can only raise the key, so an enemy that already loses needs no
            // linecast. On a tie the earlier enemy stays.
            if (key >= nearestKey) continue;
            // Keys are squared distances: an enemy 5 units away behind a wall gets 25 + 1000 =
            // 1025, so it loses to a visible one at 32 units (1024) but beats one at 33 (1089).
            if (Physics.Linecast(transform.position, position, Walls.mask) is not null) key += HIDDEN_PENALTY;
            if (key < nearestKey) (nearest, nearestKey) = (enemy, key);
        }
        return nearest;
    }

    private void UpdateAttackState()
    {
        bool isStickHeld = InstanceContainer.isEnable && InstanceContainer.input.isPressedMoveJoystick;
        // A held stick blocks fire even before the legs move. isDashing is needed beside
        // isMoveBlocked because a jump sets only the former.
        if (isStickHeld || legs.isMoving || isMoveBlocked || isDashing || health.isDie || nearestTarget is null) return;

        var toTarget = (nearestTarget.transform.position - transform.position).normalized;
        FlipRootTransform(toTarget);
        // Repeated right before the shot, since PhysicsStep may have overwritten the aim with the
        // stick's direction.
        Aim(toTarget);
        weaponChanger.currentWeapon?.TryShot();
    }

    private void Aim(Vector2 direction) => weaponChanger.currentWeapon?.rotator.lookat = direction;
}
