/*
 * Builds the particle templates that combat plays, from pieces such as flashes, sprays and waves
 * made by EffectKit. A property makes its effect on first read and keeps it in its backing field,
 * so later readers share one object, and a change to that object reaches them too. Impact, Blast,
 * Puff, Blessing and DustRing are recipes that keep nothing: a call makes new pieces, scaled or
 * coloured by its arguments. Tuned callbacks adjust a piece after its factory has filled it, and
 * some read the values set there. Dust differs in being a sprite with a DustEffect.
 */
using static Pexmoor.Content.EffectKit;

namespace Pexmoor.Content;

/// <summary>The effects that the whole game shares. Play one with <c>effect.GetInstance(place).Play()</c>.</summary>
public static class Effects
{
    // Played where a shot is.

    public static ParticleObject HitSpark => field ??= Effect("Hit spark",
        Flash("fx/spark", 1.25f, 0.13f), Streaks(5, 0.95f, Color.white));

    /// <summary>
    /// Only the dots are listed here, because Impact adds the ring and both flashes around them.
    /// </summary>
    public static ParticleObject EnemyShotPop => field ??= Impact("Enemy shot pop", Glow.Enemy,
        Spray("fx/dot", 5, 0.16f, 0.6f, 0.28f, Glow.EnemyLight));

    public static ParticleObject MuzzleFlash => field ??= Effect("Muzzle flash", Flash("fx/spark", 0.8f, 0.06f));

    public static ParticleObject EnemyMuzzleFlash => field ??= Effect("Enemy muzzle flash",
        Light(1.3f, 0.14f, Glow.Enemy), Flash("fx/flash", 0.8f, 0.1f, Glow.EnemyLight));

    public static ParticleObject WallHit => field ??= Effect("Wall hit",
        Spray("fx/smoke", 3, 0.38f, 0.35f, 0.3f), Debris("fx/chip", 3, 0.14f, 0.6f, Glow.Earth),
        Flash("fx/flash", 0.6f, 0.08f));

    public static ParticleObject FireHit => field ??= Impact("Fire hit", Glow.Fire,
        Spray("fx/fireball", 5, 0.36f, 0.6f, 0.32f));

    public static ParticleObject IceHit => field ??= Impact("Ice hit", Glow.Ice,
        Debris("fx/crystal", 4, 0.27f, 0.8f), Spray("fx/snowflake", 3, 0.28f, 0.6f, 0.4f));

    public static ParticleObject VenomHit => field ??= Impact("Venom hit", Glow.Venom,
        Debris("fx/drop", 6, 0.2f, 0.8f, Glow.Venom));

    public static ParticleObject VoltHit => field ??= Impact("Volt hit", Glow.Volt,
        Spray("fx/arc", 4, 0.6f, 0.6f, 0.2f, Glow.Volt));

    public static ParticleObject StoneHit => field ??= Effect("Stone hit",
        Spray("fx/smoke", 4, 0.55f, 0.55f, 0.4f, Glow.Earth), Debris("fx/chip", 6, 0.24f, 1, Glow.Earth));

    /// <summary>
    /// Takes the same Glow.Enemy as the enemy shots, so a new value for that colour changes this
    /// hit as well.
    /// </summary>
    public static ParticleObject LeafHit => field ??= Impact("Leaf hit", Glow.Enemy, Debris("fx/leaf", 3, 0.34f, 0.7f));

    // Played at an actor's feet.

    public static ParticleObject CriticalHit => field ??= Effect("Critical hit",
        Swell("fx/ring", 2.2f, 0.25f, Glow.Ember), Flash("fx/flash", 2, 0.18f, Glow.Ember),
        Flash("fx/flash", 1.1f, 0.14f),
        Spray("fx/star", 6, 0.36f, 1.4f, 0.45f)).Raised();

    public static ParticleObject DeathPuff => field ??= Puff("Death puff", 1);

    public static ParticleObject BigDeathPuff => field ??= Puff("Big death puff", 2.2f);

    public static ParticleObject Appear => field ??= Effect("Appear",
        Wave(2.2f, 0.35f, Glow.Magic), Light(2.4f, 0.25f, Glow.Magic),
        Spray("fx/smoke", 7, 0.6f, 0.9f, 0.4f, Glow.Magic),
        Spray("fx/twinkle", 5, 0.4f, 1.2f, 0.45f)).Raised(0.25f);

    public static ParticleObject Landing => field ??= Effect("Landing", DustRing(8, 0.58f, 0.9f));

    /// <summary>
    /// The smaller wave starts 0.06 after the large one and both are given 0.4, so the two rings
    /// stay apart instead of spreading as one.
    /// </summary>
    public static ParticleObject ShockRing => field ??= Effect("Shock ring",
        Wave(4, 0.4f, Color.white), Wave(2.8f, 0.4f, Glow.Earth).After(0.06f), DustRing(18, 0.95f, 1.9f),
        Debris("fx/chip", 8, 0.32f, 1.6f, Glow.Earth));

