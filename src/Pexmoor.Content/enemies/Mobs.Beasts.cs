/*
 * Builds the animal and apparition mobs as templates, each made on first request and reused
 * afterwards. A template starts as a figure with its clips, becomes an actor through Mob, and is
 * then tuned by chained calls for stats, movement, rhythm, shots and death effects. The order of
 * the chain matters where a later step reads what an earlier one created. Conjurer and Charging
 * hold what related mobs share, and the generic return type lets their callers go on with the
 * chain.
 */
using static InGame.Actors.ActionSync.ActionState;
using static InGame.Actors.Actor.EnemyType;
using static Pexmoor.Content.EffectKit;
using static Pexmoor.Content.MobKit;

namespace Pexmoor.Content;

// The animals and apparitions of the Quarry and the Archive.
public static partial class Mobs
{
    [Resource(FOLDER + "Frog")]
    public static FrogMobActor Frog
    {
        get
        {
            if (field != null) return field;
            // The landing time is derived from the actor's own hop length, so the picture touches
            // down when the hop ends, even if HOP_SECONDS is changed.
            const float LANDING = SHOT + FrogMobActor.HOP_SECONDS;
            // The move event starts the hop at SHOT and the attack event waits for the landing, so
            // the ring of shots leaves from where the frog arrives. The first colour key sits SHOT
            // seconds before landing, which keeps the frog white until then and lets the warning
            // colour grow over just that last stretch.
            var jump = Clips.Jump(MobActor.ATTACK_TRIGGER, SHOT, LANDING, height: 1.5f)
                .Bulge("throat", 1.6f)
                .MoveY(Figure.Path("legs"), (SHOT, 0), (SHOT + 0.15f, -0.2f), (LANDING, 0))
                .Shade(Figure.POSE,
                    (LANDING - SHOT, Color.white), (LANDING, Clips.warning), (LANDING + 0.1f, Color.white))
                .Event(SHOT, FrogMobActor.MOVE_EVENT).Event(LANDING, MobActor.ATTACK_EVENT);
            var figure = Figure.Build("mobs/frog");
            figure.Animate(figure.Machine(Clips.Idle.Flicker("throat", 1), null, [jump]));
            // Set must follow AlsoFires, because it takes the first attack controller. The heading
            // (1, 1) turns the ring of four shots by 45 degrees.
            return field = Mob(new FrogMobActor(), "Frog", EnemyMedium, radius: 0.48f, figure)
                .Beat(Attack, None, Attack).AlsoFires(Bullets.Orb, Patterns.Circle(4)).FromCentre()
                .Set(frog => frog._attackControllers[0].transform.SetHeading(Vector2.one))
                .Leaves(
                    Debris("fx/drop", 9, 0.3f, 1.3f, Color.Hex("#45dca0")), Spray("fx/bubble", 5, 0.4f, 1.2f, 0.6f));
        }
    }

    /// <summary>
    /// The creep begins and ends on the same squash, so its loop has no visible seam. Lobs is
    /// called on the mob itself, so the destination attack is assigned in Set, once Mob has put the
    /// snail together.
    /// </summary>
    [Resource(FOLDER + "Parabola")]
    public static ParabolaMobActor Parabola => field ??=
        Mob(new ParabolaMobActor(), "Parabola", EnemyMedium, radius: 0.5f,
                Figure.Build("mobs/parabola", 1.05f).Animate(
                    new Clip("Creep", 0.8f).Loop().Swing("shell", 4)
                        .Squash(Figure.POSE, (0, 1.08f, 0.96f), (0.4f, 0.94f, 1.03f), (0.8f, 1.08f, 0.96f)),
                    Clips.Attack().Raise("barrel", SHOT, -0.22f).Bulge("shell", 1.15f)))
            .Rated(health: 1.15f, attack: 1.2f).Walks(0.8f, mass: 2).Beat(Move, Attack, Stop, Move, Attack)
            .Set(snail => snail._destinationAttack = snail.Lobs(Bullets.Bomb))
            .Leaves(Debris("fx/chip", 8, 0.3f, 1.3f, Color.Hex("#b46cf0")), Relic("mobs/parabola#barrel"));

