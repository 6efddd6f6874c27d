using static Pexmoor.Content.BulletKit;

namespace Pexmoor.Content;

/// <summary>The shots that mobs, bosses and hazards share. Speeds are in units a second.</summary>
public static class Bullets
{
    private const float ORB_RADIUS = 0.19f;

    // Straight shots.

    public static BulletProjectile SmallOrb => field ??=
        Bullet("Small orb", speed: 5.5f, radius: 0.14f).Round("bullets/orb", 0.75f).Tailed(0.7f);

    public static BulletProjectile Orb => field ??= OrbOf(new BulletProjectile(), "Orb", speed: 5);

    public static BulletProjectile SlowOrb => field ??= OrbOf(new BulletProjectile(), "Slow orb", speed: 3);

    public static BulletProjectile LargeOrb => field ??=
        Bullet("Large orb", speed: 3.6f, radius: 0.4f).Round("bullets/orb-large").Tailed(1.9f).Weighs(5);

    /// <summary>Without a wake, for formations and whatever else holds its bullets still.</summary>
    public static BulletProjectile Bead => field ??= Bullet("Bead", speed: 4, ORB_RADIUS).Round("bullets/orb");

    public static BulletProjectile Thorn => field ??=
        Bullet("Thorn", speed: 6, radius: 0.15f).Pointed("bullets/thorn", 0.85f).Hits(Effects.LeafHit);

    public static BulletProjectile Seed => field ??=
        Bullet("Seed", speed: 4.5f, radius: 0.17f).Pointed("bullets/seed").Tailed(0.9f);

    public static BulletProjectile Shard => field ??=
        Bullet("Shard", speed: 5, radius: 0.14f).Pointed("bullets/shard").Tailed(0.6f);

    public static BulletProjectile Star => field ??=
        Bullet("Star", speed: 4.5f, radius: 0.21f).Spinning("bullets/star").Trailing(Glow.Enemy, 0.36f);

    public static BulletProjectile Stone => field ??=
        Bullet("Stone", speed: 5, radius: 0.26f).Spinning("bullets/stone").Tailed(1.2f)
            .Hits(Effects.StoneHit).Weighs(5);

    public static BulletProjectile Snowball => field ??=
        Bullet("Snowball", speed: 5, radius: 0.23f).Spinning("bullets/snowball").Tailed(1.1f).Hits(Effects.IceHit);

    public static BulletFireBowProjectile FireArrow => field ??=
        Bullet(new BulletFireBowProjectile(), "Fire arrow", speed: 5.5f, radius: 0.14f)
            .Pointed("bullets/arrow").Hits(Effects.FireHit);

    // Shots that leave a status.

    /// <summary>Thrown off by the dozen, so it is slow and soon gone. Its burn deals a third more than the hit.</summary>
    public static BulletProjectileFlame Flame => field ??=
        Bullet(new BulletProjectileFlame(), "Flame", speed: 2.2f, radius: 0.14f)
            .Pointed("bullets/fire", 0.75f).Hits(Effects.FireHit).Lasts(1.3f);

    public static BulletFireProjectile Fireball => field ??= Fiery(new BulletFireProjectile(), "Fireball", speed: 5);

    public static BulletProjectileFireChasePlayer ChasingFire => field ??=
        Fiery(new BulletProjectileFireChasePlayer { _inChaseTransFactor = 0.03f }, "Chasing fire", speed: 3.4f)
            .Lasts(4);

    public static BulletProjectileFreeze Ice => field ??=
        Bullet(new BulletProjectileFreeze { durationSec = 0.8f, _speedDampingPercent = 0.6f }, "Ice", 4.2f, 0.17f)
            .Pointed("bullets/ice").Hits(Effects.IceHit).Shedding(EffectKit.Shed("fx/snowflake", 2, 0.2f, 0.4f));

    /// <summary>Its poison deals 7.5 times the hit, so fire it with a small damage factor.</summary>
    public static BulletPoisonProjectile Venom => field ??=
        Bullet(new BulletPoisonProjectile(), "Venom", speed: 4.5f, ORB_RADIUS)
            .Pointed("bullets/venom").Hits(Effects.VenomHit)
            .Shedding(EffectKit.Shed("fx/bubble", 2.5f, 0.18f, 0.4f, Glow.Venom));

    public static BulletMushroomProjectile Spore => field ??=
        Bullet(new BulletMushroomProjectile(), "Spore", speed: 2.4f, radius: 0.13f)
            .Spinning("bullets/spore", turnsPerSecond: 0.3f, scale: 0.7f).Hovering();

