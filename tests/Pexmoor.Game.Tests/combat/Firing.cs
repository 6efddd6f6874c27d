namespace Pexmoor.Game.Tests;

/// <summary>Shorthand for putting shots into an arena.</summary>
internal static class Firing
{
    /// <summary>An arena whose hero holds fire, can take any beating and is hurt by every hit.</summary>
    public static Arena OpenRange(this GameDriver game)
    {
        const int HEALTH = 1_000_000;
        var arena = game.OpenArena();
        arena.hero.shotAble = false;
        arena.hero.health._invincibleTimeOnReceiveAttack = 0;
        arena.hero.health.SetMaxValue(HEALTH);
        arena.hero.health.MakeFullHealth();
        return arena;
    }

    /// <summary>Launches a pooled shot from where the shooter stands.</summary>
    public static T Shoot<T>(this Actor shooter, T template, Vector2 direction, int damage = 10)
        where T : ProjectileBase
    {
        var shot = ProjectileObjectProvider.instance!.Provide(template);
        shot.Launch(shooter.transform.position, direction, new AttackInfo { owner = shooter, damage = damage });
        return shot;
    }

    /// <summary>The hit points that the actor loses while the play runs.</summary>
    public static int LossDuring(this Actor actor, Action play)
    {
        int before = actor.health.value;
        play();
        return before - actor.health.value;
    }

    /// <summary>The hits that reach the actor from now on.</summary>
    public static List<AttackInfo> Hits(this Actor actor)
    {
        var hits = new List<AttackInfo>();
        actor.health.onReceiveDamage += hits.Add;
        return hits;
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");
}
