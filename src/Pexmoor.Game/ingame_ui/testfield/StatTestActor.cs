namespace InGame.System;

/// <summary>A target that never dies, and reports the damage that it takes.</summary>
public sealed class StatTestActor : Actor
{
    private const int HEALTH = 999999;

    internal DamageTestIndicatorCanvas _damageTestIndicatorCanvas = null!;

    private int _prevValue;

    public void OnHealthChanged(int newValue)
    {
        if (newValue < _prevValue) _damageTestIndicatorCanvas.AddValue(_prevValue - newValue);
        _prevValue = newValue;
    }

    protected override void Wake()
    {
        base.Wake();
        statSystem.AddStat(new Stat(Stat.EType.Hp, HEALTH));
        statSystem.AddStat(new Stat(Stat.EType.Defense01, 1));
        health.onValueChanged += OnHealthChanged;
    }

    protected override void LateUpdate()
    {
        // With the attack cheat one hit takes all of its health, which also takes it out of the fight.
        if (health.isDie)
        {
            Team.RegisterTeam(this, team);
            ActorColliderUtility.RegisterActorCollider(this, cachedColliderList);
        }

        health.MakeFullHealth();
    }
}
