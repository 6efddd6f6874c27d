/*
 * Makes the templates for the hero's projectiles, each built on first read and then shared. A
 * bullet starts in Bullet, gets its look from Pointed, Spinning or Grouped, and then passes
 * through AmongActors, which has to follow the look, before weight, sound and shake are added.
 * Card, Bubble and Beam need parts wired by hand, so they have build methods of their own. The
 * beam is a laser and not a bullet, and sets its order, sound and shake directly.
 */
using static Pexmoor.Content.BulletKit;
using static Pexmoor.Content.EffectKit;

namespace Pexmoor.Content;

/// <summary>What the hero's weapons fire. The weapon's level sets the speed of each.</summary>
public static class HeroShots
{
    private const float SET_BY_WEAPON = 1;

    /// <summary>More faces than any magazine holds cards, so that only its last card is an ace.</summary>
    private const int CARD_FACES = Magazine.MAX_COUNT;

    /// <summary>
    /// Indexed by the cards left, modulo four, and used to complete a sprite name, so both the
    /// order and the spelling matter.
    /// </summary>
    private static readonly string[] _suits = ["spade", "heart", "club", "diamond"];

    public static BulletProjectile Bolt => field ??= Bullet("Bolt", SET_BY_WEAPON, radius: 0.17f)
        .Pointed("shots/bolt").AmongActors().Weighs(2.5f).Sounds(Sound.Clip.Shot0).Shakes(0.5f);

    public static BulletProjectile Tracer => field ??= Bullet("Tracer", SET_BY_WEAPON, radius: 0.14f)
        .Pointed("shots/tracer").AmongActors().Weighs(0.8f).Sounds(Sound.Clip.Shot2).Shakes(0.45f)
        .Hits(Effect("Tracer hit", Flash("fx/spark", 0.8f, 0.09f), Streaks(3, 0.7f, Glow.Ember)));

    /// <summary>
    /// The projectile is passed in ready-made to set its bounce count. The chained calls are
    /// generic and keep its type, so no cast is needed at the end.
    /// </summary>
    public static BulletProjectileBouncing Arrow => field ??=
        Bullet(new BulletProjectileBouncing { _maxBounceCount = 1 }, "Arrow", SET_BY_WEAPON, radius: 0.18f)
            .Pointed("shots/arrow").AmongActors().Trailing(Glow.Hero, width: 0.14f, seconds: 0.14f)
            .Weighs(7).Sounds(Sound.Clip.CrossbowShot).Shakes(1.1f)
            .Hits(Effect("Arrow hit", Flash("fx/spark", 1.6f, 0.15f), Debris("fx/leaf", 3, 0.24f, 0.8f)));

    public static BulletProjectileBouncing Blade => field ??= Bullet(
            new BulletProjectileBouncing { _maxBounceCount = 4, _hitSoundClip = Sound.Clip.ShurikenHit },
            "Blade", SET_BY_WEAPON, radius: 0.22f)
        .Spinning("shots/blade", turnsPerSecond: 4).AmongActors().Trailing(Glow.Hero, width: 0.3f)
        .Weighs(3).Sounds(Sound.Clip.ShurikenShot).Shakes(0.6f);

    public static BulletProjectileCard Card => field ??= BuildCard();

    public static BulletProjectileBubble Bubble => field ??= BuildBubble();

    public static LaserProjectile Beam => field ??= BuildBeam();

    /// <summary>What a kill sets off with the explosion perk.</summary>
    public static ExplosionProjectile PerkBlast => field ??= Explosion("Perk blast", radius: 1.7f, Effects.Explosion);

    /// <summary>
    /// Sorts a shot by depth, so that one fired up the room leaves from behind the hero's face. It comes after the
    /// look.
    /// </summary>
    private static T AmongActors<T>(this T bullet) where T : BulletProjectile => bullet.ForHero().Sorted(0);

    /// <summary>
    /// Writes to the bullet it was called on and ignores the callback's argument, which is the same
    /// bullet. Set hands the bullet back so that the chain can go on.
    /// </summary>
    private static T Shakes<T>(this T bullet, float force) where T : BulletProjectile =>
        bullet.Set(_ => bullet._bulletFireShake = new BulletProjectile.BulletCameraShakeInfo(force, shakeTimeScale: 4));

