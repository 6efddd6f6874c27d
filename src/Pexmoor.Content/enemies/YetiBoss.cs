/*
 * Builds the yeti, its snowballs and the snowmen it summons. Build puts all the moves into one
 * machine, makes the actor, and then fills in its projectiles, warnings and summons. The clips
 * raise events such as run, attack2end and spawnend, which mark the beginning or end of a phase,
 * so event times and poses must be moved together. Snowman is an ordinary mob made through MobKit,
 * with its own gun and an icicle strike.
 */
using static InGame.Actors.ActionSync.ActionState;
using static Pexmoor.Content.EffectKit;
using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The Cold Store's boss, its snowballs and its snowmen.</summary>
public static class YetiBoss
{
    private const float WIND_UP = Clips.BOSS_WIND_UP;
    /// <summary>
    /// Also sets the widths of the charge lane, 2.2, and of the landing warning, 3.3, so a larger
    /// body gets larger warnings.
    /// </summary>
    private const float RADIUS = 1.1f;
    /// <summary>
    /// One value for the explosion, its splash effect and the shell, so the picture matches the
    /// burst.
    /// </summary>
    private const float SPLASH_RADIUS = 0.8f;

    /// <summary>How far from a snowman the icicle that it shakes down may fall: across the room.</summary>
    private const float ICICLE_REACH = 12;

    [Resource(BossKit.FOLDER + "/BossYeti")]
    public static BossYetiActor Template => field ??= Build();

    private static BossYetiActor Build()
    {
        var figure = Figure.Build("bosses/yeti", scale: 0.88f);
        Clip[] moves = [Paw(), Run(), HitWall(), Jump(), Summon(), Throw(), Drum(), Throes()];
        // The walk clip is null, and Run is among the actions instead, since the charge is a move
        // with its own start and end.
        figure.Animate(figure.Machine(Clips.Idle, null, moves).On("Idle", "Idle"));

        var yeti = BossKit.Boss(new BossYetiActor(), "BossYeti", figure, RADIUS, speed: 8.5f)
            .Fires(Bullets.Ice, damage: 0.7f);

        // At the pace of a charge, the usual interval would let it brush past without a touch.
        yeti.Require<AutoAttackAttacher>()._autoAttackInterval = 0.06f;
        // The thrown snowball is lobbed through its own controller, apart from the ice shots that
        // Fires adds above.
        yeti._destAttackController = yeti.Lobs(Snowball());
        yeti._particleTemplate = Splash("Yeti landing", radius: 2.2f);
        // The template is the Snowman below, passed on with its own stat key.
        yeti._snowManTemplate = BossKit.Summon(Snowman, "summon_snowman");
        yeti._chargeWarning = BossKit.AimedLane(yeti.sceneObject, 2 * RADIUS, length: 9);
        // A separate object, not a child of the yeti, so it does not move along with the jump.
        yeti._landingWarningTemplate = new SceneObject("Landing warning");
        BulletKit.Mark(yeti._landingWarningTemplate, "fx/warn-circle", 3 * RADIUS);
        return yeti;
    }

    /// <summary>Lowers its horns and paws the floor.</summary>
    private static Clip Paw() => new Clip("BeforeRun", 1.1f).With(Clips.Strike(1)).Event(1, "run")
        .Turn(POSE, (0, 0), (0.4f, 10), (0.9f, 10), (1, -12))
        .Spread("arm", (0, 0), (0.4f, 30), (1.1f, 30))
        .Swing("foot-right", 25, times: 4);

    /// <summary>
    /// The body keeps its lean of 14 degrees from a single key. It bounces twice in each 0.3
    /// seconds, once for each foot, with the feet in opposite phase, and raises one puff of landing
    /// dust per loop.
    /// </summary>
    private static Clip Run() => new Clip("Run", 0.3f).Loop()
        .Turn(POSE, (0, -14)).MoveY(POSE, (0, 0), (0.075f, 0.2f), (0.15f, 0), (0.225f, 0.2f), (0.3f, 0))
        .Spread("arm", (0, 50)).Swing("arm-left", 35).Swing("arm-right", 35)
        .MoveY(Path("foot-left"), (0, 0.3f), (0.15f, 0), (0.3f, 0.3f))
        .MoveY(Path("foot-right"), (0, 0), (0.15f, 0.3f), (0.3f, 0))
        .Call<Transform>(0.1f, body => Effects.Landing.GetInstance(body).Play());

    /// <summary>Flattened, then dizzy: the hero's time to shoot.</summary>
    private static Clip HitWall() => new Clip("HitWall", 1.5f).Event(1.4f, "hitwallend").Thud(0.01f, force: 0)
        .Squash(POSE, (0, 0.75f, 1.15f), (0.15f, 1.15f, 0.88f), (0.35f, 1, 1))
        .Turn(POSE, (0, 14), (0.35f, -8), (0.7f, 7), (1.05f, -4), (1.4f, 0))
        .Squash(Path("eyes"), (0, 1, 0.3f), (1.2f, 1, 0.3f), (1.4f, 1, 1));