    public static ParticleObject Splinters => field ??= Effect("Splinters",
        Spray("fx/smoke", 6, 0.65f, 0.7f, 0.45f, Glow.Earth), Debris("fx/chip", 10, 0.42f, 1.4f, Color.Hex("#d98a45")))
        .Raised(0.3f);

    public static ParticleObject Heal => field ??= Blessing("Heal", "fx/plus", Glow.Life, Color.white);

    public static ParticleObject PowerUp => field ??= Blessing("Power up", "fx/arrow-up", Glow.Fire, Glow.Fire);

    public static ParticleObject Sparkle => field ??= Effect("Sparkle",
        Flash("fx/twinkle", 0.8f, 0.18f), Spray("fx/twinkle", 4, 0.3f, 0.6f, 0.35f, Glow.Ember)).Raised(0.2f);

    /// <summary>Sparks that gather on an enemy while it winds up.</summary>
    public static ParticleObject Charge => field ??= Effect("Charge",
        Light(2, 0.4f, Glow.Enemy),
        Streaks(12, 1.2f, Glow.EnemyLight).Within(1.3f).Tuned(sparks =>
        {
            // Sparks start on the ring and their negative speed carries them inward. Without drag,
            // the way covered is speed times lifetime: 2.6 * 0.35 = 0.91 up to 3.6 * 0.35 = 1.26.
            // Both stay under the 1.3 given to Within, so change these values together or the
            // sparks overshoot the middle.
            sparks.shape = ParticleShape.Ring;
            sparks.drag = 0;
            sparks.lifetime = 0.35f;
            sparks.speed = (-3.6f, -2.6f);
        })).Raised();

    // Played on the floor. The number is the radius that the effect covers.

    public static ParticleObject SmallExplosion => field ??= Blast("Small explosion", 0.9f);

    /// <summary>
    /// HeroShots.PerkBlast plays this same object but passes a radius of its own, so a new size
    /// here changes the look of that blast and not its reach.
    /// </summary>
    public static ParticleObject Explosion => field ??= Blast("Explosion", 1.4f);

    public static ParticleObject IceBurst => field ??= Effect("Ice burst",
        Stain("fx/glow", 3, 1, Glow.Ice), Wave(2.6f, 0.35f, Glow.Ice), DustRing(9, 0.6f, 1.1f),
        Debris("fx/crystal", 9, 0.3f, 1.3f), Spray("fx/snowflake", 6, 0.36f, 1.3f, 0.6f),
        Flash("fx/flash", 1.8f, 0.12f));

    /// <summary>
    /// Clearing sizeOverLife drops the size curve of the bolt's piece, so the bolt keeps one size
    /// while the rest of the effect spreads.
    /// </summary>
    public static ParticleObject Lightning => field ??= Effect("Lightning",
        Stain("fx/scorch", 1.5f, 1.2f), Wave(2.4f, 0.3f, Glow.Volt), Light(3.4f, 0.22f, Glow.Volt),
        Swell("fx/lightning", 1.5f, 0.24f).Tuned(bolt => bolt.sizeOverLife = null),
        Flash("fx/flash", 1.8f, 0.16f), Spray("fx/arc", 6, 0.7f, 1.2f, 0.3f, Glow.Volt));

    // These follow an actor for as long as a buff lasts.

    public static ParticleObject Burning => field ??= Aura("Burning",
        Rising("fx/flame", 14, 0.56f, 0.42f, 0.5f), Rising("fx/dot", 6, 0.08f, 0.4f, 0.6f, Glow.Ember)).Raised(0.3f);

    public static ParticleObject Poisoned => field ??= Aura("Poisoned",
        Rising("fx/bubble", 10, 0.46f, 0.55f, 0.85f, Glow.Venom)).Raised();

    public static ParticleObject Frozen => field ??= Aura("Frozen",
        Rising("fx/crystal", 8, 0.4f, 0.52f, 1).Tuned(ice =>
        {
            // Without gravity the crystals stay where they appear, on a ring flattened to 0.4 of
            // its height that reads as a circle seen at a slant. Turning worldSpace off ties them
            // to the actor; otherwise a moving actor would leave them behind.
            ice.gravity = Vector3.zero;
            ice.shape = ParticleShape.Ring;
            ice.shapeScale = new Vector3(1, 0.4f, 1);
            ice.rotation = (-25, 25);
            ice.worldSpace = false;
        }),
        Rising("fx/snowflake", 4, 0.42f, 0.6f, 1.1f).Tuned(snow => snow.spin = (-90, 90)));

    public static ParticleObject Stunned => field ??= Aura("Stunned",
        Rising("fx/star", 8, 0.44f, 0.52f, 0.6f).Tuned(stars =>
        {
            // Overrides the upward drift that Rising gives, so the stars hang in a flattened ring,
            // which Raised then lifts to 0.8.
            stars.gravity = Vector3.zero;
            stars.shape = ParticleShape.Ring;
            stars.shapeScale = new Vector3(1, 0.35f, 1);
            stars.spin = 360;
        })).Raised(0.8f);

