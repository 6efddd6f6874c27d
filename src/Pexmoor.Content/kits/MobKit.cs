namespace Pexmoor.Content;

/// <summary>What a mob has beyond the parts of <see cref="ActorKit"/>.</summary>
public static class MobKit
{
    private const float GAUGE_HEIGHT = 1.38f;
    private const float USUAL_RADIUS = 0.45f;

    // Drawn larger than the collider under it, so that a mob reads at a glance in a crowded room: 1.1 to 1.3 units.
    private const float FIGURE_SCALE = 1.25f;

    /// <summary>An enemy with a gauge, drops and a plain death, that springs out of the floor.</summary>
    /// <param name="figure">Already animated.</param>
    /// <param name="hasDrops">False for a summoned one: a run plans its drops by the enemies of its rooms.</param>
    public static T Mob<T>(T mob, string name, Actor.EnemyType type, float radius, Figure figure, bool hasDrops = true)
        where T : MobActor
    {
        figure.animator.machine.Layer(Clips.Appear);
        mob.enemyType = type;
        mob._deadParticle ??= Effects.DeathPuff;
        figure.board.transform.localScale *= FIGURE_SCALE;
        figure.shadow.transform.localScale *= FIGURE_SCALE;
        float height = (GAUGE_HEIGHT + figure.pose.transform.localPosition.y) * figure.board.transform.localScale.y;
        ActorKit.Build(mob, name, Team.EType.Enemy, radius).Looks(figure).Gauged(Gauges.Enemy, height);
        mob.sceneObject.AddComponent(new ObjectSmallerAttacher
        {
            objectType = ObjectSmallerController.ObjectType.Actor,
            managedScaleTransformList = [mob.transform],
        });
        return hasDrops ? mob.With(new DropContainer()) : mob;
    }

    /// <summary>For <c>Leaves</c>: a piece of the drawing that is thrown clear at its own size.</summary>
    public static ParticleSystem Relic(string piece, int count = 1)
    {
        float size = Sprites.Get(piece).size.x;
        return EffectKit.Debris(piece, count, size, reach: 1.1f).Tuned(relic =>
        {
            relic.size = size;
            relic.rotation = (-20, 20);
        });
    }

    /// <summary>For <c>Leaves</c>: what every machine breaks into.</summary>
    public static ParticleSystem[] Scrap(string hull) =>
    [
        EffectKit.Spray("fx/fireball", 5, 0.6f, 0.8f, 0.35f),
        EffectKit.Debris("fx/chip", 8, 0.28f, 1.3f, Color.Hex(hull)),
    ];

    extension<T>(T mob) where T : MobActor
    {
        /// <summary>Its health and attack against those of the average mob.</summary>
        public T Rated(float health = 1, float attack = 1) => mob.Set(_ =>
        {
            var stats = mob.Require<StatSystem>();
            (stats.hpMultiplier, stats.atkMultiplier) = (health, attack);
        });

        /// <summary>Adds a controller to those beside its default one.</summary>
        public T AlsoFires(ProjectileBase shot, AttackPattern? pattern = null, AttackDisplayerBase? telegraph = null) =>
            mob.Set(_ => mob._attackControllers = [.. mob._attackControllers, mob.Gun(shot, pattern, telegraph)]);

        /// <summary>Makes its shots start in its middle, as those that fly all around should.</summary>
        public T FromCentre() => mob.Set(_ =>
            mob.GetComponentsInChildren<AttackController>().ForEach(gun => gun._projectileStartDistance = 0));

        /// <summary>What flies out of the cloud in which it dies.</summary>
        public T Leaves(params ParticleSystem[] remains) => mob.Set(_ => mob._deadParticle = Effects.Puff(
            $"{mob.name} death", mob.Require<CircleCollider>().radius / USUAL_RADIUS, remains));

        /// <summary>An area, for the caller to place, that deals the mob's attack to the hero.</summary>
        public SceneObject Hazard(string name, float radius)
        {
            var area = new SceneObject(name) { layer = Layer.Interactive };
            area.AddComponent(new CircleCollider { radius = radius, isTrigger = true });
            area.AddComponent(new ColliderObstacle { _customStat = mob.Require<StatSystem>() });
            return area;
        }
    }
}