    /// <summary>Flames that ride on another shot and make it burn.</summary>
    public static BurnProjectile BurningRider
    {
        get
        {
            if (field != null) return field;
            // Drawn just under the enemies' shots, most of which sort by their body alone, so that it stays under the
            // one that it rides on.
            var rider = new SceneObject("Burning rider");
            rider.AddComponent(EffectKit.Shed("fx/fireball", 9, 0.42f, 0.28f)).sortingOrder = DrawOrder.ENEMY_SHOT - 1;
            return field = rider.AddComponent(new BurnProjectile { _totalDamageFactor = 0.25f });
        }
    }

    // Shots that change speed or course.

    public static BulletProjectileAccel Quickening => field ??= Bullet(
        new BulletProjectileAccel { _graph = Curve.Smooth((0, 0.15f), (0.4f, 0.25f), (1, 1)) }, "Quickening", 9, 0.14f)
        .Pointed("bullets/needle");

    public static BulletProjectileCurveAccel Swerving => field ??= Bullet(
        new BulletProjectileCurveAccel { _curveTime = 0.7f, _graph = Curve.Smooth((0, 0.7f), (0.55f, 0.05f), (1, 1)) },
        "Swerving", speed: 6.5f, radius: 0.21f).Spinning("bullets/star").Trailing(Glow.Enemy, 0.36f);

    public static BulletProjectileChasePlayer Chasing => field ??=
        Bullet(new BulletProjectileChasePlayer { _inChaseTransFactor = 0.035f }, "Chasing", speed: 3.4f, ORB_RADIUS)
            .Pointed("bullets/wisp").Trailing(Glow.Magic, 0.34f, 0.4f).Lasts(4);

    public static BulletProjectileWallThrough Phantom => field ??=
        Bullet(new BulletProjectileWallThrough(), "Phantom", speed: 4.2f, ORB_RADIUS).Pointed("bullets/wisp");

    public static BulletProjectileBouncing Bouncing => field ??=
        Bullet(new BulletProjectileBouncing(), "Bouncing", speed: 6, radius: 0.21f)
            .Round("bullets/ring").Trailing(Glow.Enemy, 0.4f, 0.25f);

    public static BulletProjectileRocket Rocket => field ??=
        Bullet(new BulletProjectileRocket { _explosionPrefab = Explosion }, "Rocket", speed: 14, radius: 0.2f)
            .Set(rocket => rocket._bulletHitShake = new(shakeForce: 2, shakeTimeScale: 3))
            .Pointed("bullets/rocket").ForHero().Shedding(EffectKit.Shed("fx/smoke", 5, 0.36f, 0.4f));

    // Shots that multiply or grow.

    public static CrossSplitBullet CrossSplit => field ??=
        Bullet(new CrossSplitBullet { _splitFromDistance = 0.3f }, "Cross split", speed: 5, ORB_RADIUS)
            .Spinning("bullets/cross");

    public static SplitBulletProjectile Cluster => field ??=
        Bullet(new SplitBulletProjectile { _splitProjectile = Shard }, "Cluster", speed: 5, radius: 0.27f)
            .Spinning("bullets/cluster", turnsPerSecond: 0.8f);

    public static BulletFactoryProjectile Hive => field ??= Bullet(
        new BulletFactoryProjectile
        {
            _bulletPrefab = RollingBomb,
            _shootFrequencyGraph = Curve.Linear((0, 1), (3.5f, 0.6f)),
        },
        "Hive", speed: 1.2f, radius: 0.38f).Spinning("bullets/hive", turnsPerSecond: 0.4f);

    public static GrowBulletProjectile Growing => field ??=
        Bullet(new GrowBulletProjectile { _maxScale = 6, _timeToMaxGrow = 4 }, "Growing", speed: 2.6f, radius: 0.2f)
            .Round("bullets/orb-large", 0.5f)
            .Set(orb =>
            {
                orb._bulletScaleBase = orb.BodyTransform.parent!;
                orb._effectRenderer = AddRipple(orb);
            });

    // Formations.

    public static BulletProjectileWrapper Arrowhead => field ??= Formation("Arrowhead", speed: 4.2f, Bead,
        Enumerable.Range(-2, 5).Select(i => new Vector2(i * 0.45f, 0.7f - Math.Abs(i) * 0.35f)));

    public static BulletProjectileCircleWrapper Crescent => field ??=
        Ring("Crescent", speed: 4, Bead, count: 7, radius: 1.1f, fill: 0.5f);