    /// <summary>
    /// Aiming, running and crashing come from Charging; just the legs and tail are supplied here,
    /// as movements added to its short running loop.
    /// </summary>
    [Resource(FOLDER + "Charger")]
    public static SpeedMobActor Charger => field ??= Charging(new SpeedMobActor(), "Charger", "mobs/charger",
            run => run.Stride(Figure.Path("leg-front"), Figure.Path("leg-back"), 0.12f).Swing("tail", 25))
        .Rated(health: 1.3f).AlsoFires(Bullets.SlowOrb)
        .Leaves(Debris("fx/chip", 7, 0.3f, 1.3f, Color.Hex("#f0583e")), Relic("mobs/charger#tusks"));

    [Resource(FOLDER + "Ghost")]
    public static GhostActor Ghost
    {
        get
        {
            if (field != null) return field;
            const float FADE = 0.4f;
            var unseen = Color.white.WithAlpha(0);
            // Vanish ends transparent, 0.1 wide and 1.7 high with no shadow, and appear starts
            // from exactly those values. Change them in pairs, or the ghost jumps between the two
            // clips.
            var vanish = new Clip(GhostActor.DISAPPEAR, FADE)
                .Shade(Figure.POSE, (0, Color.white), (FADE, unseen))
                .Squash(Figure.POSE, (0, 1, 1), (0.1f, 1.2f, 0.85f), (FADE, 0.1f, 1.7f))
                .Scale(Figure.SHADOW, (0, 1), (FADE, 0));
            // The ghost is fully visible after 0.4 seconds but needs 0.8 to settle into shape,
            // hence the doubled length.
            var appear = new Clip(GhostActor.APPEAR, 2 * FADE)
                .Shade(Figure.POSE, (0, unseen), (FADE, Color.white))
                .Squash(Figure.POSE, (0, 0.1f, 1.7f), (FADE, 1.15f, 0.9f), (2 * FADE, 1, 1, Ease.OutBack))
                .Scale(Figure.SHADOW, (0, 0), (FADE, 1));
            var figure = Figure.Build("mobs/ghost").Lift(0.15f);
            // The time of the shot is taken from the telegraph, so hands and mouth peak when the
            // warning runs out. The lunge and Fires below name the same telegraph and have to be
            // changed along with it.
            float shot = Warned(Telegraphs.PiercingLine);
            var scare = Clips.Lunge(telegraph: Telegraphs.PiercingLine).Raise("hands", shot, 0.2f).Bulge("mouth", 1.6f, shot);
            figure.Animate(figure.Machine(Clips.Hover, Clips.Glide, [scare, appear]).Trigger(vanish));
            return field = Mob(new GhostActor { _attackChance = 1 }, "Ghost", EnemySmall, radius: 0.42f, figure)
                .Rated(health: 0.75f).Walks(1.4f).Fires(Bullets.Phantom, Patterns.Fan(3, degrees: 60), Telegraphs.PiercingLine)
                .Set(ghost => ghost._collider = ghost.Require<Collider>())
                .Leaves(Rising("fx/smoke", 30, 0.5f, 0.5f, 0.9f, Color.Hex("#dcfbea")).For(0.3f));
        }
    }

    /// <summary>
    /// Reading AlterEgo here builds that template first, so the magician already holds a finished
    /// double to conjure.
    /// </summary>
    [Resource(FOLDER + "Magician")]
    public static MagicianMobActor Magician => field ??=
        Conjurer(new MagicianMobActor { _attackCount = 2, _alterEgoTemplate = AlterEgo }, "Magician", "mobs/magician")
            .Rated(health: 0.9f).Fires(Bullets.Star)
            .Leaves(Spray("fx/star", 8, 0.36f, 1.5f, 0.55f), Relic("mobs/magician#hat"), Relic("mobs/magician#wand"));

