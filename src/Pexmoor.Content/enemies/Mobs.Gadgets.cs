/*
 * Builds the mechanical mobs as templates, each made on first request and reused afterwards. As
 * with the animals, a figure and its clips come first, Mob joins them to an actor, and chained
 * calls set stats, rhythm, shots and remains. Motion that must go on whatever the mob is doing
 * runs on a layer or animator of its own, as with the atom's orbits and the spinner's blades.
 * Where a clip and an actor need the same timing, both read one constant.
 */
using static InGame.Actors.ActionSync.ActionState;
using static InGame.Actors.Actor.EnemyType;
using static Pexmoor.Content.EffectKit;
using static Pexmoor.Content.MobKit;

namespace Pexmoor.Content;

// The devices that spin, roll and fly.
public static partial class Mobs
{
    [Resource(FOLDER + "Spinner")]
    public static SpinnerActor Spinner
    {
        get
        {
            if (field != null) return field;
            var figure = Figure.Build("mobs/spinner");
            // No attack clips are listed, since the spinner does its harm through the blades,
            // which turn on a separate animator. Whirl is the same wobble as Idle at 11 degrees
            // instead of 4.
            figure.Animate(figure.Machine(Wobble("Idle", 4), Wobble("Whirl", 11), []));
            // AddBlades needs the spinner's scene object, so it is called from Set, after Mob.
            return field = Mob(new SpinnerActor(), "Spinner", EnemyMelee, radius: 0.45f, figure)
                .Rated(health: 1.25f).Walks(1.15f, mass: 2)
                .Set(spinner => spinner._spinAttackBase = AddBlades(spinner))
                .Leaves([.. Scrap("#ff6fa0"), Relic("mobs/spinner#key")]);

            // The key's width runs from 1 through -1 and back, which makes a flat picture seem to
            // turn about its upright axis. First and last keys agree, so the loop is seamless.
            static Clip Wobble(string name, float degrees) => new Clip(name, 0.6f).Loop()
                .Turn(Figure.POSE, (0, -degrees), (0.3f, degrees), (0.6f, -degrees))
                .Squash(Figure.Path("key"), (0, 1, 1), (0.3f, -1, 1), (0.6f, 1, 1));
        }
    }

    [Resource(FOLDER + "Saucer")]
    public static UfoActor Saucer
    {
        get
        {
            if (field != null) return field;
            var figure = Figure.Build("mobs/saucer").Lift(0.1f);
            // Both clips carry the same flicker, so the thruster keeps burning when the saucer
            // changes between hovering and gliding.
            figure.Animate(figure.Machine(Clips.Hover.Flicker("thruster", 8), Clips.Glide.Flicker("thruster", 8), []));
            return field = Mob(new UfoActor(), "Saucer", EnemySmall, radius: 0.48f, figure)
                .Rated(health: 0.8f).Walks(2.3f, rampSeconds: 0.4f)
                .Beat(Move, Stop, Attack, None, Move, Stop, Attack, None)
                .Fires(Bullets.Beam, telegraph: Telegraphs.Lane("Saucer lane", width: 0.4f, seconds: 0.85f))
                .Leaves([.. Scrap("#b9bdf5"), Relic("mobs/saucer#dome")]);
        }
    }

