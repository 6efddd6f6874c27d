/*
 * Assembles each weapon as a scene object with a picture, muzzle particles, hand grips, a
 * magazine, an ability applier and one or more barrels. Weapon does the common work and takes the
 * default picture from WeaponData; the properties supply what differs and keep the result, so
 * Container and a direct read give the same instance. The blaster and the crossbow are extended
 * after Weapon returns, because With looks up the ability applier that Weapon has added.
 */
namespace Pexmoor.Content;

/// <summary>The seven weapons as the hero holds them. Their numbers are in <see cref="WeaponData"/>.</summary>
public static class Weapons
{
    /// <summary>
    /// The angle between the crossbow's middle barrel and each side one, so its three barrels point
    /// to -14, 0 and 14 degrees.
    /// </summary>
    private const float SIDE_BOLT_DEGREES = 14;
    /// <summary>
    /// How far along the weapon its muzzle lies. The shot particles sit here and the glint of Gleam
    /// ends its run here, so both move together when this changes.
    /// </summary>
    private const float MUZZLE = 0.78f;

    /// <summary>
    /// The first read builds all seven weapons, and with them the WeaponData table. The list names
    /// the properties rather than new objects, so a weapon that was read earlier is reused.
    /// </summary>
    public static WeaponContainer Container => field ??=
        new WeaponContainer([Blaster, BubbleGun, Gatling, Crossbow, Laser, CardThrower, Ricochet]);

    public static WeaponController Blaster => field ??=
        Weapon("Blaster", WeaponId.BLASTER, HeroShots.Bolt, scatter: 2, kick: (0.74f, 1.3f), Flash(0.75f))
            .With(new BlasterAbilityApplier());

    /// <summary>
    /// A kick above 1 in both numbers makes the weapon swell with each bubble, where the blaster's
    /// 0.74 by 1.3 makes it shorter and thicker.
    /// </summary>
    public static WeaponController BubbleGun => field ??=
        Weapon("BubbleGun", WeaponId.BUBBLE_GUN, HeroShots.Bubble, scatter: 9, kick: (1.25f, 1.3f),
            Spray("shots/bubble", count: 3, size: (0.12f, 0.26f)));

    /// <summary>
    /// The one weapon that brings its own magazine; the others leave the argument null and get a
    /// plain Magazine from Weapon.
    /// </summary>
    public static WeaponController Gatling => field ??=
        Weapon("Gatling", WeaponId.GATLING, HeroShots.Tracer, scatter: 7, kick: (0.86f, 1.12f), Flash(0.55f),
            new PrewarmMagazine { preWarmTime = 1.8f });

    /// <summary>
    /// WithSideBolts changes the finished weapon and returns it, so what is kept here already has
    /// its three barrels.
    /// </summary>
    public static WeaponController Crossbow => field ??= WithSideBolts(
        Weapon("Crossbow", WeaponId.CROSSBOW, HeroShots.Arrow, scatter: 0, kick: (0.55f, 1.5f),
            Spray("fx/twinkle", count: 4, size: (0.15f, 0.3f))));

    /// <summary>
    /// The beam does not travel as a bullet does: its speed in WeaponData is 0 at both levels.
    /// </summary>
    public static WeaponController Laser => field ??=
        Weapon("Laser", WeaponId.LASER, HeroShots.Beam, scatter: 0, kick: (0.65f, 1.55f), Flash(0.7f));

    public static WeaponController CardThrower => field ??=
        Weapon("CardThrower", WeaponId.CARD_THROWER, HeroShots.Card, scatter: 4, kick: (1.35f, 0.85f),
            Spray("fx/twinkle", count: 2, size: (0.15f, 0.28f)));

    public static WeaponController Ricochet => field ??=
        Weapon("Ricochet", WeaponId.RICOCHET, HeroShots.Blade, scatter: 5, kick: (0.7f, 1.2f),
            Spray("fx/streak", count: 5, size: (0.2f, 0.4f)));

    /// <param name="scatter">Degrees by which a shot may stray.</param>
    /// <param name="kick">The length and thickness to which a shot jolts the weapon.</param>
    private static WeaponController Weapon(
        string name, int id, ProjectileBase shot, float scatter, Vector2 kick, ParticleSystem flash,
        Magazine? magazine = null)
    {
        // The parts are added to this one object, and the controller comes last because it is what
        // the method returns. The id must be in the WeaponData table, or the lookup of the picture
        // throws.
        var weapon = new SceneObject(name);
        weapon.transform.localPosition = new Vector3(0.6f, 0.03f);
        weapon.AddChild("Picture").AddComponent(
            new SpriteRenderer { sprite = WeaponData.Linker.abilityInfoDataByWeapon[id].defaultWeaponImage });
        // The same particle system is a component of the muzzle and, further down, the
        // controller's _shotParticle. It has to be one instance, or the controller would hold
        // particles that stand nowhere on the weapon.
        Place(weapon, "Muzzle", MUZZLE, 0).sceneObject.AddComponent(flash);
        weapon.AddChild(Gleam());
        weapon.AddComponent(new HandController
        {
            _handSets =
            [
                new HandSet(HandSide.Left, Place(weapon, "Grip", 0, -0.22f)),
                new HandSet(HandSide.Right, Place(weapon, "FrontGrip", 0.4f, -0.14f)),
            ],
        });

        // Aimed up or down the weapon stays beside the head, so that it never hides the eye.
        weapon.AddComponent(new ActorAttachRotator
        {
            _floatingDistance = 0.25f,
            _rotateScale = new Vector3(-1f, 0.5f, 1),
            _positionDamping = 24,
            _rotationDamping = 36,
        });
        // With finds the ability applier added after this by its type, so Weapon must have
        // finished before an ability is attached.
        weapon.AddComponent(magazine ?? new Magazine());
        weapon.AddComponent(new WeaponAbilityApplier { _abilityInfoSet = WeaponData.Linker });
        // The weapon starts with a single straight barrel. The kick gets a third number of 1,
        // which leaves the depth unscaled: the blaster's becomes (0.74, 1.3, 1).
        return weapon.AddComponent(new WeaponController
        {
            _attackControllers = [Barrel(weapon, shot, scatter, degrees: 0)],
            _shotParticle = flash,
            shotTweening = kick.WithZ(1),
        });
    }

