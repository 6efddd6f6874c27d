namespace Pexmoor.Content;

/// <summary>
/// Builds projectile templates. A bullet's forward axis is its heading, local y is its left and local x is up from the
/// floor. Art that has a direction is drawn flying right.
/// </summary>
public static class BulletKit
{
    private const string ART = "Art";
    private const string SHAPE = "Shape";
    private const string BODY = "Body";

    /// <summary>Ends a shot that has left the room by an open door.</summary>
    private const float LONGEST_FLIGHT = 14;
    private const float SHADOW_WIDTH_PER_RADIUS = 2.3f;
    private const float ENEMY_SHOT_WEIGHT = 2;

    /// <summary>The local rotation of a child of a projectile that lies level, its up axis along the heading.</summary>
    public static Quaternion level => Quaternion.LookRotation(Vector3.left, Vector3.forward);

    /// <summary>A plain bullet. It is an enemy's unless <c>ForHero</c> says otherwise.</summary>
    public static BulletProjectile Bullet(string name, float speed, float radius) =>
        Bullet(new BulletProjectile(), name, speed, radius);

    /// <param name="radius">Of what hurts; 0 for a carrier, which touches nothing and casts no shadow.</param>
    public static T Bullet<T>(T kind, string name, float speed, float radius) where T : BulletProjectile
    {
        var root = Projectile(kind, name).sceneObject;
        root.AddComponent(new Body { type = BodyType.Kinematic });
        kind._bulletSpeed = speed;
        kind._lifeTime = LONGEST_FLIGHT;
        kind._weight = ENEMY_SHOT_WEIGHT;
        kind._hitParticlePrefab = Effects.EnemyShotPop;

        // The collider and the look share a node, so that a kind can scale both.
        var shape = root.AddChild(SHAPE);
        shape.layer = Layer.Projectile;
        var art = Level(shape, ART);
        kind._customBulletTransform = art.transform;
        if (radius > 0)
        {
            shape.AddComponent(new CircleCollider { radius = radius, isTrigger = true });
            AddShadow(shape, radius * SHADOW_WIDTH_PER_RADIUS);
            root.AddComponent(new ObjectSmallerAttacher { managedScaleTransformList = [shape.transform] });
        }
        return kind;
    }

    /// <summary>A bare projectile object, heading right.</summary>
    public static T Projectile<T>(T kind, string name) where T : ProjectileBase
    {
        var root = new SceneObject(name) { layer = Layer.Projectile };
        root.transform.SetHeading(Vector2.right);
        return root.AddComponent(kind);
    }

    /// <summary>A projectile that stays where it is and hurts within a radius.</summary>
    public static T Area<T>(T kind, string name, float radius) where T : ProjectileBase
    {
        Projectile(kind, name).sceneObject.AddComponent(new CircleCollider { radius = radius, isTrigger = true });
        return kind;
    }

    public static ExplosionProjectile Explosion(
        string name, float radius, ParticleObject? effect, Sound.Clip sound = Sound.Clip.Shot5) =>
        Area(new ExplosionProjectile { _explosionParticlePrefab = effect, _explostionSound = sound }, name, radius);

    /// <summary>
    /// A beam that reaches the first wall, flares and thins out. Its sprite is one unit long and stretches upwards.
    /// </summary>
    public static LaserProjectile Laser(string name, string sprite, float width, float seconds, int order)
    {
        var laser = Projectile(new LaserProjectile { lifeTime = seconds }, name);
        laser.sceneObject.AddComponent(new Body { type = BodyType.Kinematic });
        var ray = laser.sceneObject.AddChild("Ray");
        laser._raycaster = ray.AddComponent(new LaserRaycaster { _projectile = laser });
        var beam = Level(ray, "Beam");
        beam.layer = Layer.Projectile;
        beam.AddComponent(new BoxCollider { size = new Vector2(width, 1), offset = Vector2.up / 2, isTrigger = true });
        Picture(beam, ART, sprite).sortingOrder = order;
        float full = width / Sprites.Get(sprite).size.x * 1.6f;
        var flare = new Clip("Flare", seconds).Squash(ART,
            (0, full * 0.6f, 1), (seconds * 0.15f, full * 1.2f, 1), (seconds * 0.5f, full, 1), (seconds, 0, 1));
        beam.AddComponent(new Animator { machine = new StateMachine(flare) });
        return laser;
    }

