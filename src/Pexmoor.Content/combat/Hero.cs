/*
 * Assembles the hero once as a tree of scene objects, which InGameScene copies into the scene for
 * a run. Build adds the general components first and PlayerActor last, because its fields point at
 * colliders, cursors and effects that have to exist by then. The private builders each return one
 * branch of the tree. Branches passed through Off start inactive and stay hidden until something
 * switches them on.
 */
namespace Pexmoor.Content;

/// <summary>The hero, with everything that perks switch on around it. Its skin is chosen when it wakes.</summary>
public static class Hero
{
    public const float RADIUS = 0.32f;

    /// <summary>
    /// For comparison, the dash covers 3.2 in 0.315 seconds, about 10.2 a second, or nearly twice
    /// this speed.
    /// </summary>
    private const float SPEED = 5.4f;
    /// <summary>
    /// Distance of each shield from the hero's middle. With a collider radius of 0.4, a plate
    /// covers the band from 0.75 to 1.55, well clear of the hero's own 0.32.
    /// </summary>
    private const float SHIELD_ORBIT = 1.15f;
    /// <summary>
    /// Radius that the pulse's collider reaches at the end of its clip.
    /// </summary>
    private const float PULSE_RADIUS = 3.2f;
    /// <summary>
    /// Shared by the floor marks, the dash lines and the footsteps. It is set relative to the
    /// shadows so that the marks keep their place above them if the shadow order moves.
    /// </summary>
    private const int MARK_ORDER = DrawOrder.SHADOW + 30;

    /// <summary>Copy it into a scene. Without the in-game scene it stands and fires, and has no gauge.</summary>
    public static PlayerActor Template => field ??= Build();

    private static PlayerActor Build()
    {
        var hero = new SceneObject("Hero") { tag = "Player", layer = Layer.Actor };
        hero.AddComponent<Body>();
        hero.AddComponent<StatSystem>();
        hero.AddComponent<BuffSystem>();
        hero.AddComponent<ExtendedIndicatorController>();
        hero.AddComponent<DashTimer>();
        hero.AddComponent(new Health
        {
            _invincibleTimeOnReceiveAttack = 0.6f,
            _indicatorPrefab = Gauges.Hero,
            _hitSound = Sound.Clip.PlayerHit,
        });
        // The graph climbs from 0.55 to 1 within 0.08, so a start feels immediate but not abrupt:
        // 0.55 of 5.4 is 2.97.
        hero.AddComponent(new MoveController
        {
            _moveSpeed = SPEED,
            _useAccelerate = true,
            _moveAccelerateGraph = Curve.Linear((0, 0.55f), (0.08f, 1)),
            _reactMoveDuration = 0.2f,
        });
        // Left without a picture. PlayerActor receives this transform as the place for the skin,
        // along with the list of characters to choose from.
        var skinPlace = hero.AddChild("Skin");
        skinPlace.AddComponent<ColorCoverController>();
        hero.AddChild("Footsteps").AddComponent(Footsteps());
        hero.AddChild(HeadingCursor());

        // The initializer runs before AddComponent does, from top to bottom. The child branches
        // are therefore attached, in the order written, before PlayerActor itself joins the hero.
        return hero.AddComponent(new PlayerActor
        {
            _team = Team.EType.Player,
            _customAttackPatternAdjuster = hero.AddComponent<AttackPatternAdjuster>(),
            _collider = hero.AddComponent(new CircleCollider { radius = RADIUS }),
            _characterInfos = Characters.All,
            _renderBasePlace = skinPlace.transform,

            // Sixteen steps, fast at first, all but the last of them safe from shots.
            _dashDistance = 3.2f,
            _dashDuration = 0.315f,
            _layerChangeDurationOnDash = 0.3f,
            _dashMovementGraph = Curve.Linear((0, 1.63f), (1, 0.42f)),
            _dustTemplate = Effects.Dust,
            _dashCursor = hero.AddChild(DashCursor()).Require<DashCursor>(),
            _rollingDamageTaker = hero.AddChild(Sensor("RollBox", radius: 0.75f)).AddComponent<RollingDamageTaker>(),

            _targetCursor = hero.AddChild(TargetCursor()).transform,
            _reactPulse = hero.AddChild(Pulse()).Require<ReactPulse>(),
            _shieldGO = hero.AddChild(Shield(hero.transform)),
            _rageEffect = hero.AddChild(Rage()),
            _farDistanceFieldEffect = hero.AddChild(Off(Mark("RangeField", "hero/range"))),
            _energyDrinkParticle = hero.AddChild("EnergyDrink").AddComponent(EnergyDrink()),
        });
    }

