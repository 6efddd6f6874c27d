/*
 * Turns an attack request into timed volleys of projectiles. The Attack overloads take an aim,
 * Announce either fires at once or shows a telegraph whose end fires, and AttackInternal starts
 * AttackRoutine, which walks the pattern and calls FireVolley at each step. FireVolley applies the
 * adjuster and weapon abilities, then launches pooled projectiles with a record from BuildRecord.
 * storedForward carries the aim between these stages, and _lastAttack holds the running chain, so
 * a new attack cuts off the old one.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Fires volleys of pooled projectiles for an actor, after a telegraph if it has one.</summary>
public class AttackController : AttackControllerBase
{
    private const float MIN_ADJUSTED_RANGE = 0.2f;
    private const float STEADY_RECOIL_FACTOR = 0.4f;

    /// <summary>Unset only on a controller that fires through others.</summary>
    internal ProjectileBase? _projectilePrefab;

    /// <summary>The telegraph follows the target, and the aim is taken again when it ends.</summary>
    internal bool _updateDirection;

    /// <summary>Without one, an attack is a single shot.</summary>
    internal AttackPattern? _pattern;
    internal float _patternRotationMultiplier = 1;
    internal float _bulletSpeedMultiplier = 1;
    internal AttackPatternAdjuster? _adjuster;

    /// <summary>Shots start at this controller instead of at its owner.</summary>
    internal bool _hasCustomAttackPosition;

    /// <summary>When above 0, replaces the speed of every bullet.</summary>
    public float customBulletSpeed = -1;

    private AttackInfo? _customOriginal;
    private FrameTask? _lastAttack;

    /// <summary>Raised at the start of every volley.</summary>
    public event Action? onAttack;

    public Vector3 storedForward { get; private set; }
    public Vector2 direction { get; set; }

    /// <summary>Counts down the length of the chain of volleys.</summary>
    public Timer timer => field ??= new Timer();

    private bool isPlayers => hasActor && actor.team == Team.EType.Player;

    public void LinkAdjuster(AttackPatternAdjuster? adjuster) => _adjuster = adjuster;

    /// <summary>Makes every shot a copy of this record, which lets a controller fire without an owner.</summary>
    public void SetCustomAttackInfo(AttackInfo? attack) => _customOriginal = attack;

    /// <summary>Fires at the target, or along the controller's forward axis when there is none.</summary>
    public virtual void Attack(Actor? target)
    {
        if (!hasActor)
        {
            return;
        }

        Aim(target.Exists() ? target.transform.position - actor.transform.position : Vector2.zero);
        Announce(target.OrNull(), fixedAim: null);
    }

    public virtual void Attack(float degree) => Attack((Vector3)Vector2.FromAngle(degree));

    public virtual void Attack(Vector3 forward)
    {
        Aim(forward);
        Announce(null, storedForward);
    }

    private void Aim(Vector2 aim)
    {
        transform.SetHeading(aim);
        storedForward = transform.forward.xy.normalized;
    }

    private void Announce(Actor? target, Vector3? fixedAim)
    {
        if (_attackDisplayerPrefab == null)
        {
            AttackInternal(target);
        }
        else
        {
            AttackAfterTelegraph(_attackDisplayerPrefab, target, fixedAim);
        }
    }

    private void AttackAfterTelegraph(AttackDisplayerBase template, Actor? target, Vector3? fixedAim)
    {
        var aim = target != null ? target.transform.position - transform.position : storedForward;
        var telegraph = ShowTelegraph(template, aim, () =>
        {
            // Another attack may aim the controller anew while the telegraph shows, so a fixed aim
            // is put back. With a target, the latest storedForward stands.
            storedForward = fixedAim ?? storedForward;
            AttackInternal(target);
        });
        telegraph.transform.localPosition += storedForward;
        telegraph.targetActor = _updateDirection ? target : null;
    }

    private void AttackInternal(Actor? target)
    {
        // The object may have been switched off while the telegraph ran, and then nothing is
        // fired.
        if (!sceneObject.activeInHierarchy)
        {
            return;
        }

        if (_updateDirection && target.Exists())
        {
            Aim(target.transform.position - actor.transform.position);
        }

        StopTask(_lastAttack);
        _lastAttack = StartTask(AttackRoutine(target, storedForward));
    }

    private IEnumerator AttackRoutine(Actor? target, Vector2 aim)
    {
        if (_pattern is not { } pattern)
        {
            FireVolley(target, aim, count: 1, range: 0, recoil: 0);
            yield break;
        }

        timer.Stop();
        timer.Reset(pattern.chainShotDuration).Start();
        var interval = Wait.Seconds(pattern.oneShotInterval);
        for (int i = 0; i < pattern.chainShotCount; i++)
        {
            // Turns the aim taken when the chain began, so the steps do not add up: each rotation
            // is measured from the same aim.
            var turned = aim.Rotated(pattern.GetRotationAt(i) * _patternRotationMultiplier);
            FireVolley(target, turned, pattern.onceShotCount, pattern.onceShotRange, pattern.recoil);
            yield return interval;
        }
    }

    private void FireVolley(Actor? target, Vector2 aim, int count, float range, float recoil)
    {
        // Raised before the prefab check, so a controller that launches nothing itself still
        // signals its volleys.
        onAttack?.Invoke();
        if (_adjuster != null)
        {
            count += _adjuster.additionalShotCount;
            // Shots added to a pattern of range 0 would share one starting point, so the range is
            // widened to at least 0.2.
            range = MathF.Max(range, MIN_ADJUSTED_RANGE);
            recoil *= _adjuster.recoilScale;
        }

        if (isPlayers && WeaponAbilityApplier.Has(WeaponAbility.STEADY_STOCK))
        {
            recoil *= STEADY_RECOIL_FACTOR;
        }

        // Taken once per volley, since taking it clears the dash: the projectiles of this volley
        // share it.
        float criticalBonus = TakeCriticalBonus();
        if (_projectilePrefab == null || (!hasActor && _customOriginal == null))
        {
            return;
        }

        var origin = _hasCustomAttackPosition || !hasActor ? transform.position : actor.transform.position;
        // The muzzle lies along storedForward, while the headings follow aim, which the pattern
        // may have turned.
        var muzzle = origin + storedForward * _projectileStartDistance;
        // The pool is asked only while shots are left, and a null from it ends the volley early.
        for (int i = 0; i < count && ProjectileObjectProvider.TryProvide(_projectilePrefab) is { } projectile; i++)
        {
            var heading = aim.Rotated(Random.Range(-recoil, recoil));
            // Range is half the width: three shots at 0.4 start at 0.4, 0 and -0.4 across the
            // heading. A single shot takes 0, as count - 1 would divide by zero.
            float leftward = count == 1 ? 0 : range * (1 - 2f * i / (count - 1));
            if (customBulletSpeed > 0 && projectile is BulletProjectile bullet)
            {
                bullet.SetCustomBulletSpeed(customBulletSpeed);
            }

            projectile.Launch(muzzle + heading.perpendicular * leftward, heading, BuildRecord(target, criticalBonus));
            onProjectileAwake?.Invoke(projectile);
        }
    }

    private float TakeCriticalBonus()
    {
        if (!isPlayers
            || !CrossBowAbilityApplier.dashed
            || !WeaponAbilityApplier.Has(WeaponAbility.CRITICAL_AFTER_DASH))
        {
            return 0;
        }

        CrossBowAbilityApplier.dashed = false;
        // Enough on its own to fill the critical chance, which BuildRecord caps at 1.
        return 1;
    }

    private AttackInfo BuildRecord(Actor? target, float criticalBonus)
    {
        var attack = _customOriginal != null
            ? new AttackInfo(_customOriginal)
            : new AttackInfo { owner = actor, target = target };
        // Rounds up: 7 damage at a multiplier of 1.5 becomes 11. A custom record supplies its own
        // damage in place of the owner's.
        attack.damage = Maths.CeilToInt(_damageMultiply * (_customOriginal?.damage ?? attackDamage));
        if (hasActor)
        {
            var stats = actor.statSystem;
            attack.criticalChance01 = MathF.Min(criticalBonus + stats.ComputeStat(Stat.EType.CriticalChance01), 1);
            // The stat is the extra share: 0.5 makes a critical hit count 1.5 times.
            attack.criticalValue01 = 1 + stats.ComputeStat(Stat.EType.CriticalValue01);
        }

        attack.damageMultiply = 1;
        attack.damageMultiply2 = 1;
        attack.bulletSpeedMultiplier = _bulletSpeedMultiplier;
        // Runs last, so that the one-time change sees the finished record; as it is then cleared,
        // only the first projectile built after it was set gets it.
        return ApplyFirstAttackInfo(attack);
    }
}