    [Resource(FOLDER + "Spark")]
    public static SparkEnemyActor Spark
    {
        get
        {
            if (field != null) return field;
            // Length of the charging clip and also the actor's spark delay, so the build-up ends
            // when the discharge is due. Changing one without the other would make the warning
            // lie.
            const float QUIET = 1.4f;
            var figure = Figure.Build("mobs/spark");
            var walk = Clips.Walk.Stride(Figure.Path("foot-front"), Figure.Path("foot-back"), 0.08f);
            // The arcs stay at half size until two SHOT lengths before the end, then grow to full
            // size. The warning colour comes in over the last SHOT alone.
            var charge = new Clip(SparkEnemyActor.IDLE_TRIGGER, QUIET)
                .Scale(Figure.Path("arcs"), (0, 0.5f), (QUIET - 2 * SHOT, 0.5f), (QUIET, 1))
                .Shade(Figure.POSE, (QUIET - SHOT, Color.white), (QUIET, Clips.warning));
            // Colour values of 1.7 are above the normal maximum of 1, which brightens the picture
            // beyond its own colours while the arcs throb ten times a second.
            var pulse = new Clip(MobActor.ATTACK_TRIGGER, 0.1f).Loop()
                .Scale(Figure.Path("arcs"), (0, 1.15f), (0.05f, 1.45f), (0.1f, 1.15f))
                .Shade(Figure.POSE, (0, new Color(1.7f, 1.7f, 1.7f)));
            // Walking is the base state and the charge sits on a layer above it, so the feet go on
            // striding during charge and pulse. The charge is that layer's first state and also a
            // trigger, which lets it be started again after a pulse.
            figure.Animate(new StateMachine(walk).Layer(charge).Trigger(charge).Trigger(pulse));
            var spark = new SparkEnemyActor { _sparkDelay = QUIET, _sparkStateDuration = 0.4f };
            return field = Mob(spark, "Spark", EnemyMedium, radius: 0.42f, figure)
                .Walks(0.9f).Beat(Move, Attack, Move, Move)
                .Fires(Bullets.TetheredSpark, telegraph: Telegraphs.Shape("Spark cone", "fx/warn-cone", 1.6f, 0.5f))
                .Leaves(
                    Debris("fx/crystal", 9, 0.28f, 1.3f, Glow.Ember), Spray("fx/arc", 7, 0.7f, 1.3f, 0.3f, Glow.Volt));
        }
    }

    /// <summary>
    /// The flame's keys are taken from the length of the loop that Charging passes in. At 0.2
    /// seconds they fall at 0, 0.1 and 0.2, and they stay in step if that length changes.
    /// </summary>
    [Resource(FOLDER + "AdvancedCharger")]
    public static SpeedMobActorAdv AdvancedCharger => field ??=
        Charging(new SpeedMobActorAdv(), "AdvancedCharger", "mobs/advanced-charger", run => run
                .Spin("wheel-back", -1).Spin("wheel-front", -1).Flicker("drill", 2)
                .Squash(Figure.Path("flame"), (0, 2, 1.2f), (run.length / 2, 3, 1), (run.length, 2, 1.2f)))
            .Rated(health: 1.3f).Fires(Bullets.Flame, Patterns.Scatter(1, degrees: 100), damage: 0.4f)
            .Leaves([.. Scrap("#ff9d2e"), Relic("mobs/advanced-charger#wheel-back", count: 2)]);

    [Resource(FOLDER + "Atom")]
    public static AtomActor Atom
    {
        get
        {
            if (field != null) return field;
            var figure = Figure.Build("mobs/atom").Lift(0.15f);
            var split = Clips.Attack().Bulge("orbits", 1.35f).Bulge("mouth", 1.4f);
            // The orbits spin on their own layer, so they do not stop when the split clip plays,
            // and its bulge is added to the turning.
            figure.Animate(figure.Machine(Clips.Hover, Clips.Glide, [split])
                .Layer(new Clip("Orbit", 2.4f).Loop().Spin("orbits")));
            return field = Mob(new AtomActor(), "Atom", EnemySmall, radius: 0.42f, figure)
                .Rated(health: 0.8f, attack: 0.7f).Walks(2).Beat(Move, Attack, Move, Move, Attack)
                .Fires(Bullets.Cluster)
                .Leaves(Swell("fx/ring", 3, 0.4f, Glow.Venom), Spray("fx/dot", 12, 0.26f, 1.8f, 0.5f, Glow.Volt));
        }
    }