    public static BulletProjectileCircleWrapper Hoop => field ??= Ring("Hoop", speed: 3.4f, Bead, count: 12, radius: 1);

    public static BulletProjectileChain Chain => field ??=
        Bullet(new BulletProjectileChain { projectilePrefab = ChainLink }, "Chain", speed: 8, radius: 0.24f)
            .Pointed("bullets/hook");

    private static BulletProjectileChain ChainLink => field ??=
        Bullet(new BulletProjectileChain { head = false }, "Chain link", speed: 0, radius: 0.14f)
            .Pointed("bullets/link").Lasts(7);

    // Electricity.

    public static BulletProjectile Volt => field ??= Electric(new BulletProjectile(), "Volt", speed: 4.5f);

    public static ElecBulletCreateBullet VoltPair => field ??=
        Bullet(new ElecBulletCreateBullet { _bulletPrefab = Volt, _elecPrefab = SparkLine }, "Volt pair", 0, radius: 0);

    public static SparkBulletProjectile TetheredSpark => field ??=
        Electric(new SparkBulletProjectile(), "Tethered spark", speed: 4).Set(orb =>
        {
            const float FIELD_RADIUS = 0.8f;
            orb._line = orb.sceneObject.AddChild("Tether").AddComponent(Current(0.07f, Glow.Volt.WithAlpha(0.6f)));
            var area = orb._sparkGroup = Level(orb.sceneObject, "Electrified");
            area.layer = Layer.Projectile;
            area.SetActive(false);
            area.AddComponent(new Body { type = BodyType.Kinematic });
            area.AddComponent(new CircleCollider { radius = FIELD_RADIUS, isTrigger = true });
            area.AddComponent(new SparkBulletEventBroadcaster { _observer = orb });
            area.AddComponent(EffectKit.Rising("fx/arc", 45, 0.7f, FIELD_RADIUS * 0.7f, 0.16f, Glow.Volt).Tuned(arcs =>
            {
                arcs.gravity = Vector3.zero;
                arcs.rotation = (0, 360);
                arcs.sortingOrder = DrawOrder.ENEMY_SHOT - 1;
            }));
            Mark(area, "fx/warn-disc", 2 * FIELD_RADIUS);
        });

    public static ThunderStrikeProjectile ThunderStrike => field ??= Area(
        new ThunderStrikeProjectile
        {
            _bulletPrefab = Volt,
            _explosionParticlePrefab = Effects.Lightning,
            _explostionSound = Sound.Clip.LaserShot,
        },
        "Thunder strike", radius: 0.8f);

    public static BulletLightningChainBullet ChainLightning => field ??=
        Bullet(new BulletLightningChainBullet { _guideMaxDistance = 4 }, "Chain lightning", speed: 16, radius: 0.16f)
            .Pointed("bullets/zap").ForHero().Trailing(Glow.Hero, 0.22f);

    private static EffectSparkLineRender SparkLine
    {
        get
        {
            if (field != null) return field;
            var line = new SceneObject("Spark line");
            line.AddComponent(new Body { type = BodyType.Kinematic });
            line.AddComponent(Current(0.12f, Glow.Volt)).useWorldSpace = false;
            var box = line.AddChild(new SceneObject("Box") { layer = Layer.Projectile })
                .AddComponent(new BoxCollider { size = Vector2.one * 0.1f, isTrigger = true });
            return field = line.AddComponent(new EffectSparkLineRender { _collider = box, _pointMultiplier = 4 });
        }
    }

    // Thrown at a spot.

    public static BulletProjectileGravityExplosion Bomb => field ??= Shell(
        new BulletProjectileGravityExplosion { _explosionProjectilePrefab = Explosion, heightMultiply = 2.4f },
        "Bomb", "bullets/bomb", speed: 4.5f, markRadius: BLAST_RADIUS).Hits(null);

    public static DestinationBulletProjectile RollingBomb => field ??= Bullet(
        new DestinationBulletProjectile
        {
            _velocityPerTime = Curve.Smooth((0, 2), (0.5f, 7), (1.5f, 5)),
            _particleOnReachDestination = Effects.Landing,
            _explosionPrefab = SmallExplosion,
            _stopDelay = 0.8f,
        },
        "Rolling bomb", speed: 0, radius: 0.22f).Round("bullets/bomb")
            .Set(bomb => bomb._effectRenderer = AddRipple(bomb));

    public static DropBulletProjectile FallingIcicle => field ??=
        Falling("Falling icicle", "bullets/icicle", 1.1f, IceCrash);