    private static SceneObject DashCursor()
    {
        // Only the root is switched off. The marks and lines below it stay active, so switching on
        // the root shows them together.
        var cursor = Off(new SceneObject("DashCursor"));
        var landing = cursor.AddChild(Mark("Landing", "hero/landing"));
        var echo = landing.AddChild(Mark("Echo", "fx/ring"));
        // The echo has faded to nothing by the time the loop restarts, which hides its jump from
        // scale 1.4 back to 0.6. As a child of the landing mark it moves along with it.
        echo.Require<SpriteRenderer>().Plays(
            new Clip("Echo", 0.6f).Loop().Scale("", (0, 0.6f), (0.6f, 1.4f, Ease.OutQuad))
                .Alpha("", (0, 0.9f), (0.6f, 0)));
        // The two lines draw one path twice: a solid arc above the actors and a faint shadow on
        // the ground. The curve peaks at 1.1 halfway and ends at 0, so the arc comes down on the
        // landing mark.
        cursor.AddComponent(new DashCursor
        {
            _line = Line("Arc", width: 0.17f, alpha: 1, DrawLayer.Overlay),
            _lineShadow = Line("ArcShadow", width: 0.12f, alpha: 0.3f, DrawLayer.Ground),
            _dest = landing.Require<SpriteRenderer>(),
            _destBlinkEffect = echo.Require<SpriteRenderer>(),
            _lineDashOffsetSpeed = -3,
            _linePointOffset = (0.45f, 0.45f),
            _lineCurveCalculator = Curve.Smooth((0, 0.2f), (0.5f, 1.1f), (1, 0)),
            _enableColor = Palette.DashGauge,
            _disableColor = Palette.Alert,
        });
        return cursor;

        LineRenderer Line(string name, float width, float alpha, DrawLayer layer) => cursor.AddChild(name).AddComponent(
            new LineRenderer
            {
                sprite = Sprites.Get("hero/dash-line"),
                tileLength = 0.45f,
                width = width,
                color = Color.white.WithAlpha(alpha),
                sortingLayer = layer,
                sortingOrder = MARK_ORDER,
            });
    }

    private static SceneObject HeadingCursor()
    {
        var cursor = new SceneObject("Heading");
        // Here the arrow alone is off and its holder stays on, since the holder carries the
        // component that controls the arrow.
        var arrow = cursor.AddChild(Off(Mark("Arrow", "hero/heading")));
        cursor.AddComponent(new WorldJoystickCursor { cursorImage = arrow, cursorDistance = 1.7f });
        return cursor;
    }

    private static SceneObject TargetCursor()
    {
        var cursor = Off(new SceneObject("TargetCursor"));
        // The pulsing sits on the child, apart from the root transform that PlayerActor takes as
        // its target cursor.
        cursor.AddChild(Mark("Brackets", "hero/target")).Require<SpriteRenderer>().Pulses();
        return cursor;
    }

    private static SceneObject Pulse()
    {
        const float SECONDS = 0.3f;
        var pulse = Off(new SceneObject("Pulse"));
        var ring = pulse.AddChild(Sensor("Ring", radius: 0.5f));
        // Sensor returns its object switched off. Without this, switching on the pulse would leave
        // the ring hidden and its collider dead.
        ring.SetActive(true);
        ring.AddComponent(
            new SpriteRenderer { sprite = Sprites.Get("fx/ring"), color = Palette.DashGauge, additive = true });
        pulse.AddComponent(new Body { type = BodyType.Kinematic });
        // The clip finds the child by the name "Ring", so rename both together. Scale grows from 1
        // to 6.4, which takes the collider radius of 0.5 to 3.2. Alpha holds at 1 until 0.1 and is
        // about half gone at 0.2. The last key tells ReactPulse that the clip is over.
        var spread = new Clip("pulse", SECONDS)
            .Scale("Ring", (0, 1), (SECONDS, 2 * PULSE_RADIUS, Ease.OutCubic))
            .Alpha("Ring", (0.1f, 1), (SECONDS, 0))
            .Call<ReactPulse>(SECONDS, ring => ring.OnAnimationEnd());
        pulse.AddComponent(new ReactPulse
        {
            _reactForce = 12,
            _animator = pulse.AddComponent(new Animator { machine = new StateMachine(Clip.Rest()).Trigger(spread) }),
        });
        return pulse;
    }