    [Resource(FOLDER + "MotherShip")]
    public static AtomMotherShipActor MotherShip
    {
        get
        {
            if (field != null) return field;
            // With these values the shots fall at 0.5, 0.85, 1.2 and 1.55 seconds, and the salvo
            // lasts 1.9.
            const float FIRST = 0.5f;
            const float PAUSE = 0.35f;
            const int ROUNDS = 4;
            string[] pods = ["pod-left", "pod-right"];
            var salvo = new Clip(MobActor.ATTACK_TRIGGER, FIRST + ROUNDS * PAUSE).With(Clips.Strike(FIRST));
            for (int round = 0; round < ROUNDS; round++)
            {
                // Each shot clip has its event in the middle, at PAUSE, so it is placed one PAUSE
                // early. Round 0 starts at 0.15 and fires at 0.5; round 3 starts at 1.2, fires at
                // 1.55 and ends with the salvo at 1.9. The event's number alternates between 1 for
                // the left pod and 2 for the right.
                var shot = new Clip("Shot", 2 * PAUSE).Bulge(pods[round % 2], 1.4f, PAUSE)
                    .Event(PAUSE, $"{MobActor.ATTACK_EVENT} {round % 2 + 1}");
                salvo.With(shot, at: FIRST + (round - 1) * PAUSE);
            }
            var figure = Figure.Build("mobs/mother-ship", 1.1f).Lift(0.12f);
            figure.Animate(figure.Machine(Clips.Hover.Flicker("thruster", 8), null, [salvo]));
            // The firing points are created in the order of pods, the same order that numbers the
            // events, so the array must not be reordered on one side alone.
            var ship = new AtomMotherShipActor { _babyObjects = [.. pods.Select(FiringPoint)] };
            // The default attack is touched after Fires, since the flag is set on the attack and
            // fails if there is none yet.
            return field = Mob(ship, "MotherShip", EnemyLarge, radius: 0.7f, figure)
                .Rated(health: 1.3f, attack: 0.7f).Walks(0.9f, rampSeconds: 0.6f, mass: 5)
                .Beat(Move, Attack, None, Move, Attack)
                .Fires(Bullets.VoltPair, damage: 0.7f)
                .Set(_ => ship._defaultAttack!._hasCustomAttackPosition = true)
                .Leaves(
                    [.. Scrap("#c9cf4a"), Relic("mobs/mother-ship#pod-left", count: 2), Relic("mobs/mother-ship#crown")]);

            Transform FiringPoint(string pod)
            {
                var point = figure.root.AddChild($"Muzzle of {pod}").transform;
                // Just the sideways place of the pod is copied. The point hangs from the figure's
                // root and not from the pod, so the pod's bulge does not shift it.
                point.localPosition = Vector3.right * figure.Piece(pod).transform.localPosition.x;
                return point;
            }
        }
    }

    /// <summary>Two arms of saws that sweep around the spinner.</summary>
    private static SpinnerObstacleController AddBlades(SpinnerActor spinner)
    {
        const float TURN_SECONDS = 3.4f;
        // Distances along one line through the centre, in mirrored pairs, which give three blades
        // on either side.
        float[] places = [-0.9f, 0.9f, -1.45f, 1.45f, -2, 2];
        var ring = spinner.sceneObject.AddChild("Blades");
        // The empty path turns the ring itself, and the blades are carried round as its children.
        // The loop below adds each saw's spin to this same clip.
        var turn = new Clip("Turn", TURN_SECONDS).Loop().Turn("", (0, 0), (TURN_SECONDS, 360, Ease.Linear));
        foreach (var (index, x) in places.Index())
        {
            var blade = ring.AddChild(spinner.Hazard($"Blade {index}", radius: 0.22f));
            blade.transform.localPosition = Vector3.right * x;
            var saw = BulletKit.Picture(blade, "Saw", "mobs/blade");
            saw.sortingOrder = DrawOrder.ENEMY_SHOT;
            // Only the picture is raised, by half the bullet height; the hazard that does the harm
            // stays at the level of the ring.
            saw.transform.localPosition = Vector3.back * BulletProjectile.GLOBAL_BULLET_SPACE_HEIGHT / 2;
            // Each saw makes six whole turns per sweep, one in about 0.57 seconds. A whole number
            // is needed for the loop to close without a jump, and the path relies on the blade's
            // name being unique.
            turn.Turn($"{blade.name}/Saw", (0, 0), (TURN_SECONDS, 6 * 360, Ease.Linear));
        }
        // The animator is added after the loop, when the clip holds the movement of all the saws.
        // Starting out of phase keeps several spinners from sweeping in unison.
        ring.AddComponent(new Animator { machine = new StateMachine(turn), startsOutOfPhase = true });
        return ring.AddComponent(new SpinnerObstacleController());
    }
}
