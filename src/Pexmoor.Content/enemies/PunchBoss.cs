/*
 * Builds the punching boss, its two hands and the fist it throws. The figure's drawn hands are
 * hidden, and separate ones are made with a glove and a warning lane each, for the actor to hold.
 * Attack clips turn the face furious near their start and restore it near their end through the
 * sprite changer on the figure's root. The fist is an actor in its own right, with body, shadow,
 * warning line and gun.
 */
using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The Workshop's boss, its hands and the fists that it throws.</summary>
public static class PunchBoss
{
    /// <summary>
    /// The two art sets use the same names for eyes, cog and mouth, so a piece changes mood by a
    /// change of sprite alone.
    /// </summary>
    private const string ART = "bosses/punch", FURY = "bosses/punch-fury";

    /// <summary>The clips keep time with the pattern's one second of wind-up.</summary>
    private const float WIND_UP = 1;

    /// <summary>
    /// Gloves of hands and thrown fists float at the same height above their shadows.
    /// </summary>
    private const float HAND_HEIGHT = 0.45f;

    [Resource(BossKit.FOLDER + "/BossPunch")]
    public static BossPunchActor Template => field ??= Build();

    private static BossPunchActor Build()
    {
        var figure = Figure.Build(ART, scale: 0.88f);
        // NewHand draws the hands again as objects of their own; without this each would be seen
        // twice.
        figure.Piece("hand-left").sceneObject.SetActive(false);
        figure.Piece("hand-right").sceneObject.SetActive(false);
        figure.root.AddComponent(new AnimationSpriteChangerBoss6
        {
            _spriteRenderer = figure.Piece("eyes"),
            _changeSprite = Sprites.Get($"{FURY}#eyes"),
            _spriteRendererBackLight = figure.Piece("cog"),
            _changeSpriteBackLight = Sprites.Get($"{FURY}#cog"),
        });
        // The walk clip is null: the boss hovers, moving or not.
        figure.Animate(figure.Machine(Hover(), null, [Attack(), Spree(), Throes()]));

        // The boss's left hand is the drawing's right one and lies at positive x, since the boss
        // faces the viewer.
        var boss = new BossPunchActor
        {
            _spriteRenderer = figure.Piece("mouth"),
            _spriteOrigin = Sprites.Get($"{ART}#mouth"),
            _spritePunch = Sprites.Get($"{FURY}#mouth"),
            _leftHand = NewHand(figure, "hand-right", BossPunchActor.HAND_DISTANCE),
            _rightHand = NewHand(figure, "hand-left", -BossPunchActor.HAND_DISTANCE),
            _punchProjectile = Fist(),
        };
        BossKit.Boss(boss, "BossPunch", figure, radius: 1, speed: 1.1f).Fires(Bullets.LargeOrb, Patterns.Circle(6));
        // Fires has to come first, as it provides the default attack that is turned here to point
        // down.
        boss._defaultAttack!.transform.SetHeading(Vector2.down);
        boss._attackController_normal =
            boss.Gun(BulletKit.Bullet("Rivet", speed: 4, radius: 0.14f).Round("bullets/orb", 0.75f));
        return boss;
    }

    /// <param name="piece">Named by its side of the drawing, which is the boss's other side.</param>
    private static Hand NewHand(Figure figure, string piece, float x)
    {
        // The root of the hand stays on the floor with its shadow and warning lane, and only the
        // glove is lifted. The lane is as wide as the hand, twice its radius.
        var hand = figure.top.Child(piece, Vector3.right * x);
        hand.AddChild(Shadow(1));
        return new Hand
        {
            transform = hand.transform,
            glove = hand.Board().Picture("Glove", $"{ART}#{piece}", Vector3.up * HAND_HEIGHT).transform,
            warning = BossKit.AimedLane(hand, 2 * BossPunchActor.HAND_RADIUS, BossPunchActor.PUNCH_REACH),
        };
    }

    /// <summary>
    /// The cog goes 60 degrees in each loop, so the seam stays unseen only if its drawing repeats
    /// every 60 degrees. The jet pulses twice in the same time.
    /// </summary>
    private static Clip Hover() => Clips.Float("Idle", 1.6f).Spin("cog", turns: 1 / 6f)
        .Scale(Path("jet"), (0, 1), (0.4f, 1.3f), (0.8f, 1), (1.2f, 1.3f), (1.6f, 1));

    /// <summary>Its cog runs hot, and its hat jumps with the ring of shots.</summary>
    private static Clip Attack() => new Clip("Attack", WIND_UP + 0.5f).With(Clips.Lunge(shotAt: WIND_UP))
        .Spin("cog").MoveY(Path("hat"), (WIND_UP - 0.05f, 0), (WIND_UP + 0.12f, 0.45f), (WIND_UP + 0.4f, 0)).Furious();

    /// <summary>
    /// The cog gathers speed to 240 degrees during the wind-up, then makes the other 1200 in 1.7
    /// seconds while slowing down. Hat and shiver hold until 2.5, which leaves 0.2 seconds to
    /// settle.
    /// </summary>
    private static Clip Spree() => new Clip("AttackSpecialBoss6", 2.7f).With(Clips.Strike(WIND_UP))
        .Turn(Path("cog"), (0, 0), (WIND_UP, 240, Ease.InQuad), (2.7f, 1440, Ease.OutQuad))
        .MoveY(Path("hat"), (0, 0), (WIND_UP, 0.6f), (2.5f, 0.6f), (2.7f, 0))
        .Swing("hat", 10, times: 9).Shiver(POSE, WIND_UP, 2.5f, 0.07f).Furious();

    private static Clip Throes() => Clips.Throes("Die4").Spin("cog", turns: -3)
        .MoveY(Path("hat"), (0, 0), (0.6f, 0.9f)).Turn(Path("hat"), (0, 0), (0.6f, 25));

    /// <summary>
    /// The furious face lasts from 0.1 seconds to 0.1 before the end: 0.1 to 1.4 for Attack, whose
    /// length is 1.5. The length is read at the time of the call, and the clip must be longer than
    /// 0.2 seconds for the two changes to stay in order.
    /// </summary>
    private static Clip Furious(this Clip clip) => clip
        .Call<AnimationSpriteChanger>(0.1f, art => art.ChangeSprite())
        .Call<AnimationSpriteChanger>(clip.length - 0.1f, art => art.RecoverSprite());

    private static BossPunchProjectile Fist()
    {
        var fist = ActorKit.Build(new BossPunchProjectile(), "Fist", Team.EType.Enemy, radius: 0.45f, "summon_fist");

        // This layer meets walls and nothing else.
        fist.sceneObject.layer = Layer.ActorBlockLavitation;
        fist.Require<Body>().type = BodyType.Dynamic;
        fist.sceneObject.AddChild(Shadow(0.9f));
        fist._glove = fist.sceneObject.Board().Picture("Glove", "bosses/fist", Vector3.up * HAND_HEIGHT).transform;
        fist._burstParticle = Effects.SmallExplosion;
        fist._way = fist.sceneObject.AddChild("Way").transform;
        // A copy is scaled, because DangerLine is shared and scaling it directly would change it
        // for its other users.
        var warning = fist._way.sceneObject.AddChild(Telegraphs.DangerLine.sceneObject.Copy());
        // The width of 0.9 is twice the fist's radius of 0.45, and the length is the fist's reach.
        warning.transform.localScale = new Vector3(0.9f, BossPunchProjectile.REACH, 1);
        fist.attackController = fist.Gun(Bullets.SlowOrb);
        // Its orbs start from the fist itself.
        fist.attackController._projectileStartDistance = 0;
        return fist;
    }
}
