/*
 * Builds the Archive boss, which has a speed of 0 and changes place through its warp clip instead
 * of walking. Three attack clips raise the events "attack1", "attack2" and "attack3", and three
 * groups of guns are prepared for them. The guns are added after BossKit.Boss because they are
 * created on the boss itself.
 */
using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The Archive's boss.</summary>
public static class MagicianBoss
{
    private const float WIND_UP = Clips.BOSS_WIND_UP;

    [Resource(BossKit.FOLDER + "/BossMagician")]
    public static BossMagicianActor Template => field ??= Build();

    private static BossMagicianActor Build()
    {
        const float RADIUS = 0.95f;
        var figure = Figure.Build("bosses/magician", scale: 0.88f).Lift();
        // The name must stay "Mark", since Warp switches this child on and off by it.
        var mark = figure.root.AddChild("Mark");
        BulletKit.Mark(mark, "fx/warn-circle", RADIUS * 3);
        mark.SetActive(false);
        figure.Animate(figure.Machine(
            Clips.Hover.Swing("pages", 6), null, [Cast("Attack1", "attack1"), Warp(), Cast("Attack3", "attack3"), Clips.Throes()]));

        var boss = BossKit.Boss(new BossMagicianActor(), "BossMagician", figure, RADIUS, speed: 0);
        boss._attackControllers = [boss.Gun(Bullets.Swerving, Patterns.Circle(14))];
        boss._attackControllers2 = [boss.Gun(Bullets.SlowOrb, Patterns.Circle(9))];
        boss._attackControllers3 =
        [
            boss.Gun(Bullets.Star, Patterns.Weave(16, degrees: 28, swings: 1.5f, seconds: 1.4f)),
            boss.Gun(Bullets.Chasing, Patterns.Fan(2, degrees: 140)),
        ];
        return boss;
    }

    /// <summary>
    /// The quill tilts to 30 degrees just before the wind-up ends, then flicks to -25 in 0.05
    /// seconds as the event is raised.
    /// </summary>
    private static Clip Cast(string name, string eventName) => Clips.Attack(name, WIND_UP, eventName)
        .Raise("hand-quill", WIND_UP, 0.5f).Raise("hand-book", WIND_UP, 0.25f)
        .Turn(Path("hand-quill"), (0, 0), (WIND_UP - 0.05f, 30), (WIND_UP, -25), (WIND_UP + 0.25f, 0))
        .Scale(Path("pages"), (0, 1), (WIND_UP, 1.25f), (WIND_UP + 0.25f, 1));

    /// <summary>He vanishes, a mark opens under the player, and he bursts out of it.</summary>
    private static Clip Warp()
    {
        // He is out of sight from 0.4 to 1.6 seconds. The body is squeezed to zero width by the
        // time "warp" is raised, so the move is not seen, and "attack2" comes as he bursts out.
        const float GONE = 0.4f, BACK = 1.6f;
        return new Clip("Attack2", BACK + 0.3f)
            .Squash(POSE, (0, 1, 1), (0.15f, 1.15f, 0.85f), (GONE, 0, 1.6f, Ease.InQuad), (BACK - 0.15f, 0, 1.6f),
                (BACK, 1.15f, 0.9f), (BACK + 0.3f, 1, 1, Ease.OutBack))
            .Scale(SHADOW, (0, 1), (GONE, 0), (BACK, 1))
            .Active("Mark", (0, false), (GONE, true), (BACK, false))
            .Away(GONE, BACK)
            .Event(GONE, "warp").Event(BACK, "attack2").Thud(BACK);
    }
}
