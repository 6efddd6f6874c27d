/*
 * Builds the mech, the thunder machine and the transforming machine, each once, on the first read
 * of its property. All three go through Walker, which gives them marching legs with an animator of
 * their own and leaves the figure's main machine to the idle and action clips. Their getters then
 * chain stats, action order, guns and drops. Thunder also carries a target marker, and its lock-on
 * clip takes its length from that marker.
 */
using static InGame.Actors.ActionSync.ActionState;
using static InGame.Actors.Actor.EnemyType;
using static Pexmoor.Content.EffectKit;
using static Pexmoor.Content.MobKit;

namespace Pexmoor.Content;

// The machines that walk on two legs.
public static partial class Mobs
{
    /// <summary>
    /// The cannon kicks back 0.14 within 0.04 seconds of the shot and is home again 0.25 seconds
    /// after it. Cone is given to the clip, to Warned and to Fires, so that the recoil falls on the
    /// shot. StampsAsItFires follows Fires in the chain because it adds to the controllers already
    /// there.
    /// </summary>
    [Resource(FOLDER + "Mech")]
    public static MechEnemyActor Mech => field ??=
        Walker(new MechEnemyActor(), "Mech", EnemyMedium, Figure.Build("mobs/mech", 1.05f),
                Clips.Attack(MechEnemyActor.ATTACK, telegraph: Telegraphs.Cone)
                    .Bulge("cannon", 1.3f, Warned(Telegraphs.Cone))
                    .MoveX(Figure.Path("cannon"), (Warned(Telegraphs.Cone), 0), (Warned(Telegraphs.Cone) + 0.04f, -0.14f),
                        (Warned(Telegraphs.Cone) + 0.25f, 0)))
            .Rated(health: 1.15f).Beat(Move, Attack, Move, Attack, Stop)
            .Fires(Bullets.Quickening, Patterns.Fan(3, degrees: 40, seconds: 0.25f), Telegraphs.Cone)
            .Set(StampsAsItFires)
            .Leaves([.. Scrap("#a6cc48"), Relic("mobs/mech#cannon")]);

    /// <summary>
    /// Brings a foot down as it fires, so the hero who crowds it feels the shock. The ring hurts only up close,
    /// where the darts are easy to dodge, so it deals less than a dart.
    /// </summary>
    private static void StampsAsItFires(MechEnemyActor mech)
    {
        var stomp = mech.Gun(Bullets.Stomp, telegraph: Telegraphs.Circle, damage: 0.6f);
        // The ring starts at the mech itself and not at some distance in front of it.
        stomp._projectileStartDistance = 0;
        // The spread keeps the existing controllers and puts the stomp last; assigning the stomp
        // alone would drop them. The list must not be null here.
        mech._attackControllers = [.. mech._attackControllers, stomp];
    }

    [Resource(FOLDER + "Thunder")]
    public static ThunderAttackActor Thunder
    {
        get
        {
            if (field != null) return field;
            var marker = new SceneObject("Marker");
            // The sprite's own width is passed, so the mark is drawn at its natural size.
            BulletKit.Mark(marker, "mobs/lock-on", Sprites.Get("mobs/lock-on").size.x);
            var timer = marker.AddChild("Timer");
            // The disc is one unit wide, so scaling it by twice the strike's collider radius makes
            // it span the area that will be hit: a radius of 0.5 would give a scale of 1.
            timer.transform.localScale = Vector3.one * 2 * Bullets.ThunderStrike.Require<CircleCollider>().radius;
            var displayer = marker.AddComponent(new AttackTargetDisplayer
            {
                _timerSpriteRenderer = BulletKit.Mark(timer, "fx/warn-disc", width: 1),
                _moveSpeed = 2,
                _moveDuration = 0.65f,
                _stayDuration = 0.5f,
            });
            // The marker starts out hidden, as part of the template.
            marker.SetActive(false);

            // Read from the displayer once its durations are set, so the orb's swelling, the
            // shiver and the tint end together with the marker's life.
            float seconds = displayer.totalLifeTime;
            var lockOn = new Clip(ThunderAttackActor.LOCKON, seconds)
                .Scale(Figure.Path("orb"), (0, 1), (seconds, 2.2f)).Shiver(Figure.Path("horns"), 0, seconds, 0.03f)
                .Shade(Figure.POSE, (0, Color.white), (seconds, Clips.warning));
            // The actor holds the displayer that sits on the marker, and the marker becomes its
            // child below, so the two belong to one object tree.
            var thunder = new ThunderAttackActor { _strikeTemplate = Bullets.ThunderStrike, _displayer = displayer };
            // The action order uses Action1 where other mobs have Attack. The chain ends in
            // AddChild, so the actor is returned from its local variable.
            Walker(thunder, "Thunder", EnemyMedium, Figure.Build("mobs/thunder", 1.1f),
                    Clips.Attack(MechEnemyActor.ATTACK).Raise("orb", SHOT, 0.12f), lockOn)
                .Rated(health: 0.8f, attack: 0.7f).Beat(Move, Stop, Action1, None, Move, Stop, Action1)
                .Leaves(
                    [.. Scrap("#8a7cf5"), Spray("fx/arc", 7, 0.7f, 1.4f, 0.3f, Glow.Volt), Relic("mobs/thunder#coil")])
                .sceneObject.AddChild(marker);
            return field = thunder;
        }
    }

