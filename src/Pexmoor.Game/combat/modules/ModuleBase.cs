namespace InGame.Actors;

/// <summary>Marks the classes that the perk registry collects.</summary>
public interface IModuleBase;

/// <summary>
/// The base of every perk, and the group that holds them: each hook is passed on to the children in the order in which
/// they were attached. A perk with shared state declares a public static <c>Reset()</c>, called as each run begins.
/// </summary>
public class ModuleBase : IModuleBase, IEquatable<ModuleBase>
{
    public List<ModuleBase> childs { get; } = [];
    public ModuleSystem system { get; internal set; } = null!;

    public float valueA01 => info.valueA01;
    public float valueB01 => info.valueB01;
    public float valueC01 => info.valueC01;

    /// <summary>The hero. It may be gone already when the perks leave with the scene.</summary>
    protected static PlayerActor? player => InstanceContainer.isEnable ? InstanceContainer.player.OrNull() : null;

    protected static Magazine? magazine => player?.weaponChanger.currentWeapon?.magazine;
    protected static bool isPlayerMoving => player?.move?.isMoving == true;

    private ModuleDataInfo info => ModuleDataInfo.infoSetByType[GetType()];

    public void Attach(ModuleBase module, bool callInGameAttach)
    {
        childs.Add(module);
        module.system = system;
        module.OnActive();
        if (callInGameAttach) module.OnInGameAttach();
    }

    public bool Detach(ModuleBase module)
    {
        module.OnDeactive();
        return childs.Remove(module);
    }

    public void SendChildsFuncCall(Action<ModuleBase> func) => Send(func, static (child, call) => call(child));

    /// <summary>The perk was taken during play. Not called when a saved run is restored.</summary>
    public virtual void OnInGameAttach() => SendChildsFuncCall(static child => child.OnInGameAttach());

    /// <summary>The perk was attached, newly or from a save.</summary>
    public virtual void OnActive() => SendChildsFuncCall(static child => child.OnActive());

    public virtual void OnDeactive() => SendChildsFuncCall(static child => child.OnDeactive());

    public virtual void OnStageEnter() => SendChildsFuncCall(static child => child.OnStageEnter());

    public virtual void OnStageClear() => SendChildsFuncCall(static child => child.OnStageClear());

    public virtual void OnStageExit() => SendChildsFuncCall(static child => child.OnStageExit());

    public virtual void OnPlayerProjectileAwake(ProjectileBase bullet) =>
        Send(bullet, static (child, bullet) => child.OnPlayerProjectileAwake(bullet));

    public virtual void OnPlayerProjectileTriggerByBlock(ProjectileBase bullet, Vector3? hitPosition = null) => Send(
        (bullet, hitPosition), static (child, hit) =>
            child.OnPlayerProjectileTriggerByBlock(hit.bullet, hit.hitPosition));

    /// <summary>Changes to the projectile's attack record count for this hit.</summary>
    public virtual void OnPrePlayerProjectileTriggerByActor(ProjectileBase bullet, Actor actor) =>
        Send((bullet, actor), static (child, hit) => child.OnPrePlayerProjectileTriggerByActor(hit.bullet, hit.actor));

    /// <summary>The actor may be dead by now.</summary>
    public virtual void OnPostPlayerProjectileTriggerByActor(ProjectileBase bullet, Actor actor) =>
        Send((bullet, actor), static (child, hit) => child.OnPostPlayerProjectileTriggerByActor(hit.bullet, hit.actor));

    public virtual void OnEnemyActorDie(Actor actor) =>
        Send(actor, static (child, actor) => child.OnEnemyActorDie(actor));

    /// <summary>Any hit on an enemy, before the avoid and critical rolls. Changes to the record count.</summary>
    public virtual void OnPreEnemyReceiveDamage(Actor enemyActor, AttackInfo attack) =>
        Send((enemyActor, attack), static (child, hit) => child.OnPreEnemyReceiveDamage(hit.enemyActor, hit.attack));

    public virtual void OnPlayerHealthChanged(int health) =>
        Send(health, static (child, health) => child.OnPlayerHealthChanged(health));

    /// <summary>A reload has finished; the magazine is not yet refilled.</summary>
    public virtual void OnMagazineConsumed() => SendChildsFuncCall(static child => child.OnMagazineConsumed());

    public virtual void Update() => SendChildsFuncCall(static child => child.Update());

    public virtual void OnEnemyProjectileAwake(ProjectileBase bullet) =>
        Send(bullet, static (child, bullet) => child.OnEnemyProjectileAwake(bullet));

    /// <summary>Perks of one class are interchangeable.</summary>
    public virtual bool Equals(ModuleBase? other) => other?.GetType() == GetType();

    public override bool Equals(object? obj) => Equals(obj as ModuleBase);

    public override int GetHashCode() => GetType().Name.GetHashCode();

    // Hooks run for every bullet, so their arguments are handed through rather than captured.
    private void Send<T>(T arguments, Action<ModuleBase, T> hook)
    {
        for (int i = 0; i < childs.Count; i++) hook(childs[i], arguments);
    }
}
