/*
 * Builds two turning laser blocks and a fixed turret, each once on first read. The blocks differ
 * in the sign of their speed alone: BuildBlock hands a blinking lamp, a group of two beams and the
 * timing to a LaserBlock. The turret instead gives LaserObstacle a beam and two spark objects as
 * templates, which are not its children. Sparks serves both kinds and makes a new object on each
 * call, since every user needs its own.
 */
namespace Pexmoor.Content;

/// <summary>The Furnace's laser blocks and turrets.</summary>
public static class Lasers
{
    private const float TURN_SPEED = 13;
    /// <summary>
    /// Used both as the length of the lamp's clip and as the block's delay, so the last blink ends
    /// as the delay does.
    /// </summary>
    private const float WARM_UP = 2;
    /// <summary>
    /// Width of the block beam's hit area. Its picture is 2.2 times as wide, 0.44, so the glow
    /// reaches past what hits.
    /// </summary>
    private const float BEAM_WIDTH = 0.2f;

    /// <summary>Its two beams turn counter-clockwise. While the chapter's gimmick is off it is only a block.</summary>
    [Resource("StageBuilder/Object/LaserBlock")]
    public static SceneObject Block => field ??= BuildBlock(TURN_SPEED, start: 90);

    [Resource("StageBuilder/Object/LaserBlockClockwise")]
    public static SceneObject BlockClockwise => field ??= BuildBlock(-TURN_SPEED, start: 90);

    /// <summary>Fires down the room, through every block, for as long as the room lasts.</summary>
    [Resource("StageBuilder/Object/LaserTurret")]
    public static SceneObject Turret => field ??= BuildTurret();

    private static SceneObject BuildBlock(float speed, float start)
    {
        var block = Blocks.Block("rooms/laser-block");
        // The block must have a child named Figure.POSE, or this fails on null. Being its child,
        // the lamp follows the pose.
        var lamp = block.transform.Find(Figure.POSE)!.sceneObject.AddChild("Lamp");
        lamp.Picture("Lens", "rooms/laser-lens", order: 1).Colored(Color.white.WithAlpha(0));
        // The lens peaks at 0.4, 1.1, 1.6 and 2, so the gaps shrink from 0.7 to 0.5 to 0.4 as a
        // warning, and it ends lit. The animator sits on the lamp, so "Lens" is a path from there.
        var on = new Clip(LaserBlock.ON, WARM_UP)
            .Alpha("Lens", (0, 0), (0.4f, 1), (0.8f, 0), (1.1f, 1), (1.4f, 0), (1.6f, 1), (1.8f, 0), (WARM_UP, 1));
        var off = new Clip(LaserBlock.OFF, 0.1f).Alpha("Lens", (0, 0));
        var beams = block.AddChild("Beams");
        block.AddComponent(new LaserBlock
        {
            _animator = lamp.Animate(new StateMachine(Clip.Rest()).Trigger(on).Trigger(off)),
            _laserGroup = beams,
            _lasers = [Beam(beams), Beam(beams)],
            _rotateSpeed = speed,
            _startRotation = start,
            _delayTime = WARM_UP,
        });
        return block;
    }

    private static Laser Beam(SceneObject group)
    {
        var beam = group.AddChild("Beam");
        // Ray and collider are one unit long inside the Scaler, so its y scale is the beam's
        // length for both. The sparks hang on the beam instead, or they would be stretched too.
        var scaler = beam.AddChild("Scaler");
        scaler.Decal("Ray", "fx/beam", DrawOrder.TELEGRAPH).Spanning(BEAM_WIDTH * 2.2f, 1)
            .Turned(Quaternion.Euler(0, 0, 180));
        // The offset of half a unit down makes the area run from y 0 to y -1, so it grows away
        // from the block when scaled.
        scaler.Senses(new BoxCollider { size = (BEAM_WIDTH, 1), offset = Vector2.down / 2 });
        scaler.AddComponent<ColliderObstacle>();
        return beam.AddComponent(
            new Laser { _laserScaler = scaler.transform, _particleTransform = beam.AddChild(Sparks()).transform });
    }

    private static SceneObject BuildTurret()
    {
        var turret = new SceneObject("Laser turret") { layer = Layer.Block };
        turret.AddComponent(new BoxCollider { size = Vector2.one });
        turret.Board(Vector3.down / 2).Picture("Picture", "rooms/laser-turret");
        turret.Decal(Figure.SHADOW, "rooms/block-shadow", DrawOrder.SHADOW);
        turret.Decal("Lead", "fx/beam", DrawOrder.TELEGRAPH, Vector3.down).Spanning(BEAM_WIDTH * 2.2f, 1);

        var beam = new SceneObject("Beam");
        beam.Decal("Ray", "fx/beam", DrawOrder.TELEGRAPH, Vector3.down / 2).Spanning(BEAM_WIDTH * 4.4f, 1);
        turret.AddComponent(new LaserObstacle
        {
            targetTeam = Team.EType.Player,
            _angle = 270,
            _laserTemplate = beam.transform,
            _sparkStartBallTemplate = Sparks().transform,
            _sparkEndBallTemplate = Sparks().transform,
        });
        return turret;
    }

    private static SceneObject Sparks() => new SceneObject("Sparks")
        .AddComponent(EffectKit.Rising("fx/twinkle", 18, 0.35f, 0.15f, 0.3f, Glow.EnemyLight)).sceneObject;
}
