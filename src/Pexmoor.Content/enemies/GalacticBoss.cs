/*
 * Assembles the Observatory boss and its projectiles as templates, each built on first use and
 * then kept in its property. Build makes the figure and its state machine first, because the actor
 * takes the figure's animator, and BossKit.Boss then joins actor and figure. The arrival marker
 * and the laser rig are hung on the boss's scene object after that. Clips find their targets by
 * child name or path, so renaming a child means changing the clips that move it.
 */
using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The Observatory's boss, and what it throws.</summary>
public static class GalacticBoss
{
    /// <summary>
    /// Landing moment of the meteorite, in seconds from the start of its drop. Its squash, warning,
    /// solid collider and landing call are all timed from this one value.
    /// </summary>
    private const float FALL_SECONDS = 1.1f;

    [Resource(BossKit.FOLDER + "/BossGalactic")]
    public static BossGalactic Template => field ??= Build();

    public static DropBlock Meteorite => field ??= BuildMeteorite();

    private static BulletProjectile FallingStar => field ??= BulletKit
        .Bullet(new StarShowerBulletProjectile { _speedMultiplyRange = (0.8f, 1.25f) }, "Falling star", speed: 6.5f, radius: 0.3f)
        .Spinning("bullets/star", scale: 1.45f).Trailing(Glow.Enemy, 0.5f, 0.35f).Lasts(9);

    /// <summary>
    /// Set comes last because it reads the parent of the body's transform, which has to exist by
    /// then.
    /// </summary>
    private static GalacticAttackGiantBullet Giant => field ??= BulletKit
        .Bullet(new GalacticAttackGiantBullet { _bulletProjectileTemplate = Bullets.Orb, _bulletCount = 20 }, "Giant", speed: 8, radius: 0.8f)
        .Round("bullets/orb-large", 2f).Set(giant => giant._scaleBase = giant.BodyTransform.parent!);

    private static BossGalactic Build()
    {
        var figure = Figure.Build("bosses/galactic", scale: 0.9f).Lift(0.3f);
        var machine = figure.Machine(Clips.Hover, null, [Cast("Shower"), Cast("Laser"), Cast("Chase"), Cast("Giant"), Clips.Throes()]);
        // The wings have their own layer, so opening or closing them does not replace the cast
        // playing below. Open rests at 0 degrees with a mirrored swing of 5, and close turns the
        // wings 38 degrees in opposite directions.
        machine.Layer(Wings("open", 0).Swing("wing-left", 5).Swing("wing-right", -5)).On("open", "open").Trigger(Wings("close", 38));
        figure.Animate(machine);

        var boss = BossKit.Boss(
            new BossGalactic
            {
                _wingAnimator = figure.animator,
                _teleportParticle = Effects.Appear,
                _teleportDistanceFromPlayer = 3.5f,
                _starShowerBulletTemplate = FallingStar,
                _showerStartPositionFromWorldZero = 19,
                _showerWidth = 13,
                _showerCount = 10,
                _dropBlockTemplate = Meteorite,
                _dropBlockCount = 9,
                _dropBlockAreaSize = 9,
                _dropBlockFrequency = 0.12f,
                _dropBlockSize = (2.5f, 2.5f),
                _laserAimingPoint = AimingPoint(),
                _chaseBulletTemplate = Bullets.Swerving,
                _chaseBulletCountPerSide = 16,
                _giantBulletTemplate = Giant,
            },
            "BossGalactic", figure, radius: 1.1f, speed: 0.6f);
        // The collider, the marker and the laser are reached through the finished boss and its
        // scene object, so they are filled in here and not in the initializer above.
        boss._collider2D = boss.Require<Collider>();
        boss._teleportEffect = Marker(boss.sceneObject.AddChild("Arrival"));
        AddLaser(boss, figure.Piece("mouth").transform);
        return boss;
    }

    /// <summary>
    /// The mouth swells to 1.35 at half a second and is back to 1 when the one-second clip ends, so
    /// the cast leaves no changed scale behind.
    /// </summary>
    private static Clip Cast(string name) => new Clip(name, 1).With(Clips.Strike(Clips.BOSS_WIND_UP))
        .Scale(Path("mouth"), (0, 1), (0.5f, 1.35f), (1, 1));

    /// <summary>
    /// Each wing has a single key at time 0, which gives a held pose and not a movement. The right
    /// wing gets the negated angle: 38 turns the left by 38 and the right by -38.
    /// </summary>
    private static Clip Wings(string name, float degrees) => new Clip(name, 1.6f).Loop()
        .Turn(Path("wing-left"), (0, degrees)).Turn(Path("wing-right"), (0, -degrees));

    /// <summary>
    /// The marker starts inactive and at rest. Its "appear" trigger grows it from nothing to full
    /// size in 0.3 seconds, slightly overshooting on the way; the empty path means the marker
    /// itself.
    /// </summary>
    private static Animator Marker(SceneObject marker)
    {
        BulletKit.Mark(marker, "fx/warn-circle", 2.6f);
        marker.SetActive(false);
        var open = new Clip("appear", 0.3f).Scale("", (0, 0), (0.3f, 1, Ease.OutBack));
        return marker.AddComponent(new Animator { machine = new StateMachine(Clip.Rest()).Trigger(open) });
    }

