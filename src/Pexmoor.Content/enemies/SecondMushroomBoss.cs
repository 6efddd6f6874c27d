/*
 * Builds the second mushroom boss once, on the first read of Template. A single shaking attack
 * clip is made before the figure's machine, which needs it; the actor follows, with a ring of six
 * growing shots from Fires and three more guns in named fields.
 */
using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The Spore Cellar's boss.</summary>
public static class SecondMushroomBoss
{
    private const float WIND_UP = 1f;

    [Resource(BossKit.FOLDER + "/BossMushroom2")]
    public static BossMushroom2Actor Template => field ??= Build();

    /// <summary>
    /// An orb of this boss's own, cached so that it is built once.
    /// </summary>
    private static BulletProjectile Drifter => field ??= Bullets.OrbOf(new BulletProjectile(), "Drifter", speed: 3.4f);

    private static BossMushroom2Actor Build()
    {
        // Arms and mouth peak together at WIND_UP, the time also given to the attack clip as its
        // shot.
        var shake = Clips.Attack(shotAt: WIND_UP)
            .Raise("arm-left", WIND_UP, 0.5f).Raise("arm-right", WIND_UP, 0.5f)
            .Swing("cap", degrees: 5, times: 5)
            .Scale(Path("mouth"), (0, 1), (WIND_UP, 1.3f), (WIND_UP + 0.25f, 1));
        var figure = Figure.Build("bosses/mushroom2", scale: 0.88f);
        figure.Animate(figure.Machine(Clips.Idle.Swing("veil", 2), Clips.Walk, [shake, Clips.Throes("Die4")]));

        var boss = BossKit.Boss(new BossMushroom2Actor(), "BossMushroom2", figure, radius: 1f, speed: 1.5f)
            .Fires(Bullets.Growing, Patterns.Circle(6));
        boss._attackController_normal = boss.Gun(Drifter);
        boss._attackController_mush = boss.Gun(Bullets.Spore);
        boss._attackController_chain = boss.Gun(Bullets.Chain);
        return boss;
    }
}
