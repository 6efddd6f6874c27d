/*
 * Ties the components of one fighter together and carries it from spawn to death. Wake readies the
 * stats, attaches the optional parts found on the object and maps its colliders to this actor.
 * Start then fills the health from the stats, settles the actor type and joins the team. When
 * health reports a death, OnDie tells the run's systems about a fallen enemy and undoes the
 * collider and team registrations.
 */
namespace InGame.Actors;

/// <summary>Anything that takes part in a fight. It binds its parts, joins its team and handles its death.</summary>
public class Actor : Component
{
    public enum ActorType
    {
        Player,
        EnemyMob,
        EnemyBoss,
        Neutral,
    }

    public enum EnemyType
    {
        EnemyMelee,
        EnemySmall,
        EnemyMedium,
        EnemyLarge,
        EnemyBoss,
    }

    public EnemyType enemyType;
    internal Team.EType _team;
    internal Transform? _rootTransform;
    internal Transform? _unitScaleTransform;
    internal AttackController? _defaultAttack;
    internal AttackPatternAdjuster? _customAttackPatternAdjuster;
    internal Animator? _animator;

    private StatSystem? _statSystem;
    private Health? _health;

    /// <summary>Raised after a hit has been taken off this actor's health.</summary>
    public event Action<Actor, AttackInfo>? onPostAttack;

    public ActorType actorType { get; set; }

    /// <summary>The pace of movement and of the actor's own waits: a fraction when frozen, 0 when stunned.</summary>
    public float actionSpeed { get; set; } = 1;

    public Body? rb { get; set; }
    public MoveController? move { get; private set; }
    public BuffSystem? buffSystem { get; private set; }
    public ColorCoverController? colorCover { get; private set; }
    public ActionSync? actionSync { get; private set; }
    public Animator? cachedAnimator { get; protected set; }
    public Collider[] cachedColliderList { get; private set; } = [];

    public Team.EType team => _team;
    /// <summary>
    /// Falls back to the actor's own transform, whereas FlipRootTransform needs a root of its own
    /// and otherwise does nothing.
    /// </summary>
    public Transform rootTransform => _rootTransform ?? transform;
    public Transform? unitScaleTransform => _unitScaleTransform;
    public AttackPatternAdjuster? customAttackPatternAdjuster => _customAttackPatternAdjuster;
    public Animator? mainAnimator => _animator;
    public bool isMovable => move != null;
    public bool isBoss => actorType == ActorType.EnemyBoss;
    public float unitScale => _unitScaleTransform?.localScale.x ?? 1;
    /// <summary>
    /// Found and attached on first use, so other components can ask for it before this actor's Wake
    /// has run.
    /// </summary>
    public Health health => _health ??= Require<Health>().AttachTo(this);
    public StatSystem statSystem { get => _statSystem ??= Require<StatSystem>(); set => _statSystem = value; }

    protected override void Wake()
    {
        // The stats may have been set up already through the property, and a second Initialize is
        // avoided. Start relies on them for the hit points.
        if (!statSystem.isInitialized)
        {
            statSystem.Initialize();
        }

        rb = GetComponent<Body>();
        if (_defaultAttack.Exists())
        {
            _defaultAttack.AttachTo(this);
        }

        GetComponent<DropContainer>()?.AttachTo(this);
        move = GetComponent<MoveController>()?.AttachTo(this);
        buffSystem = GetComponent<BuffSystem>()?.AttachTo(this);
        cachedAnimator = GetComponentInChildren<Animator>();
        colorCover = GetComponentInChildren<ColorCoverController>()?.AttachTo(this);
        // Colliders on child objects count too, so touching a limb leads back to this actor. The
        // array is kept because OnDie needs the same colliders to remove them.
        cachedColliderList = GetComponentsInChildren<Collider>();
        ActorColliderUtility.RegisterActorCollider(this, cachedColliderList);
        actionSync = GetComponent<ActionSync>()?.AttachTo(this);
    }

    protected override void Start()
    {
        health.Initialize(statSystem.hp);
        var boss = GetComponent<BossClassifier>()?.AttachTo(this);
        // The classifier matters only on the enemy team; on any other team the type follows from
        // the team alone.
        actorType = team switch
        {
            Team.EType.Enemy => boss != null ? ActorType.EnemyBoss : ActorType.EnemyMob,
            Team.EType.Player => ActorType.Player,
            _ => ActorType.Neutral,
        };
        // OnDie leaves by the current value of the team, so it must not change after this.
        Team.RegisterTeam(this, team);
        health.onDie += OnDie;
        // Testing isEnable first avoids the scene search that the container's getters make when no
        // container is known.
        if (InstanceContainer.isEnable && InstanceContainer.toastProvider is { } toasts)
        {
            onPostAttack += toasts.ActorOnPostAttack;
        }
    }

    /// <summary>Called when the spawn warning that hid this actor releases it.</summary>
    public virtual void InitializedFromSpawnWarn()
    {
    }

    public void FlipRootTransform(Vector2 direction)
    {
        // A direction with no sideways part, or NaN, keeps the present facing. For example, x =
        // -0.2 gives a scale of -1, whatever its size.
        if (_rootTransform != null && direction.x != 0 && !float.IsNaN(direction.x))
        {
            _rootTransform.localScale = new Vector3(direction.x < 0 ? -1 : 1, 1, 1);
        }
    }

    public WaitForSecondsForActor WaitSecondsForActor(float time) => new(time, this);

    /// <summary>
    /// An event can be raised only by its own class, so code outside reports a hit through this
    /// method.
    /// </summary>
    public void OnPostAttack(AttackInfo attack) => onPostAttack?.Invoke(this, attack);

    private void OnDie()
    {
        // Bosses are included, since they share the enemy team. Both calls come while the actor is
        // still registered with its team and colliders.
        if (team == Team.EType.Enemy)
        {
            ModuleSystem.inst?.moduleGroup.OnEnemyActorDie(this);
            MissionManager.Event(MissionType.KillMonster, 0, 1, false);
        }

        ActorColliderUtility.UnregisterActorCollider(cachedColliderList);
        Team.UnregisterTeam(this, team);
    }
}
