/*
 * Assembles a dragon boss from a figure, its clips, two guns, a group of four beams and a second
 * flying figure. Build makes the figure and its state machine first, then the actor, and then
 * fills the actor's fields, some of which later steps read. The clips carry named events that mark
 * when an attack begins and ends, so their times and names form the link between the animation and
 * the actor's behaviour. Flap and Gape add wing and jaw motion to the other clips.
 */
using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The Furnace's boss, its ring of beams, and its double that crosses the room in flight.</summary>
public static class DragonBoss
{
    private const string ART = "bosses/dragon";
    private const float SCALE = 0.95f;
    private const float WIND_UP = Clips.BOSS_WIND_UP;
    /// <summary>
    /// How high take-off lifts the figure, enough to leave the screen. Landing starts from half of
    /// it.
    /// </summary>
    private const float SKY = 22;
    private const int BEAMS = 4;
    private const float BEAM_WIDTH = 0.4f;

    [Resource(BossKit.FOLDER + "/BossDragon")]
    public static BossDragonActor Template => field ??= Build();

    private static BossDragonActor Build()
    {
        var figure = Figure.Build(ART, SCALE);
        var idle = Clips.Idle.Spread("wing", (0, 0), (0.6f, -8), (1.2f, 0)).Swing("tail", 6);
        Clip[] moves = [Landing(), Beams(), Roar(), Waddle("Move", 1.6f), Waddle("Run", 1), Throes()];
        figure.Animate(figure.Machine(idle, null, moves).Trigger(TakeOff()));

        var dragon = BossKit.Boss(new BossDragonActor(), "BossDragon", figure, radius: 1.1f, speed: 1.5f)
            .Fires(Bullets.Fireball, Patterns.Fan(3, degrees: 36), damage: 0.7f);
        // The collider and the attacher are on the actor only after the calls above, so they are
        // fetched here and not earlier.
        dragon._collider = dragon.Require<Collider>();
        dragon._autoAttackAttacher = dragon.Require<AutoAttackAttacher>();
        // RingFire works on a copy, so its slow turning and its life of 3.2 seconds do not reach
        // the shared chasing fire.
        dragon._chaseAttackController = dragon.Gun(RingFire(), damage: 0.7f);
        dragon._effectBoss7FireFieldAttack = Runner();
        dragon._laserGroup = dragon.sceneObject.AddChild("Beams");
        // The group is switched off as a whole, so the beams stay out of play until it is
        // activated.
        dragon._laserGroup.SetActive(false);
        // Beam adds itself to _laserGroup and reads the dragon's stats, so both must be in place
        // by now. The four are built alike, with no angle of their own.
        dragon._lasers = [.. Enumerable.Range(0, BEAMS).Select(_ => Beam(dragon))];
        return dragon;
    }

    /// <summary>Chasing fire that turns lazily, so that a ring of it opens before it closes in.</summary>
    private static BulletProjectileFireChasePlayer RingFire() => Bullets.ChasingFire.sceneObject.Copy()
        .Require<BulletProjectileFireChasePlayer>().Set(fire => fire._inChaseTransFactor = 0.008f).Lasts(3.2f);

    /// <summary>
    /// Lays 2 * times + 1 keys evenly over the clip, alternating between rest and the full beat.
    /// Two flaps in one second give 0, -40, 0, -40, 0 degrees at quarter seconds. First and last
    /// key are at rest, so the clip loops without a jump. The count must be at least 1, since it is
    /// a divisor.
    /// </summary>
    private static Clip Flap(this Clip clip, int times, float degrees = 40) => clip.Spread("wing",
        [.. Enumerable.Range(0, 2 * times + 1).Select(i => (clip.length * i / (2 * times), i % 2 == 0 ? 0 : -degrees))]);

    /// <summary>
    /// The three times are seconds in rising order: the jaw starts to open, is widest, and is shut
    /// again.
    /// </summary>
    private static Clip Gape(this Clip clip, float from, float widest, float until) =>
        clip.Squash(Path("jaw"), (from, 1, 1), (widest, 1.08f, 1.45f), (until, 1, 1));

    /// <summary>It holds its last pose, above the screen. The shadow stays to show where it will come down.</summary>
    private static Clip TakeOff() => new Clip("Fly", 1.2f).Flap(4).Event(1.1f, "fly").Thud(WIND_UP, force: 2)
        .Squash(POSE, (0, 1, 1), (WIND_UP - 0.1f, 1.15f, 0.82f), (WIND_UP + 0.1f, 0.88f, 1.18f))
        .MoveY(POSE, (WIND_UP, 0), (1.1f, SKY, Ease.InQuad))
        .Scale(POSE, (1, 1), (1.1f, 0))
        .Scale(SHADOW, (WIND_UP, 1), (1.1f, 0.7f));

    /// <summary>
    /// It drops 11 units in 0.4 seconds at an even speed, and the thud falls on the moment it
    /// touches the floor. The body flattens just after and recovers by 0.75, before the "landing"
    /// event at 0.9.
    /// </summary>
    private static Clip Landing() => new Clip("Landing", 1).Flap(3).Event(0.9f, "landing").Thud(0.4f)
        .MoveY(POSE, (0, SKY / 2), (0.4f, 0, Ease.Linear))
        .Squash(POSE, (0.38f, 0.92f, 1.1f), (0.46f, 1.2f, 0.8f), (0.75f, 1, 1));