    [Resource(FOLDER + "Transformation")]
    public static TransformationActor Transformation
    {
        get
        {
            if (field != null) return field;
            var figure = Figure.Build("mobs/transformation", 1.15f);
            // Sprites and colours are parallel lists: index 0 is the ordinary body with the first
            // colour, index 1 the tall body with the second.
            var shifter = new TransformationActor
            {
                _bodyRenderer = figure.Piece("body"),
                _transformEffectRenderer = figure.Attach("flash", Sprites.Get("fx/flash"), Vector2.up * 0.6f),
                _spriteByStates =
                    [Sprites.Get("mobs/transformation#body"), Sprites.Get("mobs/transformation-tall#body")],
                _colorByStates = [Color.Hex("#9dfff0"), Color.Hex("#ffe08a")],
            };
            // The flash is attached visible, so it is switched off before the template is used.
            shifter._transformEffectRenderer.enabled = false;
            var lunge = Clips.Lunge(MechEnemyActor.ATTACK, shotAt: 0.45f, telegraph: Telegraphs.WideLine);
            // Both guns are added with AlsoFires and share the WideLine telegraph with the lunge,
            // a single arrowhead and a burst of five fire arrows over half a second.
            return field = Walker(shifter, "Transformation", EnemyLarge, figure, lunge)
                .Rated(health: 1.1f, attack: 0.7f).Beat(Action1, Attack, None, Move, Action1, Attack, None, Move)
                .AlsoFires(Bullets.Arrowhead, telegraph: Telegraphs.WideLine)
                .AlsoFires(Bullets.FireArrow, Patterns.Burst(5, seconds: 0.5f), Telegraphs.WideLine)
                .Leaves([.. Scrap("#3ed6c0"), Relic("mobs/transformation#leg-front", count: 2)]);
        }
    }

    /// <summary>
    /// Takes any MechEnemyActor and returns it as its own type, so callers can go on chaining.
    /// Radius, speed and mass are the same for all walkers.
    /// </summary>
    private static T Walker<T>(T mech, string name, Actor.EnemyType type, Figure figure, params Clip[] actions)
        where T : MechEnemyActor
    {
        // In a loop of 0.44 seconds the front leg is off the ground from 0 to 0.22, highest at
        // 0.11, and the back leg from 0.22 to 0.44. The legs turn in opposition and end where they
        // began.
        var march = new Clip("March", 0.44f).Loop().Stride("leg-front", "leg-back", 0.13f)
            .Turn("leg-front", (0, -18), (0.22f, 18), (0.44f, -18))
            .Turn("leg-back", (0, 18), (0.22f, -18), (0.44f, 18));
        // The legs switch between standing and marching on MOVE, whatever the body is playing.
        // Their animator sits on the pose, so the clip names the legs directly, without
        // Figure.Path.
        var legs = new StateMachine(Clip.Rest()).State(march).Toggle(MechEnemyActor.MOVE, "Idle", march.name);
        mech._legAnimator = figure.pose.AddComponent(new Animator { machine = legs });
        // The walk clip is null because the legs have their own machine.
        figure.Animate(figure.Machine(Clips.Idle, null, actions));
        return Mob(mech, name, type, radius: 0.5f, figure).Walks(1.4f, mass: 3);
    }
}
