namespace InGame.Actors;

/// <summary>What the emitters of projectiles share.</summary>
public abstract class AttackControllerBase : ActorComponent<AttackControllerBase>
{
    internal float _damageMultiply = 1;
    internal AttackDisplayerBase? _attackDisplayerPrefab;
    internal float _projectileStartDistance = 0.4f;

    /// <summary>Runs for each projectile, after it has been initialised.</summary>
    public Action<ProjectileBase>? onProjectileAwake;

    /// <summary>Changes the next record that is built, and is then cleared.</summary>
    public Func<AttackInfo, AttackInfo>? onFirstAttackInfo;

    protected int attackDamage => hasActor ? actor.statSystem.damage : 0;

    public void SetProjectileInitializeEvent(Action<ProjectileBase>? callback) => onProjectileAwake = callback;

    protected AttackDisplayerBase ShowTelegraph(AttackDisplayerBase template, Vector2 aim, Action fire)
    {
        var telegraph = Instantiate(template, hasActor ? actor.transform : transform);
        telegraph._startPositionDistance = _projectileStartDistance;
        telegraph.SetRotation(Heading.Flat(aim));
        telegraph.onDisplayEnd += fire;
        return telegraph;
    }

    protected AttackInfo ApplyFirstAttackInfo(AttackInfo attack)
    {
        var change = onFirstAttackInfo;
        onFirstAttackInfo = null;
        return change?.Invoke(attack) ?? attack;
    }
}
