/*
 * Builds two slime bosses from one recipe. Slime makes the figure, the jumping attack, the death
 * clip and the actor; Queen and Drip then set their attack chance and three groups of guns on the
 * result. Each is cached on first read.
 */
using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The queen of the Vats, and her small cousin in the tutorial.</summary>
public static class SlimeBosses
{
    /// <summary>
    /// Both bosses share these times, so a change here alters the tutorial fight too.
    /// </summary>
    private const float TAKE_OFF = Clips.BOSS_WIND_UP, LANDING = 1.15f;

    [Resource(BossKit.FOLDER + "/BossSlime")]
    public static BossSlimeActor Queen => field ??=
        Slime("BossSlime", "bosses/slime", scale: 0.88f, radius: 1.25f, speed: 2.2f).Set(queen =>
        {
            queen._attackChance = 2;
            queen._attackControllers = [queen.Gun(Bullets.Orb, Patterns.Circle(14)), queen.Gun(Bullets.Bouncing, Patterns.Circle(4))];
            // The fan is weak shot by shot: seven at 0.2 add up to 1.4 if all of them hit.
            queen.Fires(Bullets.Venom, Patterns.Fan(7, degrees: 80), damage: 0.2f);
            queen._attackControllers3 =
            [
                queen.Gun(Bullets.SlowOrb, Patterns.Spiral(33, turns: 2.1f, seconds: 0.8f)),
                queen.Gun(Bullets.CrossSplit, Patterns.Circle(4)),
            ];
        });

    [Resource(BossKit.FOLDER + "/BossTutorialSlime")]
    public static BossSlimeActor Drip => field ??=
        Slime("BossTutorialSlime", "bosses/drip", scale: 0.68f, radius: 0.95f, speed: 1.3f, "tutorial_boss").Set(drip =>
        {
            // The tutorial slime uses only slow orbs, in rings of 8 and 12 and a fan of 3.
            drip._attackChance = 3;
            drip._attackControllers = [drip.Gun(Bullets.SlowOrb, Patterns.Circle(8))];
            drip.Fires(Bullets.SlowOrb, Patterns.Fan(3, degrees: 40));
            drip._attackControllers3 = [drip.Gun(Bullets.SlowOrb, Patterns.Circle(12))];
        });

    private static BossSlimeActor Slime(string name, string art, float scale, float radius, float speed, string statKey = "")
    {
        // The hat rises off the head during the jump and drops back 0.15 seconds after the
        // landing. The attack event and the thud share the landing time, so the shots come with
        // the impact.
        var splat = Clips.Jump("Attack", TAKE_OFF, LANDING, height: 1.6f)
            .Shade(POSE, (0, Color.white), (TAKE_OFF, Clips.warning), (LANDING, Color.white))
            .MoveY(Path("hat"), (TAKE_OFF, 0), (LANDING, 0.5f), (LANDING + 0.15f, 0, Ease.InQuad))
            .Event(LANDING, "attack").Thud(LANDING);
        var figure = Figure.Build(art, scale).Animate(Clips.Hop, splat, Clips.Throes());
        return BossKit.Boss(new BossSlimeActor(), name, figure, radius, speed, statKey);
    }
}