    private static void AddLaser(BossGalactic boss, Transform mouth)
    {
        const float WIDTH = 0.35f;
        // The colour starts with alpha 0, so this large sheet darkens nothing until that alpha is
        // raised through _backBlackSprite.
        var night = BulletKit.Mark(boss.sceneObject.AddChild("Night"), "fx/white", 90);
        (night.color, night.sortingOrder) = (Palette.Ink.WithAlpha(0), DrawOrder.FLOOR_MARK);
        night.tint = Color.white.WithAlpha(0.6f);
        boss._backBlackSprite = night;

        // The muzzle is a child of the boss and merely targets the mouth, so the 1.35 swelling of
        // the mouth during a cast does not scale the laser with it.
        var muzzle = boss.sceneObject.AddChild("Muzzle");
        muzzle.AddComponent(new FlatProjection { _target = mouth, offset = Vector3.forward * BulletProjectile.GLOBAL_BULLET_SPACE_HEIGHT });
        boss._laserChargingParticle = BossKit.Charge(muzzle, Glow.Enemy);

        var laser = muzzle.AddChild("Laser");
        // Sight and harm have separate switches: the laser object starts inactive and the beam's
        // collider starts disabled. Activating the object alone shows a beam that does not yet
        // touch anything.
        laser.SetActive(false);
        laser.AddComponent<LaserRotator>();
        var beam = laser.AddChild(new SceneObject("Beam") { layer = Layer.Interactive });
        beam.transform.localEulerAngles = (0, 0, 180);
        beam.AddComponent<BlockedBeam>();
        beam.AddComponent(new ColliderObstacle { _customStat = boss.Require<StatSystem>() });
        BulletKit.Picture(beam, "Light", "fx/beam").Set(light => light.sortingOrder = DrawOrder.ENEMY_SHOT).transform.localScale = (1.4f, 1, 1);
        boss._laserTransform = laser.transform;
        // The box is one unit long and shifted by half of that, so it spans 0 to 1 from the
        // muzzle. Stretching the beam lengthwise therefore moves its far end and leaves its start
        // in place.
        boss._laserCollider =
            beam.AddComponent(new BoxCollider { size = (WIDTH, 1), offset = Vector2.up / 2, isTrigger = true, enabled = false });
    }

    /// <summary>
    /// The point is not parented to the boss, so it can travel without being carried along by the
    /// boss's movement. The follow component is added first because the aiming component takes it
    /// as a field.
    /// </summary>
    private static GalacticLaserAimingPoint AimingPoint()
    {
        var point = new SceneObject("Aiming point");
        return point.AddComponent(new GalacticLaserAimingPoint
        {
            _ingameFollowTarget = point.AddComponent<InGameLerpFollowTarget>(),
            _spriteRenderer = BulletKit.Mark(point, "fx/warn-circle", 1.8f),
        });
    }

    private static DropBlock BuildMeteorite()
    {
        const float SIZE = 1.7f;
        var block = new SceneObject("Meteorite");
        BulletKit.Mark(block.AddChild("Warning"), "fx/warn-circle", SIZE * 1.3f);
        block.AddChild(Shadow(SIZE * 1.3f));
        // Two colliders do different work: Solid is the obstacle that stays, 1.7 by 1.36, and Blow
        // is a trigger of radius 1.02 for the impact.
        block.AddChild(new SceneObject("Solid") { layer = Layer.Block }).AddComponent(new BoxCollider { size = (SIZE, SIZE * 0.8f) });
        var blow = block.AddChild(new SceneObject("Blow") { layer = Layer.Interactive });
        blow.AddComponent(new CircleCollider { radius = SIZE * 0.6f, isTrigger = true });

        var body = block.AddChild("Body");
        // The body is lowered by 0.68, half of the solid's height of 1.36, so the picture stands
        // on the lower edge of the collider.
        body.transform.localPosition = Vector3.down * (SIZE * 0.4f);
        var board = body.AddChild(Upright("Board"));
        // The block falls from 16 up, gathering speed, and lands at 1.1 seconds. The warning goes
        // out and OnDropFloor runs at that moment, while Solid follows at 1.2, so the blow comes
        // before the block becomes a wall. The squash is over at 1.3, where the clip ends.
        var fall = new Clip("drop", FALL_SECONDS + 0.2f)
            .MoveZ("Body", (0, -16), (FALL_SECONDS, 0, Ease.InCubic))
            .Squash("Body/Board", (FALL_SECONDS, 1, 1), (FALL_SECONDS + 0.05f, 1.15f, 0.85f), (FALL_SECONDS + 0.2f, 1, 1))
            .Active("Warning", (0, true), (FALL_SECONDS, false))
            .Active("Solid", (0, false), (FALL_SECONDS + 0.1f, true))
            .Call<DropBlock>(FALL_SECONDS, landed => landed.OnDropFloor());
        // The rest clip keeps Solid off, so a waiting block obstructs nothing before "drop" is
        // triggered. The spread runs the Select at once, which creates both pictures under the
        // board a single time.
        return block.AddComponent(new DropBlock
        {
            _animator = block.AddComponent(new Animator { machine = new StateMachine(Clip.Rest().Active("Solid", (0, false))).Trigger(fall) }),
            _blockVariation = [.. new[] { "a", "b" }.Select(look => BulletKit.Picture(board, look, $"bosses/meteorite-{look}").sceneObject)],
            _obstacle = blow.AddComponent<ColliderObstacle>(),
            _dropedParticle = Effects.ShockRing,
        });
    }
}