    /// <summary>Two shields that circle the hero.</summary>
    private static SceneObject Shield(Transform hero)
    {
        var shield = Off(new SceneObject("Shield"));
        shield.AddComponent(new InGameLerpFollowTarget { targetTransform = hero, _lerpFollowValue = 0.5f });
        var orbit = shield.AddChild("Orbit");
        // Turning happens on this child while the root does the following, so neither movement
        // disturbs the other.
        orbit.AddComponent(new AutoRotator { rotateSpeed = new Vector3(0, 0, 170) });
        foreach (float x in new[] { -SHIELD_ORBIT, SHIELD_ORBIT })
        {
            var plate = orbit.AddChild(new SceneObject("Plate") { layer = Layer.Shield });
            // One plate sits on either side. Both are lifted to the height at which bullets fly,
            // so that they meet shots instead of passing beneath them.
            plate.transform.localPosition = new Vector3(x, 0, BulletProjectile.GLOBAL_BULLET_SPACE_HEIGHT);
            plate.AddComponent(new CircleCollider { radius = 0.4f, isTrigger = true });
            plate.AddChild(Figure.Upright("Picture"))
                .AddComponent(new SpriteRenderer { sprite = Sprites.Get("hero/shield") });
        }
        return shield;
    }

    private static SceneObject Rage()
    {
        var rage = Off(Figure.Upright("Rage"));
        // The clip starts and ends at 1, 1, so the loop has no visible seam. Height grows as width
        // shrinks and the reverse, which keeps the flame's area nearly constant: 0.94 * 1.1 is
        // about 1.03.
        rage.AddChild("Flame").AddComponent(new SpriteRenderer { sprite = Sprites.Get("hero/rage") }).With(new Animator
        {
            machine = new StateMachine(
                new Clip("Burn", 0.36f).Loop()
                    .Squash("", (0, 1, 1), (0.12f, 0.94f, 1.1f), (0.24f, 1.04f, 0.96f), (0.36f, 1, 1))),
        });
        return rage;
    }

    /// <summary>
    /// Emission follows distance, not time: 2.2 puffs per unit make about 12 a second at full speed
    /// and none while standing.
    /// </summary>
    private static ParticleSystem Footsteps() => new()
    {
        loop = true,
        ratePerUnit = 2.2f,
        radius = 0.15f,
        sprite = Sprites.Get("fx/dust"),
        color = Color.white.WithAlpha(0.45f),
        lifetime = (0.25f, 0.4f),
        size = (0.18f, 0.32f),
        sizeOverLife = Curve.Linear((0, 1), (1, 0)),
        rise = 1,
        sortingLayer = DrawLayer.Ground,
        sortingOrder = MARK_ORDER,
    };

    /// <summary>
    /// Waits to be played, since playOnEnable is off. A rate of 24 over 0.4 seconds gives about ten
    /// arrows, which begin to shrink at 0.6 of their life.
    /// </summary>
    private static ParticleSystem EnergyDrink() => new()
    {
        playOnEnable = false,
        duration = 0.4f,
        rate = 24,
        radius = 0.6f,
        sprite = Sprites.Get("fx/arrow-up"),
        color = Palette.Gold,
        lifetime = 0.55f,
        size = (0.28f, 0.42f),
        sizeOverLife = Curve.Linear((0.6f, 1), (1, 0)),
        rise = (5, 7),
        sortingLayer = DrawLayer.Overlay,
    };

    /// <summary>A picture that lies on the floor.</summary>
    private static SceneObject Mark(string name, string sprite) => new SceneObject(name).AddComponent(new SpriteRenderer
    {
        sprite = Sprites.Get(sprite),
        sortingLayer = DrawLayer.Ground,
        sortingOrder = MARK_ORDER,
    }).sceneObject;

    /// <summary>
    /// A trigger reports contact without pushing. The object comes back inactive, so a caller that
    /// wants it live must switch it on.
    /// </summary>
    private static SceneObject Sensor(string name, float radius) =>
        Off(new SceneObject(name) { layer = Layer.Interactive })
            .AddComponent(new CircleCollider { radius = radius, isTrigger = true }).sceneObject;

    /// <summary>
    /// Returns the part it was given, so that it can wrap an expression while a tree is being
    /// built.
    /// </summary>
    private static SceneObject Off(SceneObject part)
    {
        part.SetActive(false);
        return part;
    }
}
