/*
 * Builds the mushroom boss and the bomb it holds, each cached on first read. Build makes the
 * figure with its attack clips first, then the actor, and last the three guns, which need the
 * finished boss. The clips raise named events at the moments of shot, take-off and landing, so
 * their times set the pace of the attacks. The bomb runs on a clip as well: its last key calls
 * back into the bomb.
 */
using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The Greenhouse's boss and its toadstool bombs.</summary>
public static class MushroomBoss
{
    private const float WIND_UP = Clips.BOSS_WIND_UP;
    /// <summary>
    /// Shared by the warning circle, the explosion and its particles, so that what is shown matches
    /// what hurts.
    /// </summary>
    private const float BLAST_RADIUS = 1.2f;

    [Resource(BossKit.FOLDER + "/BossMushroom")]
    public static BossMushroomActor Template => field ??= Build();

    public static BulletMushroomBomb Bomb => field ??= BuildBomb();

    private static BossMushroomActor Build()
    {
        var figure = Figure.Build("bosses/mushroom", scale: 0.88f);
        // Attack2 roars three times with the Ricochet telegraph, the same one that the bouncing
        // gun gets below. Change them together.
        figure.Animate(figure.Machine(Clips.Idle, Clips.Walk, [Roar("Attack1", "attack1", 1), Roar("Attack2", "attack2", 3, Telegraphs.Ricochet), Stomps(), Leap(), Clips.Throes()])
            .On("Walk", "Walk"));

        var boss = BossKit.Boss(new BossMushroomActor { _mushroomBomb = Bomb }, "BossMushroom", figure, radius: 1.1f, speed: 1.2f);
        boss._collider = boss.Require<Collider>();
        boss._attackControllerNormal = boss.Gun(Bullets.Orb);
        boss._attackControllerBouncing = boss.Gun(Bullets.Bouncing, telegraph: Telegraphs.Ricochet);
        // Spreads 39 orbs over 1.3 seconds, about 30 a second, while the aim goes round a little
        // more than three times.
        boss._attackControllerCircle = boss.Gun(Bullets.SlowOrb, Patterns.Spiral(39, turns: 3.1f, seconds: 1.3f));
        return boss;
    }

    /// <summary>Fists up, mouth wide, and a shot; so many times over.</summary>
    private static Clip Roar(string name, string eventName, int times, AttackDisplayerBase? telegraph = null)
    {
        // Fists, arms and mouth all key on this moment, which ShotAt derives from the wind-up and
        // the telegraph, if there is one.
        float shot = Clips.ShotAt(telegraph, WIND_UP);
        var once = Clips.Attack(name, shot, eventName, telegraph)
            .Raise("fist-left", shot, 0.45f).Raise("fist-right", shot, 0.45f).Raise("arms", shot, 0.2f)
            .Scale(Path("mouth"), (0, 1), (shot, 1.25f), (shot + 0.25f, 1));
        return Repeated(once, times);
    }

    /// <summary>
    /// Each event stands at the same time as its take-off or landing, 0.4 and 1. Repeating the clip
    /// repeats the events too, so one attack lands three times.
    /// </summary>
    private static Clip Stomps() => Repeated(
        Clips.Jump("JumpAttack", takeOff: 0.4f, landing: 1f, height: 1.4f)
            .Shade(POSE, (0, Color.white), (0.35f, Clips.warning), (0.6f, Color.white))
            .Event(0.4f, "jump_start").Event(1f, "jump_attack").Thud(1f),
        times: 3);

    /// <summary>
    /// Away covers just the time in the air, from the end of the wind-up to the landing at 2.2,
    /// where the event and the thud fall.
    /// </summary>
    private static Clip Leap() => Clips.Jump("LongJumpAttack", takeOff: WIND_UP, landing: 2.2f, height: 7f)
        .Shade(POSE, (0, Color.white), (WIND_UP, Clips.warning), (WIND_UP + 0.3f, Color.white))
        .Away(WIND_UP, 2.2f)
        .Event(WIND_UP, "long_jump_start").Event(2.2f, "long_jump_attack").Thud(2.2f, force: 8);

    /// <summary>
    /// Lays copies end to end under the name of the first. A clip of 1.5 seconds taken three times
    /// starts at 0, 1.5 and 3 in a clip of 4.501; the extra thousandth keeps the last copy's final
    /// keys inside the end.
    /// </summary>
    private static Clip Repeated(Clip once, int times) => Enumerable.Range(0, times)
        .Aggregate(new Clip(once.name, once.length * times + 0.001f), (clip, i) => clip.With(once, at: once.length * i));

    private static BulletMushroomBomb BuildBomb()
    {
        const float FUSE = 1.5f;
        var root = new SceneObject("MushroomBomb");
        var warning = root.AddChild("Warning");
        // With a blast radius of 1.2 the width comes to 1.6.
        BulletKit.Mark(warning, "fx/warn-circle", BLAST_RADIUS * 2 / 1.5f);

        var toadstool = Figure.Build("bullets/toadstool");
        // The toadstool and the warning are siblings, so the swelling does not scale the warning.
        root.AddChild(toadstool.top);
        // The empty path means the animator's own object, which stays at scale zero until Play is
        // triggered.
        var hidden = Clip.Rest().Scale("", (0, 0));
        // Pops up within a quarter of a second, then swells. Shiver and tint begin at half the
        // fuse, 0.75, and AnimationEnd is called at 1.5, so changing FUSE moves them all.
        var swell = new Clip("Play", FUSE)
            .Scale("", (0, 0), (0.25f, 0.8f, Ease.OutBack), (FUSE, 1.25f, Ease.InQuad))
            .Shiver(POSE, FUSE / 2, FUSE, 0.04f)
            .Shade(POSE, (FUSE / 2, Color.white), (FUSE, Clips.warning))
            .Call<BulletMushroomBomb>(FUSE, bomb => bomb.AnimationEnd());
        // The explosion gets no effect of its own because the blast particles are given to the
        // bomb separately, at the same radius.
        return root.AddComponent(new BulletMushroomBomb
        {
            _animator = toadstool.root.AddComponent(new Animator { machine = new StateMachine(hidden).Trigger(swell) }),
            _warningTransform = warning.transform,
            _explosionProjectileTemplate = BulletKit.Explosion("SporeBlast", BLAST_RADIUS, effect: null),
            _particleTemplate = Effects.Blast("SporeBlast", BLAST_RADIUS),
        });
    }
}
