/*
 * Keeps an actor's hit points and turns hits into losses, deaths and events. Initialize sets the
 * maximum, fills the points and, where a prefab, a place and an overlay exist, makes a gauge that
 * follows onValueChanged. ReceiveDamage passes a hit through flinch, team modifiers, the avoid and
 * critical rolls, listeners and defence, then runs ForceDie at 0 or may start a spell of
 * invincibility. isDie and isInvincible turn further hits away, and MakeFullHealth clears both for
 * a new life.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>An actor's hit points, and the one road by which every hit reaches them.</summary>
public sealed class Health : ActorComponent<Health>
{
    private const string FLINCH_TRIGGER = "Hit";
    private const float FLASH_OPACITY = 0.35f;
    private const float FLASH_SECONDS = 0.08f;
    private const float ENEMY_DAMAGE_TO_NEUTRAL = 5.5f;

    internal float _invincibleTimeOnReceiveAttack;
    internal Transform? _indicatorPlace;
    internal GaugeIndicator? _indicatorPrefab;
    internal Sound.Clip _hitSound;
    internal Sound.Clip _dieSound;

    public event Action? onDie;
    public event Action<int>? onValueChanged;
    public event Action<bool>? onInvincibleStateChanged;
    public event Action<bool>? onInvincibleStateForceChanged;

    /// <summary>Raised before the loss is worked out. Listeners may change the record.</summary>
    public event Action<AttackInfo>? onReceiveDamage;

    private bool _isInvincible;

    public int value { get; set; }
    public int maxValue { get; private set; }
    public bool isDie { get; set; }
    public GaugeIndicator? indicatorInstance { get; private set; }
    public Transform? gaugeIndicatorPlace { get => _indicatorPlace; set => _indicatorPlace = value; }
    public float value01 => maxValue == 0 ? 0 : Maths.Clamp01((float)value / maxValue);

    public bool isInvincible
    {
        get => _isInvincible;
        set
        {
            // Listeners hear changes only, so setting the same state twice raises one event.
            if (_isInvincible != value)
            {
                _isInvincible = value;
                onInvincibleStateChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Whether the automatic aim may pick this actor. The gauge is shown only while it may.</summary>
    public bool ableToTargeting
    {
        get;
        set
        {
            field = value;
            if (indicatorInstance.Exists())
            {
                indicatorInstance.sceneObject.SetActive(value);
            }
        }
    } = true;

    public void Initialize(int health)
    {
        SetMaxValue(health);
        MakeFullHealth();
        // Starting again keeps the gauge, which otherwise would stay behind, drawn under the new one.
        if (!indicatorInstance.Exists() && _indicatorPrefab != null && _indicatorPlace != null
            && InstanceContainer.uiOverlayGroup is { } overlay)
        {
            CreateGauge(_indicatorPrefab, _indicatorPlace, overlay);
        }

        // The boss scaling comes after the gauge is bound, so the gauge hears the scaled value.
        // The maximum stays unscaled: a multiplier of 0.5 starts a boss of 1000 at 500 of 1000.
        // The multiplier is then set back to 1, so it serves one boss.
        if (GetComponent<BossClassifier>() is { } boss)
        {
            boss.UpdateBossHealthIndicator(this);
            SetHealth((int)MathF.Round(ChapterSystem.bossHpMultiplier * value));
            ChapterSystem.bossHpMultiplier = 1;
        }
    }

    private void CreateGauge(GaugeIndicator template, Transform place, Transform overlay)
    {
        var gauge = indicatorInstance = Instantiate(template, overlay);
        gauge.worldTransform = place;
        gauge.transform.localScale = Vector3.one;
        gauge.Initialize();
        gauge.maxValue = maxValue;
        // MakeFullHealth raised its event before this gauge was listening, so the event is raised
        // once more to give it a first reading.
        onValueChanged += _ => gauge.SetValue(value);
        onValueChanged?.Invoke(value);
    }

    protected override void OnDestroy()
    {
        // The gauge hangs under the overlay, not under the actor, so it would outlive the actor if
        // it were not destroyed here.
        if (indicatorInstance.Exists())
        {
            Destroy(indicatorInstance.sceneObject);
        }
    }

    public void SetMaxValue(int max)
    {
        maxValue = max;
        if (indicatorInstance.Exists())
        {
            indicatorInstance.maxValue = max;
        }
    }

    public void SetHealth(int value)
    {
        this.value = value;
        onValueChanged?.Invoke(value);
    }

    /// <summary>
    /// Clamps to between 0 and maxValue, which SetHealth does not do. Reaching 0 this way notifies
    /// listeners but runs no death.
    /// </summary>
    public void ForceChangeValue(int value) => SetHealth(Math.Max(Math.Min(value, maxValue), 0));

    public void MakeFullHealth()
    {
        isDie = false;
        // Writes the field and not the property, so onInvincibleStateChanged stays silent.
        _isInvincible = false;
        SetHealth(maxValue);
    }

    public void Heal(int amount)
    {
        // With this module, a player's healing is handed to the module instead of being added
        // here.
        if (amount > 0 && actor.team == Team.EType.Player && ModuleSystem.HasModule<EnergyDrinkModule>())
        {
            EnergyDrinkModule.instance?.OnHealthIgnored(amount);
        }
        else if (!isDie)
        {
            SetHealth(Math.Min(value + amount, maxValue));
        }
    }

    /// <summary>
    /// The repeat goes straight to ReciveDamageInternal, so it cannot start another repeat.
    /// </summary>
    public void ReceiveDamage(AttackInfo attack)
    {
        ReciveDamageInternal(attack);
        if (InstanceContainer.isEnable
            && attack.owner.Exists()
            && attack.team == Team.EType.Player
            && ModuleSystem.HasModule<ExtraAttackModule>())
        {
            StartTask(RepeatHit(attack));
        }
    }

    private IEnumerator RepeatHit(AttackInfo attack)
    {
        yield return Wait.Seconds(ExtraAttackModule.extraAttackDelayTime);
        var repeat = new AttackInfo(attack);
        repeat.damageMultiply *= ExtraAttackModule.extraAttackDamageMultiplier;
        ReciveDamageInternal(repeat);
    }

    private void ReciveDamageInternal(AttackInfo attack)
    {
        if (isInvincible || isDie)
        {
            return;
        }

        // Flinching comes before the avoid roll, so an avoided hit still flashes. It also goes on,
        // with 0 damage, to the listeners and the sound.
        Flinch();
        // Works on a copy, so the rolls and modifiers do not build up in the caller's record,
        // which RepeatHit reads again later.
        var hit = new AttackInfo(attack);
        ApplyTeamModifiers(hit);
        if (Utility.ToRandomPercent(actor.statSystem.ComputeStat(Stat.EType.Avoid01)))
        {
            hit.damage = 0;
        }

        hit.hitPosition = actor.transform.position;
        if (Utility.ToRandomPercent(hit.criticalChance01))
        {
            hit.isCritical = true;
            // Rounds up: 7 damage at 1.5 gives 10.5 and so 11.
            hit.damage = (int)MathF.Ceiling(hit.criticalValue01 * hit.damage);
        }

        onReceiveDamage?.Invoke(hit);
        // Defense01 is the share that gets through, so a lower value protects more: 15 at 0.75
        // gives 11.25, rounded up to 12. The listeners have run by now, so their changes count.
        int loss = (int)MathF.Ceiling(actor.statSystem.ComputeStat(Stat.EType.Defense01) * hit.damageMultiplied);
        value = Math.Max(value - loss, 0);
        actor.OnPostAttack(hit);
        onValueChanged?.Invoke(value);
        SoundExtension.PlaySfx(_hitSound);
        // Reads value again after the listeners, so one that raised it above 0 prevents the death.
        if (value == 0)
        {
            ForceDie();
        }
        else if (_invincibleTimeOnReceiveAttack > 0)
        {
            StartTask(InvincibleRoutine(_invincibleTimeOnReceiveAttack, isForced: false));
        }
    }

    private void Flinch()
    {
        actor.colorCover?.ApplyColor(Color.red, FLASH_OPACITY, FLASH_SECONDS);
        if (actor.mainAnimator is { } animator && animator.HasParameter(FLINCH_TRIGGER))
        {
            animator.SetTrigger(FLINCH_TRIGGER);
        }
    }

    private void ApplyTeamModifiers(AttackInfo hit)
    {
        switch (actor.team)
        {
            case Team.EType.Player:
                // The potion adds to the multiplier and the module then scales the sum: 1 plus
                // 0.2, halved, is 0.6.
                hit.damageMultiply += PotionEffect.ComputeEffectValue(PotionEffect.EffectType.TakenDamage);
                if (ModuleSystem.HasModule<DamageReduceModule>()
                    && Utility.ToRandomPercent(DamageReduceModule.chance01))
                {
                    hit.damageMultiply *= DamageReduceModule.damageMultiplier;
                }

                break;
            case Team.EType.Neutral when hit.team == Team.EType.Enemy:
                hit.damageMultiply *= ENEMY_DAMAGE_TO_NEUTRAL;
                break;
            case Team.EType.Enemy:
                ModuleSystem.inst?.moduleGroup.OnPreEnemyReceiveDamage(actor, hit);
                hit.damageMultiply += PotionEffect.ComputeEffectValue(PotionEffect.EffectType.Damage);
                break;
        }
    }

    public void SetForceInvincibleDuration(float seconds) => StartTask(InvincibleRoutine(seconds, isForced: true));

    private IEnumerator InvincibleRoutine(float seconds, bool isForced)
    {
        if (isForced)
        {
            // A forced spell raises its own events around the plain ones.
            onInvincibleStateForceChanged?.Invoke(true);
        }

        isInvincible = true;
        yield return Wait.Seconds(seconds);
        isInvincible = false;
        if (isForced)
        {
            onInvincibleStateForceChanged?.Invoke(false);
        }
    }

    /// <summary>Kills as a hit would, whatever the invincibility.</summary>
    public void ImmediateDie()
    {
        if (isDie)
        {
            return;
        }

        SoundExtension.PlaySfx(_hitSound);
        value = 0;
        ForceDie();
    }

    /// <summary>For the cheats: tells the listeners of a death that has not happened.</summary>
    public void RaiseDie() => onDie?.Invoke();

    /// <summary>Runs the death and leaves the hit points as they are. There is one death per life.</summary>
    public void ForceDie()
    {
        if (isDie)
        {
            return;
        }

        SoundExtension.PlaySfx(_dieSound);
        // Set before the event, so a listener that calls ForceDie or ImmediateDie again returns at
        // once.
        isDie = true;
        onDie?.Invoke();
    }
}