    private static Clip Jump()
    {
        // The landing is counted from the actor's own jump time, so the drawing, the end event and
        // the thud follow if JUMP_SECONDS changes.
        const float LANDING = WIND_UP + BossYetiActor.JUMP_SECONDS;
        // The arms are flung up after take-off and snap down in the last tenth of a second. Away
        // spans the flight, between the start and end events.
        return Clips.Jump("Attack2", WIND_UP, LANDING, height: 4.5f)
            .Shade(POSE, (0, Color.white), (WIND_UP, Clips.warning), (WIND_UP + 0.3f, Color.white))
            .Spread("arm", (0, 0), (WIND_UP, -15), (WIND_UP + 0.3f, 140), (LANDING - 0.1f, 150), (LANDING, 0))
            .Away(WIND_UP, LANDING).Event(WIND_UP, "attack2start").Event(LANDING, "attack2end").Thud(LANDING, force: 0);
    }

    /// <summary>Throws its arms wide and howls.</summary>
    private static Clip Summon() => new Clip("SpawnSkill", 1.3f).Event(WIND_UP, "spawn").Event(1.2f, "spawnend")
        .Squash(POSE, (0, 1, 1), (0.35f, 1.1f, 0.9f), (WIND_UP, 0.94f, 1.12f), (0.95f, 0.94f, 1.12f), (1.2f, 1, 1))
        .Spread("arm", (0, 0), (0.35f, -25), (WIND_UP, 95), (0.95f, 100), (1.2f, 0))
        .Scale(Path("mouth"), (0.35f, 1), (WIND_UP, 1.3f), (0.95f, 1.3f), (1.2f, 1))
        .Shiver(POSE, WIND_UP, 0.95f, 0.04f);

    /// <summary>
    /// The shot comes from the attack clip merged in at WIND_UP. The end event waits until 1.2,
    /// when the arms are down again.
    /// </summary>
    private static Clip Throw() => new Clip("Attack", 1.3f).With(Clips.Attack(shotAt: WIND_UP)).Event(1.2f, "attackend")
        .Spread("arm", (0, 0), (WIND_UP - 0.15f, -35), (WIND_UP, 155), (0.85f, 145), (1.2f, 0));

    /// <summary>Beats its chest in time with the volleys.</summary>
    private static Clip Drum() => new Clip("Attack3", 0.5f).Loop()
        .Squash(POSE, (0, 0.93f, 1.1f), (0.4f, 1.1f, 0.9f), (0.5f, 0.93f, 1.1f))
        .Shade(POSE, (0, Color.white), (0.42f, Clips.warning), (0.5f, Color.white))
        .Spread("arm", (0, -30), (0.35f, 75), (0.5f, -30))
        .Scale(Path("mouth"), (0, 1.25f), (0.3f, 1), (0.5f, 1.25f));

    /// <summary>
    /// The arms fly up in 0.3 seconds and then sink slowly until 2.5; the mouth stays open.
    /// </summary>
    private static Clip Throes() => Clips.Throes()
        .Spread("arm", (0, 0), (0.3f, 130), (2.5f, 80)).Scale(Path("mouth"), (0, 1), (0.3f, 1.3f));

    /// <summary>
    /// Makes a new ball and burst on each call. The ball holds the burst as its explosion, so the
    /// burst is built first.
    /// </summary>
    private static BulletProjectileGravityExplosion Snowball()
    {
        var burst = BulletKit.Explosion("Snow burst", SPLASH_RADIUS, Splash("Snow burst", SPLASH_RADIUS), Sound.Clip.BubbleShot);
        var ball = new BulletProjectileGravityExplosion { _explosionProjectilePrefab = burst };
        return BulletKit.Shell(ball, "Lobbed snowball", "bullets/snowball", speed: 4.5f, SPLASH_RADIUS).Hits(null);
    }

    /// <summary>
    /// Size and particle counts grow with the radius, and the casts drop fractions: 0.8 gives 4
    /// puffs and 4 snowflakes, 2.2 gives 13 and 11. A radius under one sixth would leave no puffs
    /// at all.
    /// </summary>
    private static ParticleObject Splash(string name, float radius) => Effect(name,
        Wave(2.4f * radius, 0.35f, Glow.Ice), Spray("fx/smoke", (int)(6 * radius), 0.8f, radius, 0.45f),
        Debris("fx/snowflake", (int)(5 * radius), 0.34f, radius));

    /// <summary>What it calls up: a snowball thrower that shakes icicles down on the hero.</summary>
    public static SnowmanActor Snowman => field ??=
        MobKit.Mob(new SnowmanActor(), "Snowman", Actor.EnemyType.EnemySmall, radius: 0.42f,
                Figure.Build("mobs/snowman").Animate(Clips.Hop, Clips.Lunge().Raise("arms", Clips.WIND_UP, 0.2f)), hasDrops: false)
            .Walks(1).Beat(Move, Stop, Attack, Stop).Fires(Bullets.Snowball, damage: 0.6f)
            .Set(snowman => snowman._attackControllers =
                [snowman.Strikes(Bullets.FallingIcicle, reach: ICICLE_REACH, damage: 0.5f)])
            .Leaves(Debris("fx/snowflake", 6, 0.3f, 1.2f), MobKit.Relic("mobs/snowman#hat"));
}
