namespace Pexmoor.Content;

/// <summary>
/// What every fighting object is made of. Mobs, bosses and props start from <see cref="Build"/>:
/// <code>
/// ActorKit.Build(new CactusMobActor(), "Cactus", Team.EType.Enemy, radius: 0.45f)
///     .Looks(Figure.Build("mobs/cactus").Animate(Clips.Hop, Clips.Lunge()))
///     .Walks(2.2f).Beat(Move, Stop, Attack).Fires(Bullets.Thorn, Patterns.Fan(3, degrees: 30))
/// </code>
/// </summary>
public static class ActorKit
{
    /// <summary>An actor with stats, health, buffs, a body and a round collider.</summary>
    /// <param name="statKey">Its row of the stat table. A wave gives its enemies theirs.</param>
    public static T Build<T>(T actor, string name, Team.EType team, float radius, string statKey = "") where T : Actor
    {
        var root = new SceneObject(name) { layer = Layer.Actor };
        root.AddComponent(new StatSystem { statKey = statKey });
        root.AddComponent(new Health
        {
            _hitSound = Sound.Clip.EnemyHit,
            _dieSound = team == Team.EType.Enemy ? Sound.Clip.EnemyDie : Sound.Clip.None,
        });
        root.AddComponent(new BuffSystem());
        root.AddComponent(new Body { type = BodyType.Kinematic });
        root.AddComponent(new CircleCollider { radius = radius });
        actor._team = team;
        return root.AddComponent(actor);
    }

    extension<T>(T actor) where T : Actor
    {
        /// <summary>Gives it its figure, which flashes when it is hit. Animate the figure first.</summary>
        public T Looks(Figure figure)
        {
            actor.sceneObject.AddChild(figure.top);
            figure.board.AddComponent<ColorCoverController>();
            actor._unitScaleTransform = figure.top.transform;
            actor._rootTransform = figure.root.transform;
            actor._animator = figure.root.GetComponent<Animator>();
            return actor;
        }

        /// <summary>Lets it move and be pushed. A mob goes 1.35 times as fast as <paramref name="speed"/>.</summary>
        /// <param name="rampSeconds">From standing to full speed.</param>
        /// <param name="mass">Against the hero's 1, when they push each other.</param>
        public T Walks(float speed, float rampSeconds = 0.2f, float mass = 1)
        {
            var body = actor.Require<Body>();
            body.type = BodyType.Dynamic;
            body.mass = mass;
            actor.sceneObject.AddComponent(new MoveController
            {
                _moveSpeed = speed,
                _useAccelerate = true,
                _moveAccelerateGraph = Curve.Linear((0, 0.2f), (rampSeconds, 1)),
            });
            return actor;
        }

        /// <summary>Shows its health in a gauge, so far up the screen from its feet.</summary>
        public T Gauged(GaugeIndicator gauge, float height)
        {
            var place = (actor._unitScaleTransform ?? actor.transform).sceneObject.AddChild("Gauge place").transform;
            place.localPosition = Figure.uprightRotation * Vector3.up * height;
            var health = actor.Require<Health>();
            health._indicatorPlace = place;
            health._indicatorPrefab = gauge;
            return actor;
        }

        /// <summary>The states that it goes through in each cycle of the common beat.</summary>
        public T Beat(params ActionSync.ActionState[] cycle) =>
            actor.With(new ActionSync { _data = new ActionData(cycle) });

        public T AsBoss()
        {
            actor.enemyType = Actor.EnemyType.EnemyBoss;
            return actor.With(new BossClassifier());
        }

        /// <summary>Its default attack, which it binds when it wakes.</summary>
        public T Fires(
            ProjectileBase shot,
            AttackPattern? pattern = null,
            AttackDisplayerBase? telegraph = null,
            float damage = 1) =>
            actor.Set(_ => actor._defaultAttack = actor.Gun(shot, pattern, telegraph, damage));

        /// <summary>Hurts whoever stays against it. Switch the attacher off to make it harmless.</summary>
        public T HurtsOnTouch(float damage = 1)
        {
            const float REACH = 0.12f;
            const float INTERVAL = 0.2f;
            float radius = actor.Require<CircleCollider>().radius + REACH;
            var blow = BulletKit.Area(new TargetProjectile { _useProjectileEffect = false }, "Touch", radius);
            var gun = actor.Gun(blow, damage: damage);
            gun._projectileStartDistance = 0;
            return actor.With(
                new AutoAttackAttacher { _owner = actor, _attackController = gun, _autoAttackInterval = INTERVAL });
        }

        /// <summary>A further attack controller, which the actor's own code attaches and fires.</summary>
        public AttackController Gun(
            ProjectileBase shot,
            AttackPattern? pattern = null,
            AttackDisplayerBase? telegraph = null,
            float damage = 1) =>
            actor.Mount(shot.name, new AttackController
            {
                _projectilePrefab = shot,
                _pattern = pattern,
                _attackDisplayerPrefab = telegraph,
                _damageMultiply = damage,
            });

        /// <summary>A controller that throws at a spot on the floor.</summary>
        public DestinationAttackController Lobs(DestinationProjectile shell, float damage = 1) =>
            actor.Mount(
                shell.name, new DestinationAttackController { _projectilePrefab = shell, _damageMultiply = damage });

        /// <summary>A controller that puts its blow on a target within reach.</summary>
        public MeleeAttackController Strikes(ProjectileBase blow, float reach, float damage = 1) =>
            actor.Mount(
                blow.name,
                new MeleeAttackController { _projectilePrefab = blow, maxRange = reach, _damageMultiply = damage });

        /// <summary>A controller that fires all of these at one target.</summary>
        public MultiAttackController Salvo(params AttackController[] guns) =>
            actor.Mount("Salvo", new MultiAttackController { _childAttackControllers = [.. guns] });

        /// <summary>Puts a controller on a child of its own, since it turns as it aims. Until then it faces down.</summary>
        public TGun Mount<TGun>(string name, TGun controller) where TGun : AttackControllerBase =>
            actor.sceneObject.AddChild($"Gun ({name})").AddComponent(controller)
                .Set(gun => gun.transform.SetHeading(Vector2.down));
    }
}
