/*
 * Builds the slime, cactus, mushroom, flower and worm, each on the first read of its property and
 * cached in its backing field, so later reads share one instance. Each getter animates a figure,
 * hands it to Mob with a new actor, and then chains speed, action order, shots and drops onto the
 * result. Slime and Flower take more steps because they come in several colourings. A mob that
 * shows a telegraph must give the same one to its clip, to Warned and to Fires, or drawing and
 * shot drift apart.
 */
using static InGame.Actors.ActionSync.ActionState;
using static InGame.Actors.Actor.EnemyType;
using static Pexmoor.Content.EffectKit;
using static Pexmoor.Content.MobKit;

namespace Pexmoor.Content;

// The mobs of the first chapter.
public static partial class Mobs
{
    /// <summary>
    /// Cached, unlike NewSlime, which builds a separate actor and figure on every call.
    /// </summary>
    [Resource(FOLDER + "Slime")]
    public static SlimeActor Slime => field ??= NewSlime("Slime");

    /// <summary>
    /// Arms, spines and mouth all peak at Warned(Telegraphs.Line), the moment that ShotAt works out
    /// for a lunge with this telegraph.
    /// </summary>
    [Resource(FOLDER + "Cactus")]
    public static CactusMobActor Cactus => field ??=
        Mob(new CactusMobActor { _attackCount = 3, _attackFrequency = 0.2f }, "Cactus", EnemySmall, radius: 0.45f,
                Figure.Build("mobs/cactus").Animate(Clips.Hop, Clips.Lunge(telegraph: Telegraphs.Line)
                    .Raise("arms", Warned(Telegraphs.Line), 0.14f)
                    .Bulge("spines", 1.2f, Warned(Telegraphs.Line)).Bulge("mouth", 1.4f, Warned(Telegraphs.Line))))
            .Walks(1.5f).Beat(Move, Attack, Move, Stop, Attack).Fires(Bullets.Thorn, telegraph: Telegraphs.Line)
            .Leaves(
                Debris("fx/chip", 6, 0.3f, 1.2f, Color.Hex("#f08a4b")), Debris("fx/leaf", 4, 0.34f, 1.2f),
                Relic("mobs/cactus#flower"));

    /// <summary>
    /// There is no telegraph here, so 0.55 serves directly as the shot time and must agree in all
    /// three calls. The cap swells to 1.18 by then and is back to 1 at 0.75.
    /// </summary>
    [Resource(FOLDER + "Mushroom")]
    public static MushroomActor Mushroom => field ??=
        Mob(new MushroomActor(), "Mushroom", EnemyLarge, radius: 0.5f,
                Figure.Build("mobs/mushroom", 1.15f).Animate(
                    Clips.Walk.Swing("cap", 4),
                    Clips.Attack(shotAt: 0.55f).Raise("cap", 0.55f, 0.2f).Bulge("cap", 1.18f, 0.55f)))
            .Rated(health: 1.4f).Walks(1.1f, mass: 2).Beat(Move, Stop, Attack, Stop, Move)
            .Fires(Bullets.Spore, damage: 0.8f)
            .Leaves(Spray("fx/dot", 12, 0.2f, 1.5f, 0.7f, Color.Hex("#ffe9b8")), Relic("mobs/mushroom#cap"));

    [Resource(FOLDER + "Flower")]
    public static FlowerMobActor Flower
    {
        get
        {
            if (field != null) return field;
            // The half second of wind-up is passed through ShotAt for the circle telegraph, and
            // every key of the opening hangs on the result.
            float bloom = Warned(Telegraphs.Circle, shotAt: 0.5f);
            var figure = Figure.Build("mobs/flower");
            // The glow is an extra piece laid where the petals are. It must be attached before the
            // sprite setter below can hold its renderer.
            var glow = figure.Attach("glow", Sprites.Get("fx/glow"), figure.Piece("petals").transform.localPosition);
            glow.sortingOrder = 0;
            // By the moment of the shot the petals have turned half a circle backwards while the
            // flared ones grow to their widest. A quarter of a second later the flared ones are
            // back at 1.
            var opening = Clips.Attack(shotAt: bloom, telegraph: Telegraphs.Circle)
                .Bulge("mouth", 1.4f, bloom).Bulge("glow", 2.2f, bloom)
                .Turn(Figure.Path("petals"), (0, 0), (bloom, -180, Ease.InQuad))
                .Scale(Figure.Path("flared"), (0, 1), (bloom, 2.6f, Ease.OutCubic), (bloom + 0.25f, 1));

            // At rest the flared petals are folded away behind the face.
            figure.Piece("flared").transform.localScale = Vector3.one / 2;
            // The machine takes the idle clip, the walk clip and then a list of actions, which
            // lets the leaves swing 3 degrees at rest and 10 on the move.
            figure.Animate(figure.Machine(
                Clips.Idle.Swing("petals", 6).Swing("leaves", 3), Clips.Walk.Swing("leaves", 10), [opening]));
            // The field is assigned only once the whole chain has run, so a build that throws
            // leaves it null and the next read starts afresh.
            return field = Mob(new FlowerMobActor(), "Flower", EnemyMedium, radius: 0.45f, figure)
                .Rated(health: 1.1f).Walks(0.9f).Beat(Stop, Attack, Move, Stop, Attack)
                .Fires(Bullets.Seed, Patterns.Circle(6), Telegraphs.Circle).FromCentre()
                .Leaves(Debris("fx/leaf", 7, 0.38f, 1.3f), Debris("fx/drop", 8, 0.26f, 1.4f, Color.Hex("#ffd83e")))
                .With(new EnemyRandomSpriteSetter
                {
                    _mainSpriteRenderer = figure.Piece("petals"),
                    _attackSpriteRenderer = figure.Piece("flared"),
                    _glowSpriteRenderer = glow,
                    _randomSets =
                    [
                        Petals("flower", "#ff7ab8"), Petals("flower-white", "#f4eeff"), Petals("flower-red", "#ff5a48"),
                    ],
                });

            // Lists the resting petals first and the flared ones second. Each art name must have
            // both pieces.
            static EnemyRandomSpriteSetter.RandomSet Petals(string art, string glow) =>
                new([Sprites.Get($"mobs/{art}#petals"), Sprites.Get($"mobs/{art}#flared")], Color.Hex(glow));
        }
    }

