/*
 * Builds the spikes, balls, saw, floor beams and fire patch, each once on first read. The builders
 * share a pattern: make a root, add pictures and a sensor, then attach the component that runs the
 * hazard and give it references to those parts. Spikes, balls and floor beams also carry a
 * ColliderObstacle, while the saw has a Blade on its moving part and the fire patch relies on its
 * own component. Variants such as the two balls or the two floor beams differ by one argument.
 */
using static Pexmoor.Content.EffectKit;

namespace Pexmoor.Content;

/// <summary>The hazards that a stage file can place, and the fire that a boss leaves.</summary>
public static class Obstacles
{
    [Resource("StageBuilder/Object/Spikes")]
    public static SceneObject Spikes => field ??= BuildSpikes();

    [Resource("StageBuilder/Object/BallAcross")]
    public static SceneObject BallAcross => field ??= Ball(SphereObstacle.Direction.Horizontal);

    [Resource("StageBuilder/Object/BallAlong")]
    public static SceneObject BallAlong => field ??= Ball(SphereObstacle.Direction.Vertical);

    /// <summary>Runs two units to either side. Its damage is the same in every chapter.</summary>
    [Resource("StageBuilder/Object/Saw")]
    public static SceneObject Saw => field ??= BuildSaw(length: 4, damage: 60);

    /// <summary>Four units wide. Only its x counts, and it runs only while the chapter's gimmick is on.</summary>
    [Resource("StageBuilder/Object/FloorBeam")]
    public static SceneObject FloorBeam => field ??= BuildFloorBeam(offset: 1);

    /// <summary>Half a round behind <see cref="FloorBeam"/>.</summary>
    [Resource("StageBuilder/Object/FloorBeamLate")]
    public static SceneObject FloorBeamLate => field ??= BuildFloorBeam(offset: 2);

    /// <summary>
    /// Has no resource path, unlike the hazards above, so code takes it from this property.
    /// </summary>
    public static FieldFireObstacle FirePatch => field ??= BuildFirePatch(radius: 0.6f);

    private static SceneObject BuildSpikes()
    {
        var trap = new SceneObject("Spikes");
        trap.Decal("Plate", "rooms/spike-plate", DrawOrder.FLOOR_MARK);
        var spikes = trap.AddChild("Spikes");
        // Both rows hang on one child, so moving that child moves them together while plate, light
        // and sensor stay in place.
        foreach (float y in new[] { 0.2f, -0.24f })
            spikes.Picture("Row", "rooms/spikes", Vector3.up * y).Turned(Props.vertical);
        trap.AddComponent<ColliderObstacle>();
        // The light and the sensor are created inside this initializer; the light lies one order
        // above the plate so that it shows.
        trap.AddComponent(new SpikeObstacle
        {
            _spikeGroupTf = spikes.transform,
            _floorRedLight = trap.Decal("Light", "rooms/spike-light", DrawOrder.FLOOR_MARK + 1),
            _collider = trap.Senses(new BoxCollider { size = (0.6f, 0.6f) }),
        });
        return trap;
    }

    private static SceneObject Ball(SphereObstacle.Direction direction)
    {
        var ball = new SceneObject("Ball");
        var art = ball.AddChild("Art");
        art.AddChild(Figure.Shadow(0.95f));
        // The picture is raised by 0.3, the collider's radius. The rotator sits on the picture, so
        // the shadow beneath does not spin with it.
        art.Board().Picture("Ball", "rooms/ball", Vector3.up * 0.3f)
            .With(new AutoRotator { rotateSpeed = Vector3.back * 240 });
        // A kinematic body is moved by code and is not pushed by forces or collisions.
        ball.AddComponent(new Body { type = BodyType.Kinematic });
        ball.AddComponent<ColliderObstacle>();
        ball.AddComponent(new SphereObstacle
        {
            _direction = direction,
            _rootTf = art.transform,
            _collider = ball.Senses(new CircleCollider { radius = 0.3f }),
        });
        return ball;
    }

    private static SceneObject BuildSaw(float length, float damage)
    {
        var saw = new SceneObject("Saw");
        var blade = saw.AddChild("Blade");
        // The sensor belongs to the blade and not to the root, so the hit area travels along the
        // track with it.
        blade.Senses(new CircleCollider { radius = 0.38f });
        blade.AddChild(Figure.Shadow(1));
        blade.Picture("Disc", "rooms/saw", Vector3.back * 0.25f)
            .With(new AutoRotator { rotateSpeed = Vector3.back * 600 });
        // BladeChain is not told the length. It is present just in the width of the track picture,
        // whose transform is passed here; a length of 4 centred on the root gives two units to
        // either side.
        saw.AddComponent(new BladeChain
        {
            _blade = blade.AddComponent<Blade>(),
            _damage = damage,
            _bladeTransform = blade.transform,
            _chainTransform =
                saw.Decal("Track", "rooms/saw-track", DrawOrder.FLOOR_MARK).Spanning(length, 0.3f).transform,
        });
        return saw;
    }

    private static SceneObject BuildFloorBeam(float offset)
    {
        var beam = new SceneObject("Floor beam");
        beam.Decal("Ray", "rooms/floor-beam", RoomKit.UNDER_WALLS);
        // Stretches the picture by 12 percent and back. The collider is on the root, so the hum
        // does not change what is hit.
        beam.Loops(new Clip("Hum", 0.16f).Squash("Ray", (0, 1, 1), (0.08f, 1, 1.12f), (0.16f, 1, 1)));
        // One collider is both the sensor and the component's _bbox, so a change made through
        // either shows in both.
        var area = new BoxCollider { size = (3.6f, 0.2f) };
        beam.Senses(area);
        beam.AddComponent<ColliderObstacle>();
        beam.AddComponent(new FloorBeamObstacle
        {
            _rb = beam.AddComponent(new Body { type = BodyType.Kinematic }),
            _bbox = area,
            _moveSpeed = 2.2f,
            _offsetMultiplier = offset,
        });
        return beam;
    }

    /// <summary>
    /// Every size comes from the radius. For 0.6 the glow gets 2.04, the flames 0.48 and the sensor
    /// 0.6, so changing the radius keeps picture and hit area in step.
    /// </summary>
    private static FieldFireObstacle BuildFirePatch(float radius)
    {
        var patch = new SceneObject("Fire patch");
        patch.AddChild("Embers").AddComponent(Stain("fx/glow", radius * 3.4f, 0.9f, Glow.Enemy).Tuned(embers =>
        {
            // Looping with a duration of 0.3 keeps renewing the glow for as long as the patch
            // burns.
            embers.loop = true;
            embers.duration = 0.3f;
        }));
        patch.AddChild("Flames").AddComponent(Rising("fx/flame", 14, 0.7f, radius * 0.8f, 0.7f));
        var area = patch.Senses(new CircleCollider { radius = radius });
        return patch.AddComponent(new FieldFireObstacle { _collider = area });
    }
}