    private static BulletProjectileCard BuildCard()
    {
        var card = Bullet(new BulletProjectileCard(), "Card", SET_BY_WEAPON, radius: 0.22f)
            .Spinning("shots/card-spade", turnsPerSecond: 3).AmongActors().Weighs(1.5f).Sounds(Sound.Clip.Shot3)
            .Hits(Effect("Card hit", Flash("fx/spark", 1, 0.11f), Spray("fx/twinkle", 3, 0.3f, 0.7f, 0.3f)));
        card._ciriticalEffect = Effects.CriticalHit;
        // Spinning has to have run by now, since it creates the body. The exclamation mark only
        // quiets the compiler and would not stop a null from being stored.
        card._cardSpriteRenderer = card.body!;
        // The index is the number of cards left: 0 gives the ace, 1 a heart, 2 a club, 3 a
        // diamond, 4 a spade, and 5 a heart again.
        card._cardSpriteByOrder = [.. Enumerable.Range(0, CARD_FACES).Select(left =>
            Sprites.Get(left == 0 ? "shots/card-ace" : $"shots/card-{_suits[left % _suits.Length]}"))];
        return card;
    }

    private static BulletProjectileBubble BuildBubble()
    {
        // Feeds the explosion, the wave and the spray alike, so the picture keeps matching the
        // area hit when this changes.
        const float BURST_RADIUS = 1.2f;
        var burst = Effect("Bubble burst",
            Wave(2 * BURST_RADIUS, 0.25f, Glow.Hero), Spray("shots/bubble", 6, 0.3f, BURST_RADIUS, 0.35f, Glow.Ice));
        var kind = new BulletProjectileBubble
        {
            _expolsionProjectile = Explosion("Bubble burst", BURST_RADIUS, burst, Sound.Clip.None),
            _explosionDamageMultiplier = 0.5f,
        };
        // Grouped leaves an art holder to fill instead of a single sprite, because the bubble is
        // made of several pictures that move separately.
        var bubble = Bullet(kind, "Bubble", SET_BY_WEAPON, radius: 0.3f).Grouped().AmongActors()
            .Lasts(2.2f).Weighs(1).Sounds(Sound.Clip.BubbleShot)
            .Hits(Effect(
                "Bubble pop", Swell("fx/ring", 1, 0.16f, Glow.Ice), Spray("fx/dot", 5, 0.14f, 0.6f, 0.25f, Glow.Ice)));

        var body = bubble.art.AddChild(Figure.Upright("Body"));
        var skin = Picture(body, "Skin", "shots/bubble");
        // Placed under the skin, so the shine follows it while the visualizer can still move the
        // shine by itself.
        var shine = Picture(skin.sceneObject, "Shine", "shots/bubble-shine");
        return bubble.With(new BubbleVisualizer
        {
            _baseTrasnform = body.transform,
            _bubbleSprite = skin,
            _shineTransform = shine.transform,
            _bubbleSizeRange = (0.8f, 1.1f),
            _bubbleRandomMoveDistance = 0.12f,
            _bubbleRandomMoveDamping = 7,
            _randomColor =
                new Gradient((0, Glow.Hero), (0.35f, Color.white), (0.7f, Color.Hex("#b5b8ff")), (1, Glow.Hero)),
        });
    }

    private static LaserProjectile BuildBeam()
    {
        // Order 0 is the value that AmongActors gives the bullets, so the beam is sorted by depth
        // like them.
        var laser = Laser("Hero beam", "shots/beam", width: 0.42f, seconds: 0.21f, order: 0);
        laser._hitParticlePrefab =
            Effect("Beam hit", Flash("fx/spark", 1.5f, 0.15f), Streaks(6, 1.1f, Glow.Magic)).Raised(0.2f);
        // These go on the raycaster because Shakes accepts only a BulletProjectile, which a laser
        // is not.
        laser._raycaster._shotSound = Sound.Clip.LaserShot;
        laser._raycaster._camShakeForce = 1.5f;
        laser._raycaster._camShakeTimeScale = 3;

        var source = Level(laser.sceneObject, "Source");
        // The offset is local, so the source turns with the laser.
        source.transform.localPosition = Vector3.left * LaserRaycaster.GLOBAL_LASER_SPACE_HEIGHT;
        var crackle = Picture(source, "Crackle", "fx/spark");
        crackle.sortingOrder = 0;
        // A new sprite each 0.05 seconds gives about four changes during the beam's 0.21.
        crackle.With(new RandomSpriteDisplayer
        {
            _randomSprites = [Sprites.Get("fx/spark"), Sprites.Get("fx/twinkle")],
            _spriteChangeInterval = 0.05f,
            _punchEaseEffectScale = 0.3f,
        });
        return laser.With(new AddictiveAmplificationController { amplification = 1.3f, _renderers = [crackle] });
    }
}
