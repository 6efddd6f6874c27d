namespace Pexmoor.Game.Tests;

/// <summary>
/// Short pieces of play that each end in one number. The hero holds its fire until told, and has the level-0 blaster:
/// 50 damage, 8 shots, 250 health. It stands five units below the middle.
/// </summary>
internal sealed class PerkTrial
{
    private const int STURDY = 10_000;

    public PerkTrial(GameDriver game, params int[] perks)
    {
        this.game = game;
        arena = game.OpenArena();
        hero.shotAble = false;
        foreach (int perk in perks) ModuleSystem.inst!.AddModule(perk);
    }

    public GameDriver game { get; }
    public Arena arena { get; }
    public PlayerActor hero => arena.hero;

    public static int Lost(Actor actor) => actor.health.maxValue - actor.health.value;

    public Actor Enemy(float x = 0, float y = -2, int health = STURDY)
    {
        var enemy = arena.Target((x, y), health);
        game.Step(2);
        return enemy;
    }

    /// <summary>Pulls the trigger once.</summary>
    public PerkTrial Fire()
    {
        game.RunUntil(() => arena.magazine.isShotAvailable);
        hero.shotAble = true;
        game.RunUntil(() => !arena.magazine.isShotAvailable);
        hero.shotAble = false;
        return this;
    }

    /// <summary>What one pull of the trigger takes from an enemy, with everything that follows from it.</summary>
    public int Dealt(Actor? enemy = null)
    {
        enemy ??= Enemy();
        int before = Lost(enemy);
        Fire().Wait(3.5f);
        return Lost(enemy) - before;
    }

    /// <summary>What a shot at one enemy takes from a second that stands elsewhere.</summary>
    public int DealtToBystander(float x, float y, int targetHealth = STURDY)
    {
        Enemy(health: targetHealth);
        return Dealt(Enemy(x, y));
    }

    public PerkTrial Wait(float seconds)
    {
        game.Run(seconds);
        return this;
    }

    public PerkTrial Do(Action action)
    {
        action();
        return this;
    }

    public PerkTrial AtHealth(int health) => Do(() => hero.health.SetHealth(health));

    public PerkTrial AtAmmo(int shots) => Do(() => arena.magazine.count = shots);

    public PerkTrial Walk(float seconds) =>
        Do(() => arena.Walk(Vector2.up)).Wait(seconds).Do(() => arena.Walk(Vector2.zero));

    public PerkTrial Dash() => Do(() => arena.Dash(Vector2.up)).Wait(0.1f);

    public PerkTrial Kill() => Do(Enemy().health.ImmediateDie);

    /// <summary>Hits the hero, and tells what that cost it.</summary>
    public int Taken(int damage, Actor? attacker = null)
    {
        int before = hero.health.value;
        hero.health.isInvincible = false;
        hero.health.ReceiveDamage(new AttackInfo { owner = attacker, damage = damage });
        return before - hero.health.value;
    }

    public float Mean(int times, Func<float> measure) => Enumerable.Range(0, times).Average(_ => measure());

    /// <summary>Fires at a distant enemy many times, and takes the mean of something about each shot.</summary>
    public float MeanOfShots(int times, Func<ProjectileBase, float> measure)
    {
        var values = new List<float>();
        Enemy(y: 3);
        hero.weaponChanger.currentWeapon!.attackControllers[0].onProjectileAwake += shot => values.Add(measure(shot));
        hero.shotAble = true;
        game.RunUntil(() => values.Count >= times, seconds: times);
        return values.Average();
    }

    /// <summary>How far the first shot of a side moves in a tenth of a second.</summary>
    public float Flight(Team.EType side, Action? meanwhile = null)
    {
        arena.Target((0, 5), shootsEvery: 0.5f);
        hero.shotAble = side == Team.EType.Player;
        game.RunUntil(() => arena.Shots(side).Length > 0);
        var shot = Wait(0.05f).arena.Shots(side)[0];
        meanwhile?.Invoke();
        var from = shot.rb!.position;
        Wait(0.1f);
        return Vector2.Distance(from, shot.rb.position);
    }
}