    /// <summary>Hangs in the air with its jaws open for as long as the beams turn.</summary>
    private static Clip Beams() => new Clip("Attack2", 5.7f).With(Clips.Attack(shotAt: WIND_UP, eventName: "attack2"))
        .Event(5.6f, "attack2end").Flap(11, degrees: 28)
        .MoveY(POSE, (WIND_UP, 0), (1.2f, 0.35f), (5.2f, 0.35f), (5.6f, 0))
        .Squash(Path("jaw"), (0, 1, 1), (WIND_UP, 1.08f, 1.45f), (5.2f, 1.08f, 1.45f), (5.6f, 1, 1));

    /// <summary>
    /// The wings open during the wind-up and snap the other way around the shot. The fixed times
    /// 0.4 and 1.2 enclose WIND_UP, so that constant has to stay between them for the keys to keep
    /// their order. The end event comes 0.1 seconds before the clip does.
    /// </summary>
    private static Clip Roar() => new Clip("Attack3", 1.4f).With(Clips.Attack(shotAt: WIND_UP, eventName: "attack3"))
        .Event(1.3f, "attack3end").Gape(0.4f, WIND_UP, 1.2f)
        .Spread("wing", (0, 0), (WIND_UP - 0.1f, 22), (WIND_UP + 0.05f, -42), (1.2f, 0));

    /// <summary>Four steps, and a spit of fire towards the end of them.</summary>
    private static Clip Waddle(string name, float seconds)
    {
        // The spit falls at 70 percent of the cycle: 1.12 seconds for "Move" and 0.7 for "Run".
        float spit = seconds * 0.7f;
        // The body's turn ends on the angle it began with, so the loop has no seam. The attack is
        // placed earlier by Clips.WIND_UP, which puts its shot on the spit, when the jaw is
        // widest. That is the general wind-up and not the boss's own WIND_UP constant used by the
        // other attacks.
        return new Clip(name, seconds).Loop().Flap(2, degrees: 16).Swing("tail", 12, times: 2)
            .Swing("foot-left", 16, times: 2).Swing("foot-right", 16, times: 2)
            .Turn(POSE, (0, -9), (seconds / 4, 1), (seconds / 2, -9), (seconds * 3 / 4, 1), (seconds, -9))
            .With(Clips.Attack(eventName: "attack1"), at: spit - Clips.WIND_UP).Gape(spit - 0.2f, spit, seconds);
    }

    private static Clip Throes() => Clips.Throes().Flap(9).Gape(0, 0.3f, 2.5f);

    private static Boss7Laser Beam(BossDragonActor dragon)
    {
        var beam = dragon._laserGroup.AddChild("Beam");
        // The warning, the ray and the collider hang on the scaler, so one change of scale
        // stretches them together. The source and sparks sit beside it and keep their shape.
        var scaler = beam.AddChild("Scaler");

        // The sprites reach upwards, and a beam runs down.
        var down = Quaternion.Euler(0, 0, 180);
        var warning = scaler.Decal("Warning", "fx/warn-fill", DrawOrder.TELEGRAPH).Turned(down);
        // The ray is drawn 0.8 wide, twice the width of the collider, so its outer edges do not
        // hit.
        var ray = scaler.Picture("Ray", "fx/beam", order: DrawOrder.ENEMY_SHOT).Spanning(BEAM_WIDTH * 2, 1).Turned(down);
        // One step above the ray in drawing order, so that it covers the place where the ray
        // begins.
        var source = beam.Picture("Source", "bullets/orb-large", order: DrawOrder.ENEMY_SHOT + 1);
        var sparks = beam.AddChild("Sparks");
        sparks.AddComponent(EffectKit.Rising("fx/flame", 24, 0.7f, 0.25f, 0.35f));
        // The obstacle takes the dragon's stats, as the beam has none of its own.
        scaler.AddComponent(new ColliderObstacle { _customStat = dragon.Require<StatSystem>() });
        // The box is one unit long and shifted down by half, so it runs from 0 to -1 below the
        // origin. Scaling it to 8 makes it reach from 0 to -8, and the beam's root stays where it
        // is.
        return beam.AddComponent(new Boss7Laser
        {
            _laserScaler = scaler.transform,
            _particleTransform = sparks.transform,
            warningLine = warning.transform,
            originElement = [ray.transform, source.transform, sparks.transform],
            collider = scaler.Senses(new BoxCollider { size = (BEAM_WIDTH, 1), offset = Vector2.down / 2 }),
        });
    }

    /// <summary>
    /// The double is a separate object with its own figure and animator, so it can cross the room
    /// independently of the boss. It uses the same art and scale and is lifted by 0.8.
    /// </summary>
    private static EffectBoss7FireFieldAttack Runner()
    {
        var figure = Figure.Build(ART, SCALE).Lift(0.8f);
        // A fast loop with one wing beat in 0.3 seconds. The turn and the jaw have a single key
        // each, which holds the dive and the open mouth throughout.
        var swoop = new Clip("Run", 0.3f).Loop().Flap(1, degrees: 50).Swing("tail", 12)
            .Turn(POSE, (0, -28)).Squash(Path("jaw"), (0, 1.08f, 1.45f));
        figure.Animate(figure.Machine(Clips.Hover, null, [swoop]));

        var runner = new SceneObject("Flying dragon");
        runner.AddChild(figure.top);
        runner.AddChild("Flames").AddComponent(EffectKit.Shed("fx/fireball", 4, 1.1f, 0.45f));
        // The warning lane is built on the runner itself, 1.2 wide and 18 long, so it belongs to
        // the double and not to the boss.
        return runner.AddComponent(new EffectBoss7FireFieldAttack
        {
            _fieldFire = Obstacles.FirePatch,
            _animator = figure.animator,
            _renderBase = figure.root.transform,
            _warning = BossKit.Lane(runner, width: 1.2f, length: 18).transform,
        });
    }
}