    [Resource(FOLDER + "Worm")]
    public static WormMobActor Worm => field ??= Mob(new WormMobActor(), "Worm", EnemySmall, radius: 0.42f,
            Figure.Build("mobs/worm").Animate(Crawl, Clips.Lunge().Bulge("mouth", 1.7f).Raise("tail", SHOT, 0.15f)))
        .Rated(health: 0.85f).Walks(1.7f).Beat(Move, Move, Attack, Move, Stop)
        .Fires(Bullets.SmallOrb, Patterns.Fan(3, degrees: 50))
        .Leaves(Debris("fx/drop", 8, 0.28f, 1.2f, Color.Hex("#ffa07c")), Relic("mobs/worm#sprout"));

    /// <summary>
    /// Makes a new clip on each read. The first and last keys are equal, so the loop closes without
    /// a jump, and the middle is highest at 0.25, just when the body is most drawn together.
    /// </summary>
    private static Clip Crawl => new Clip("Crawl", 0.5f).Loop()
        .Squash(Figure.POSE, (0, 1.12f, 0.93f), (0.25f, 0.88f, 1.07f), (0.5f, 1.12f, 0.93f))
        .MoveY(Figure.Path("middle"), (0, 0), (0.25f, 0.16f), (0.5f, 0))
        .Swing("tail", 14);

    /// <summary>A slime of its own, for those who need one with another stat key or without drops.</summary>
    public static SlimeActor NewSlime(string name, bool hasDrops = true)
    {
        (string art, string splash)[] variants =
            [("slime", "#b07bff"), ("slime-coral", "#ff8494"), ("slime-lime", "#cdf04c")];
        var figure = Figure.Build("mobs/slime").Animate(Clips.Hop, Clips.Lunge().Bulge("mouth", 1.8f));
        // The colouring has a layer of its own, so it can hold one set of sprites while the hop
        // and the lunge play on.
        var machine = figure.animator.machine.Layer(Clip.Rest("Uncoloured"));
        // The position in the list is the value that TYPE is compared with: 0 is slime, 1 is
        // slime-coral, 2 is slime-lime. Reordering the list changes what each value shows.
        foreach (var (type, (art, _)) in variants.Index())
        {
            // A single key at time 0 swaps the sprite of each piece, so every variant needs art
            // for all the pieces of the base figure.
            var look = Clip.Rest(art);
            foreach (string piece in figure.pieces)
            {
                look.Switch<SpriteRenderer, Sprite>(Figure.Path(piece), (shown, sprite) => shown.sprite = sprite,
                    (0, Sprites.Get($"mobs/{art}#{piece}")));
            }
            machine.State(look).When(SlimeActor.TYPE, value => value == type, art);
        }

        // The splash colours are taken from the same list in the same order, so index 1 is the
        // coral splash for the coral slime.
        var slime = new SlimeActor
        {
            _particleColorList = [.. variants.Select(variant => Color.Hex(variant.splash))],
            _deadParticleSlimePop =
                Effect("Slime splash", Stain("fx/puff", 1.2f, 0.9f), Debris("fx/drop", 12, 0.34f, 1.3f)).Raised(),
        };
        // The lambda sets the captured slime, giving it a short-range touch as its default attack
        // in place of a gun from Fires.
        return Mob(slime, name, EnemyMelee, radius: 0.45f, figure, hasDrops).Rated(health: 0.9f).Walks(1.9f)
            .Set(_ => slime._defaultAttack = slime.Strikes(Bullets.Touch, reach: 0.8f));
    }
}