    /// <summary>A shell for <c>Lobs</c>, with markers of this radius on the spot where it will land.</summary>
    public static T Shell<T>(T kind, string name, string sprite, float speed, float markRadius) where T : LobbedShell
    {
        const float RADIUS = 0.25f;
        Bullet(kind, name, speed, RADIUS).Spinning(sprite, turnsPerSecond: 1.2f);
        var marker = Level(kind.sceneObject, "Marker");
        Mark(marker, "fx/warn-circle", 2 * markRadius / LobbedShell.MARKER_SCALE);
        var fill = marker.AddChild("Fill");
        Mark(fill, "fx/warn-disc", 2 * markRadius / (LobbedShell.MARKER_SCALE * LobbedShell.FILL_SCALE));
        kind._destWarningTransform = marker.transform;
        kind._destWarningTransform2 = fill.transform;
        return kind;
    }

    /// <summary>
    /// Copies of a bullet that fly as one, each at a place measured as (right, ahead) from the carrier.
    /// </summary>
    public static BulletProjectileWrapper Formation(
        string name, float speed, BulletProjectile member, IEnumerable<Vector2> places)
    {
        var carrier = Bullet(new BulletProjectileWrapper(), name, speed, radius: 0);
        var group = Group(carrier);
        carrier._projectiles = [.. places.Select(place =>
        {
            var copy = group.AddChild(member.sceneObject.Copy()).transform;
            copy.localPosition = place.WithZ(BulletProjectile.GLOBAL_BULLET_SPACE_HEIGHT);
            return copy;
        })];
        return carrier;
    }

    /// <summary>A ring of bullets, or the front part of one, that is built in place and then flies off.</summary>
    public static BulletProjectileCircleWrapper Ring(
        string name, float speed, BulletProjectile member, int count, float radius, float fill = 1)
    {
        var kind = new BulletProjectileCircleWrapper
        {
            _projectilePrefab = member.sceneObject.Copy().Require<BulletProjectile>().Hovering(),
            _bulletCount = count,
            _radius = radius,
            _fill = fill,
            _bulletCreateDuration = 0.6f,
        };
        var group = Group(Bullet(kind, name, speed, radius: 0));
        group.transform.localRotation *= Quaternion.Euler(0, 0, 90 - 180 * fill * (count - 1) / count);
        return kind;
    }

    /// <summary>A sprite of a given width on the floor, among the telegraphs.</summary>
    public static SpriteRenderer Mark(SceneObject parent, string sprite, float width)
    {
        var mark = Picture(parent, "Mark", sprite);
        mark.transform.localScale = Vector3.one * (width / mark.sprite!.size.x);
        mark.sortingLayer = DrawLayer.Ground;
        mark.sortingOrder = DrawOrder.TELEGRAPH;
        return mark;
    }

    /// <summary>Adds a child that lies level, its up axis along the projectile's heading.</summary>
    public static SceneObject Level(SceneObject parent, string name)
    {
        var child = parent.AddChild(name);
        child.transform.localRotation = level;
        return child;
    }

    public static SpriteRenderer Picture(SceneObject parent, string name, string sprite, float scale = 1)
    {
        var picture = parent.AddChild(name).AddComponent(new SpriteRenderer { sprite = Sprites.Get(sprite) });
        picture.transform.localScale = Vector3.one * scale;
        picture.sortingOrder = parent.transform.childCount;
        return picture;
    }

    extension<T>(T bullet) where T : BulletProjectile
    {
        /// <summary>The node that holds the look. It lies level, its up axis along the heading.</summary>
        public SceneObject art => bullet.BodyTransform.sceneObject;

        /// <summary>The sprite that Pointed, Round or Spinning gave it, if any.</summary>
        public SpriteRenderer? body => bullet.BodyTransform.Find(BODY)?.sceneObject.GetComponent<SpriteRenderer>();

        /// <summary>Art that points the way it flies.</summary>
        public T Pointed(string sprite, float scale = 1)
        {
            Body(bullet, sprite, scale).transform.localEulerAngles = new Vector3(0, 0, 90);
            return bullet;
        }

        /// <summary>Art that faces the camera whichever way it flies.</summary>
        public T Round(string sprite, float scale = 1)
        {
            Body(bullet, sprite, scale).sceneObject.AddComponent<BillboardBase>();
            return bullet;
        }