    // Blows and blasts.

    private const float BLAST_RADIUS = 1.3f;
    private const float SMALL_BLAST_RADIUS = 0.85f;

    /// <summary>The unseen blow of a body that runs into the hero.</summary>
    public static TargetProjectile Touch => field ??=
        Area(new TargetProjectile { _hitParticlePrefab = Effects.EnemyShotPop }, "Touch", radius: 0.3f);

    public static ExplosionProjectile SmallExplosion => field ??=
        BulletKit.Explosion("Small explosion", SMALL_BLAST_RADIUS, Effects.SmallExplosion);

    public static ExplosionProjectile Explosion => field ??=
        BulletKit.Explosion("Explosion", BLAST_RADIUS, Effects.Explosion);

    public static ExplosionProjectile Stomp => field ??= BulletKit.Explosion("Stomp", 1.7f, Effects.ShockRing);

    public static ExplosionProjectile IceCrash => field ??=
        BulletKit.Explosion("Ice crash", SMALL_BLAST_RADIUS, Effects.IceBurst);

    public static LaserProjectile Beam => field ??=
        Laser("Beam", "fx/beam", width: 0.4f, seconds: 0.35f, DrawOrder.ENEMY_SHOT).Set(laser =>
        {
            laser._hitParticlePrefab = Effects.EnemyShotPop;
            laser._raycaster._shotSound = Sound.Clip.LaserShot;
        });

    /// <summary>Any kind of bullet in the look of the common orb.</summary>
    public static T OrbOf<T>(T kind, string name, float speed) where T : BulletProjectile =>
        Bullet(kind, name, speed, ORB_RADIUS).Round("bullets/orb").Tailed();

    /// <summary>Something that drops from above on a marked spot. Only its landing hurts.</summary>
    public static DropBulletProjectile Falling(string name, string sprite, float scale, ExplosionProjectile crash)
    {
        const float FALL_AT = 0.65f;
        const float LANDS_AT = 1;
        const float HEIGHT = 11;
        const string THING = "Upright/Thing";

        var drop = Bullet(new DropBulletProjectile { _explosionProjectile = crash }, name, speed: 0, radius: 0)
            .Lasts(LANDS_AT + 0.1f).Hits(null);
        float diameter = 2 * crash.Require<CircleCollider>().radius;
        var floor = Level(drop.sceneObject, "Floor");
        drop._rangeRenderer = Mark(floor, "fx/warn-circle", diameter);
        Mark(floor.AddChild("Fill"), "fx/warn-disc", diameter);
        Picture(floor.AddChild(Figure.Upright("Upright")), "Thing", sprite, scale).sortingOrder = DrawOrder.ENEMY_SHOT;
        var fall = new Clip("Fall", LANDS_AT + 0.1f)
            .Scale("Fill", (0, 0), (LANDS_AT, 1, Ease.InQuad))
            .MoveY(THING, (0, HEIGHT), (FALL_AT, HEIGHT), (LANDS_AT, 0, Ease.InQuad))
            .Active(THING, (0, false), (FALL_AT, true), (LANDS_AT, false))
            .Call<DropBulletProjectile>(LANDS_AT, bullet => bullet.OnDropped());
        floor.transform.Find(THING)!.sceneObject.SetActive(false);
        drop._dropAnimator = floor.AddComponent(new Animator { machine = new StateMachine(fall) });
        return drop;
    }

    private static T Fiery<T>(T kind, string name, float speed) where T : BulletProjectile =>
        Bullet(kind, name, speed, ORB_RADIUS).Pointed("bullets/fire").Hits(Effects.FireHit)
            .Shedding(EffectKit.Shed("fx/fireball", 3, 0.24f, 0.3f));

    private static T Electric<T>(T kind, string name, float speed) where T : BulletProjectile =>
        Bullet(kind, name, speed, radius: 0.21f).Spinning("bullets/volt", turnsPerSecond: 2).Hits(Effects.VoltHit);

    private static LineRenderer Current(float width, Color color) =>
        new() { width = width, color = color, sortingOrder = DrawOrder.ENEMY_SHOT - 1 };

    /// <summary>A ring over the body, sorted with it as one.</summary>
    private static SpriteRenderer AddRipple(BulletProjectile bullet)
    {
        var ring = Picture(bullet.Grouped().art, "Ripple", "fx/ring");
        ring.sortingOrder = bullet.body!.sortingOrder + 1;
        ring.color = Glow.EnemyLight.WithAlpha(0);
        return ring;
    }
}