    /// <summary>Only a magician makes one. It belongs to no wave, so it drops nothing.</summary>
    public static MagicianMobAlterActor AlterEgo => field ??=
        Conjurer(new MagicianMobAlterActor { _deadParticle = Effects.Appear }, "Alter ego", "mobs/magician-alter")
            .Fires(Bullets.Crescent, damage: 0.35f);

    private static T Conjurer<T>(T conjurer, string name, string art) where T : ConjurerActor
    {
        // The wand goes from 50 to -55 degrees within the last 0.05 seconds before the shot, then
        // returns to rest in a quarter of a second.
        var cast = Clips.Attack().Raise("hat", SHOT, 0.1f)
            .Turn(Figure.Path("wand"), (0, 0), (SHOT - 0.05f, 50), (SHOT, -55), (SHOT + 0.25f, 0));
        var figure = Figure.Build(art, 1.05f).Animate(Clips.Glide.Swing("wand", 10), cast);
        // Drops depend on the type of the conjurer. One that is not a MagicianMobActor gets none,
        // so a new kind that should leave loot has to be let through here.
        return Mob(conjurer, name, EnemyMedium, radius: 0.42f, figure, hasDrops: conjurer is MagicianMobActor)
            .Walks(1.5f);
    }

    /// <summary>A charger, which paws the ground while it aims and hurts only while it runs.</summary>
    /// <param name="legwork">Adds the motion of its legs or wheels to a short loop.</param>
    private static T Charging<T>(T charger, string name, string art, Func<Clip, Clip> legwork)
        where T : ChargingMobActor
    {
        const float RADIUS = 0.5f;
        const float STEP = 0.2f;
        const float AIM = ChargingMobActor.AIM_SECONDS;
        // This name ties the hazard object to the running clip that activates it, so both must use
        // the constant.
        const string RAM = "Ram";

        var aim = new Clip(ChargingMobActor.AIM_TRIGGER, AIM)
            .Squash(Figure.POSE, (0, 1, 1), (AIM, 1.15f, 0.85f))
            .MoveX(Figure.POSE, (0, 0), (AIM, -0.18f)).Shiver(Figure.POSE, 0, AIM, 0.025f)
            .Shade(Figure.POSE, (0, Color.white), (AIM, Clips.warning));
        // The single keys hold a stretched, forward-leaning pose while the legwork loops every 0.2
        // seconds. Of the three clips, this is the one that turns the ram on.
        var run = legwork(new Clip(ChargingMobActor.MOVE_TRIGGER, STEP).Loop())
            .Squash(Figure.POSE, (0, 1.15f, 0.92f)).Turn(Figure.POSE, (0, -7)).Active(RAM, (0, true));
        // The rocking dies away through 16, -9, 6, -3 and 0 degrees, so the crash ends upright.
        var crash = new Clip(ChargingMobActor.EXPLODE_TRIGGER, 1.2f)
            .Squash(Figure.POSE, (0, 0.7f, 1.25f), (0.4f, 1, 1, Ease.OutBack))
            .Turn(Figure.POSE, (0, 16), (0.3f, -9), (0.6f, 6), (0.9f, -3), (1.2f, 0));
        var figure = Figure.Build(art, 1.1f);
        figure.Animate(figure.Machine(Clips.Idle, null, [run, crash]).Trigger(aim));
        figure.root.AddChild("Dust").AddComponent(Shed("fx/smoke", 2, 0.5f, 0.4f, Color.white.WithAlpha(0.7f)));

        // It never walks, but hits push it back.
        Mob(charger, name, EnemyLarge, RADIUS, figure).Walks(0, mass: 3);
        // The ram reaches 0.62 against a body radius of 0.5, so it meets a target before the body
        // does. It starts inactive, which keeps a standing charger from hurting by touch.
        figure.root.AddChild(charger.Hazard(RAM, RADIUS + 0.12f)).SetActive(false);
        var way = charger.sceneObject.AddChild("Way");
        // A width of 1 matches the body's diameter, twice the radius of 0.5. The line stays hidden
        // until it is shown through _wayDisplayer.
        BulletKit.Mark(way, "fx/warn-line", width: 1);
        way.SetActive(false);
        charger._wayDisplayer = way.transform;
        return charger;
    }
}