        public T Spinning(string sprite, float turnsPerSecond = 1.5f, float scale = 1)
        {
            Body(bullet, sprite, scale);
            float seconds = 1 / turnsPerSecond;
            var spin = new Clip("Spin", seconds).Loop().Turn(BODY, (0, 0), (seconds, -360, Ease.Linear));
            bullet.art.AddComponent(new Animator { machine = new StateMachine(spin) });
            return bullet;
        }

        /// <summary>
        /// The wake of an enemy's orb, behind its body. The body draws it, lying level whichever way the body turns.
        /// </summary>
        public T Tailed(float scale = 1)
        {
            var body = bullet.body ?? throw new InvalidOperationException($"{bullet.name}: a wake needs a body first.");
            body.under = new Underlay(Sprites.Get("bullets/tail"), turn: 90, scale);
            return bullet;
        }

        /// <summary>
        /// Sorts all that its art holds as one among other shots, as a look of more than its body needs. The body keeps
        /// its place above what is added at the orders below it.
        /// </summary>
        public T Grouped()
        {
            if (bullet.art.GetComponent<SortingGroup>() == null)
            {
                int order = bullet.body?.sortingOrder ?? DrawOrder.ENEMY_SHOT;
                bullet.art.AddComponent(new SortingGroup { sortingOrder = order });
            }
            return bullet;
        }

        /// <summary>Where the whole shot is drawn among others; it is an enemy's unless this says otherwise.</summary>
        public T Sorted(int order)
        {
            Renderer front = bullet.art.GetComponent<SortingGroup>() ?? (Renderer?)bullet.body ?? throw
                new InvalidOperationException($"{bullet.name}: give it its look before its place among shots.");
            front.sortingOrder = order;
            return bullet;
        }

        /// <summary>A band along its way, which shows curves and bounces and fades after the bullet is gone.</summary>
        public T Trailing(Color color, float width, float seconds = 0.2f)
        {
            var trail = bullet.sceneObject.AddChild("Trail");
            trail.SetActive(false);
            bullet._trail = trail.AddComponent(new TrailRenderer
            {
                time = seconds,
                startWidth = width,
                endWidth = 0,
                startColor = color.WithAlpha(0.7f),
                endColor = color.WithAlpha(0),
                sortingOrder = -1,
            });
            return bullet;
        }

        /// <summary>Particles that it gives off; see <see cref="EffectKit.Shed"/>.</summary>
        public T Shedding(ParticleSystem layer)
        {
            bullet.Grouped().art.AddChild("Particles").AddComponent(layer);
            return bullet;
        }

        /// <summary>Shows it at the height of other shots, for the kinds that stay on the floor at launch.</summary>
        public T Hovering()
        {
            bullet.BodyTransform.localPosition = Vector3.left * BulletProjectile.GLOBAL_BULLET_SPACE_HEIGHT;
            return bullet;
        }

        public T Hits(ParticleObject? effect) => bullet.Set(_ => bullet._hitParticlePrefab = effect);

        public T Lasts(float seconds) => bullet.Set(_ => bullet._lifeTime = seconds);

        public T Weighs(float knockBack) => bullet.Set(_ => bullet._weight = knockBack);

        public T Sounds(Sound.Clip shot) => bullet.Set(_ => bullet._shotSound = shot);

        /// <summary>Draws it among the hero's shots and gives it their hit spark.</summary>
        public T ForHero() => bullet.Sorted(DrawOrder.HERO_SHOT).Hits(Effects.HitSpark);
    }

    /// <summary>
    /// The sprite of a bullet's look. Alone in its art it sorts the bullet among others, so it starts at an enemy
    /// shot's order; in a group it stays above what the group holds at lower orders.
    /// </summary>
    private static SpriteRenderer Body(BulletProjectile bullet, string sprite, float scale)
    {
        var body = Picture(bullet.art, BODY, sprite, scale);
        body.sortingOrder = DrawOrder.ENEMY_SHOT;
        return body;
    }

    private static SceneObject Group(BulletFormation carrier)
    {
        var group = Level(carrier.sceneObject, "Group");
        carrier._groupRoot = group.transform;
        return group;
    }

    /// <summary>Casts the shadow that <see cref="CombatServices"/> draws, with the others, under the shot.</summary>
    private static void AddShadow(SceneObject shape, float width) => shape.AddComponent(new ShotShadow { width = width });
}