    /// <summary>
    /// Attaches the ability to the weapon and also enters it in the applier's list, as a component
    /// that is only attached would be missing from that list. Returning the weapon lets the call
    /// end a property's expression.
    /// </summary>
    private static WeaponController With(this WeaponController weapon, CustomWeaponAbility ability)
    {
        weapon.Require<WeaponAbilityApplier>()._customAbilityList.Add(weapon.Attach(ability));
        return weapon;
    }

    /// <summary>Two more barrels for the last ability. A spread of three leaves with a bang.</summary>
    private static WeaponController WithSideBolts(WeaponController crossbow)
    {
        AttackController[] sides =
        [
            Barrel(crossbow.sceneObject, HeroShots.Arrow, scatter: 0, SIDE_BOLT_DEGREES),
            Barrel(crossbow.sceneObject, HeroShots.Arrow, scatter: 0, -SIDE_BOLT_DEGREES),
        ];
        // Only one of the two side barrels carries the haptic controller, so the pair does not
        // bring two of them.
        sides[0].With(new ShotgunHapticController());
        // The straight barrel stays first and the side ones follow. The ability applier below gets
        // the same two side controllers, not copies, so what it does to them applies to the
        // barrels of this list.
        crossbow._attackControllers = [.. crossbow._attackControllers, .. sides];
        return crossbow.With(new CrossBowAbilityApplier { _sideAttackControllers = sides });
    }

    /// <summary>
    /// Adds a child that fires the given shot. The scatter becomes the pattern's recoil, and the
    /// constant curve holds the barrel at one angle, which is 0 for a weapon's main barrel.
    /// </summary>
    private static AttackController Barrel(SceneObject weapon, ProjectileBase shot, float scatter, float degrees) =>
        weapon.AddChild("Barrel").AddComponent(new AttackController
        {
            _projectilePrefab = shot,
            _pattern =
                new AttackPattern { recoil = scatter, onceShotRange = 0, rotationGraph = Curve.Constant(degrees) },
        });

    /// <summary>A glint that runs along a weapon as it is taken up.</summary>
    private static SceneObject Gleam()
    {
        const float SECONDS = 0.4f;
        // The glint travels from 0 to the muzzle in 0.4 seconds, growing to full size at 0.2 and
        // shrinking to nothing at the end. The last key calls DestroyAction on an
        // AnimationEventDestroyer, which is why that component is put on the same object as the
        // animator below.
        var glint = new Clip("Glint", SECONDS)
            .MoveX("", (0, 0), (SECONDS, MUZZLE)).Scale("", (0, 0), (SECONDS / 2, 1), (SECONDS, 0))
            .Call<AnimationEventDestroyer>(SECONDS, gleam => gleam.DestroyAction());
        return new SceneObject("Gleam")
            .AddComponent(new SpriteRenderer { sprite = Sprites.Get("fx/twinkle"), sortingOrder = 1 })
            .With(new AnimationEventDestroyer()).With(new Animator { machine = new StateMachine(glint) }).sceneObject;
    }

    private static Transform Place(SceneObject weapon, string name, float x, float y) =>
        weapon.AddChild(name).transform.Set(place => place.localPosition = new Vector3(x, y));

    /// <summary>
    /// One spark that lasts 0.06 seconds, turned by a random angle so that repeated shots do not
    /// look alike. It does not play when enabled, so taking up the weapon sets off no flash, and it
    /// stays in the weapon's own space and follows the muzzle.
    /// </summary>
    private static ParticleSystem Flash(float size) => new()
    {
        playOnEnable = false,
        worldSpace = false,
        duration = 0.01f,
        bursts = [new Burst(1)],
        sprite = Sprites.Get("fx/spark"),
        lifetime = 0.06f,
        size = size,
        rotation = (0, 360),
        sortingOrder = 1,
    };

    /// <summary>
    /// A burst of small pieces thrown forward within an arc of 70 degrees, for weapons whose shot
    /// is no plain flash. The pieces begin to shrink at 0.4 of their life and reach size 0 at its
    /// end, so they do not vanish abruptly.
    /// </summary>
    private static ParticleSystem Spray(string sprite, int count, Spread size) => new()
    {
        playOnEnable = false,
        duration = 0.01f,
        bursts = [new Burst(count)],
        shape = ParticleShape.Circle,
        arc = 70,
        sprite = Sprites.Get(sprite),
        facing = ParticleFacing.Velocity,
        color = Palette.DashGauge,
        otherColor = Color.white,
        lifetime = (0.12f, 0.28f),
        speed = (3, 7),
        drag = 8,
        size = size,
        sizeOverLife = Curve.Linear((0.4f, 1), (1, 0)),
        sortingOrder = 1,
    };
}