    public static ParticleObject Slowed => field ??= Aura("Slowed",
        Rising("fx/arrow-up", 5, 0.42f, 0.6f, 0.9f, Glow.Magic).Tuned(arrows =>
        {
            // Rising makes pieces that climb. Negating the gravity it set sends the arrows down,
            // and the half turn makes the up arrow point the same way. The start is raised to 0.9
            // to leave them room to fall. This must run after Rising has set its gravity.
            arrows.gravity = -arrows.gravity;
            arrows.rotation = 180;
        })).Raised(0.9f);

    public static ParticleObject Mending => field ??= Aura("Mending", Rising("fx/plus", 6, 0.46f, 0.6f, 0.8f)).Raised();

    public static ParticleObject Empowered => field ??= Aura("Empowered",
        Rising("fx/arrow-up", 8, 0.42f, 0.65f, 0.6f, Glow.Fire)).Raised(0.3f);

    /// <summary>One puff of a dash. It is instantiated, not pooled.</summary>
    public static DustEffect Dust
    {
        // Returns the component, not its scene object, and Hero hands it to the player as the dust
        // template. The field is assigned last, so if a step throws, the next read starts again
        // instead of returning a half-built puff.
        get
        {
            if (field != null) return field;
            var puff = new SceneObject("Dust");
            // At zero scale the puff draws nothing, so it stays unseen until something gives it a
            // size.
            puff.transform.localScale = Vector3.zero;
            puff.AddComponent(
                new SpriteRenderer { sprite = Sprites.Get("fx/dust"), color = Color.white.WithAlpha(0.85f) });
            return field = puff.AddComponent(new DustEffect());
        }
    }

    /// <summary>A flash of one colour with whatever flies off it.</summary>
    public static ParticleObject Impact(string name, Color color, params ParticleSystem[] pieces) =>
        Effect(name,
        [
            Swell("fx/ring", 1, 0.2f, color), .. pieces,
            Flash("fx/flash", 0.8f, 0.1f, color), Flash("fx/flash", 0.45f, 0.08f),
        ]);

    /// <summary>
    /// Sizes and reaches are multiples of the radius, while counts and times are fixed, so a larger
    /// blast is no denser and no slower. For radius 1.4 the scorch gets 2.38, the wave 2.94, the
    /// flash 2.8 and the light 4.2. The smoke waits 0.08 so that the fire shows first.
    /// </summary>
    public static ParticleObject Blast(string name, float radius) => Effect(name,
        Stain("fx/scorch", radius * 1.7f, 1.6f),
        Wave(radius * 2.1f, 0.3f, Glow.Ember),
        Spray("fx/smoke", 8, radius * 0.7f, radius * 0.8f, 0.7f, Glow.Soot).After(0.08f)
            .Tuned(smoke => smoke.rise = (1, 4)),
        Spray("fx/fireball", 12, radius * 0.9f, radius * 0.75f, 0.42f),
        Flash("fx/blast", radius * 2, 0.2f),
        Light(radius * 3, 0.16f, Glow.Fire),
        Streaks(8, radius * 1.5f, Glow.Ember));

    /// <summary>The cloud in which an enemy ends, with whatever is left of it.</summary>
    public static ParticleObject Puff(string name, float size, params ParticleSystem[] remains) => Effect(name,
    [
        Wave(2 * size, 0.3f, Color.white),
        Spray("fx/smoke", 6, 0.5f * size, 0.95f * size, 0.45f),
        Swell("fx/puff", 1.75f * size, 0.34f),
        Spray("fx/twinkle", 4, 0.36f * size, 1.3f * size, 0.45f, Glow.Ember),
        .. remains,
    ]).Raised(BODY_HEIGHT * size);

    /// <summary>
    /// Spray sets a range of speeds, which would fill a disc. Raising the lower end to 0.85 of the
    /// upper one keeps the puffs nearly level, so they spread as a ring: a top speed of 2 gives 1.7
    /// to 2.
    /// </summary>
    private static ParticleSystem DustRing(int count, float size, float reach) =>
        Spray("fx/smoke", count, size, reach, 0.45f, Color.white.WithAlpha(0.85f))
            .Tuned(dust => dust.speed = (dust.speed.max * 0.85f, dust.speed.max));

    /// <summary>
    /// The first colour goes to the wave and the light, the second only to the rising sprite, so
    /// Heal can show white plus signs in a coloured glow. For limits the rising pieces to a short
    /// burst, where the auras let the same kind of piece run on.
    /// </summary>
    private static ParticleObject Blessing(string name, string sprite, Color light, Color tint) => Effect(name,
        Wave(1.9f, 0.45f, light), Light(2.2f, 0.35f, light),
        Rising(sprite, 24, 0.52f, 0.55f, 0.65f, tint).For(0.3f),
        Rising("fx/twinkle", 14, 0.26f, 0.6f, 0.55f).For(0.35f)).Raised();
}
