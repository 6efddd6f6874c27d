namespace Pexmoor.Content;

/// <summary>Builds effects out of layers of particles. Sizes are in units, and later layers are drawn on top.</summary>
public static class EffectKit
{
    /// <summary>The middle of a mob's body, measured up the screen from its feet.</summary>
    public const float BODY_HEIGHT = 0.45f;

    private static readonly Curve POP = Curve.Smooth((0, 0.55f), (0.25f, 1), (1, 0.75f));
    private static readonly Curve SWELL = Curve.Smooth((0, 0.2f), (0.25f, 0.72f), (0.6f, 0.94f), (1, 1));
    private static readonly Curve DWINDLE = Curve.Smooth((0, 0.7f), (0.15f, 1), (0.6f, 0.75f), (1, 0));
    private static readonly Gradient FADE = new((0, Color.white), (0.5f, Color.white), (1, Color.white.WithAlpha(0)));

    /// <summary>
    /// An effect that plays once. Its layers above the floor are drawn by one system, each over those before it, so
    /// that one effect lies over or under another as a whole; those on the floor are drawn under the actors by one of
    /// their own.
    /// </summary>
    public static ParticleObject Effect(string name, params ParticleSystem[] layers)
    {
        var effect = new SceneObject(name);
        effect.AddComponent(new ParticleSystem
        {
            layers = LayersOf(layers.Where(layer => layer.sortingLayer != DrawLayer.Ground)),
            sortingOrder = DrawOrder.EFFECT,
        });
        var onFloor = layers.Where(layer => layer.sortingLayer == DrawLayer.Ground).ToArray();
        if (onFloor.Length > 0)
        {
            effect.AddChild("On the floor").AddComponent(new ParticleSystem
            {
                layers = LayersOf(onFloor),
                sortingLayer = DrawLayer.Ground,
                sortingOrder = onFloor[0].sortingOrder,
            });
        }
        return effect.AddComponent(new ParticleObject());
    }

    private static ParticleLayer[] LayersOf(IEnumerable<ParticleSystem> systems) =>
        [.. systems.SelectMany(system => system.layers)];

    /// <summary>An effect that runs until it is stopped.</summary>
    public static ParticleObject Aura(string name, params ParticleSystem[] layers)
    {
        var effect = Effect(name, layers);
        effect._playMode = ParticleObject.EPlayType.Loop;
        return effect;
    }

    /// <summary>
    /// Lifts all but the layers that lie on the floor, for an effect that is played at an actor's feet.
    /// </summary>
    public static ParticleObject Raised(this ParticleObject effect, float height = BODY_HEIGHT)
    {
        foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            foreach (var layer in system.layers)
            {
                if (layer.facing != ParticleFacing.Floor)
                    layer.offset = Figure.uprightRotation * Vector3.up * height;
            }
        }
        return effect;
    }

    /// <summary>One sprite that pops at a random angle and is gone.</summary>
    public static ParticleSystem Flash(string sprite, float size, float seconds, Color? color = null) =>
        Once(sprite, 1, size, seconds, color, POP).Tuned(flash => flash.rotation = (0, 360));

    /// <summary>A soft light.</summary>
    public static ParticleSystem Light(float size, float seconds, Color color) =>
        Once("fx/glow", 1, size, seconds, color, POP).Tuned(light => light.additive = true);

    /// <summary>One upright sprite that swells and fades.</summary>
    public static ParticleSystem Swell(string sprite, float size, float seconds, Color? color = null) =>
        Once(sprite, 1, size, seconds, color, SWELL);

    /// <summary>A wave that runs out over the floor.</summary>
    public static ParticleSystem Wave(float diameter, float seconds, Color color) =>
        Swell("fx/ring", diameter, seconds, color).Tuned(wave => wave.facing = ParticleFacing.Floor);

    /// <summary>A stain that stays under the actors for a while.</summary>
    public static ParticleSystem Stain(string sprite, float size, float seconds, Color? color = null) =>
        Once(sprite, 1, size, seconds, color, null).Tuned(stain =>
        {
            stain.facing = ParticleFacing.Floor;
            stain.rotation = (0, 360);
            stain.sortingLayer = DrawLayer.Ground;
            stain.sortingOrder = DrawOrder.FLOOR_MARK;
        });

    /// <summary>Sprites that fly out about as far as <paramref name="reach"/>, slowing and dwindling.</summary>
    public static ParticleSystem Spray(
        string sprite, int count, float size, float reach, float seconds, Color? color = null) =>
        Once(sprite, count, (size * 0.65f, size), (seconds * 0.7f, seconds), color, DWINDLE).Tuned(spray =>
        {
            spray.drag = 3 / seconds;
            spray.speed = (reach * spray.drag * 0.55f, reach * spray.drag);
            spray.rotation = (0, 360);
            spray.spin = (-120, 120);
            spray.colorOverLife = null;
        });

    /// <summary>Thin streaks that point the way they fly.</summary>
    public static ParticleSystem Streaks(int count, float reach, Color color) =>
        Spray("fx/streak", count, 0.2f + reach * 0.14f, reach, 0.16f + reach * 0.06f, color).Tuned(streaks =>
        {
            streaks.facing = ParticleFacing.Velocity;
            streaks.rotation = streaks.spin = 0;
        });

    /// <summary>Pieces that are thrown up and fall back.</summary>
    public static ParticleSystem Debris(string sprite, int count, float size, float reach, Color? color = null) =>
        Spray(sprite, count, size, reach, 0.6f, color).Tuned(debris =>
        {
            debris.drag = 0;
            debris.speed = (reach * 0.7f, reach * 1.9f);
            debris.rise = (5, 9);
            debris.gravity = Vector3.forward * 28;
            debris.spin = (-500, 500);
        });

    /// <summary>Upright sprites that keep rising from a disc.</summary>
    public static ParticleSystem Rising(
        string sprite, float rate, float size, float radius, float seconds, Color? color = null) =>
        Once(sprite, 0, (size * 0.65f, size), (seconds * 0.7f, seconds), color, DWINDLE).Tuned(rising =>
        {
            rising.loop = true;
            rising.duration = 1;
            rising.rate = rate;
            rising.radius = radius;
            rising.gravity = Figure.uprightRotation * Vector3.up * (1.6f / (seconds * seconds));
            rising.colorOverLife = null;
        });

    /// <summary>Sprites left along the way of whatever carries the layer.</summary>
    public static ParticleSystem Shed(string sprite, float perUnit, float size, float seconds, Color? color = null) =>
        Spray(sprite, 0, size, size, seconds, color).Tuned(shed =>
        {
            shed.loop = true;
            shed.duration = 1;
            shed.ratePerUnit = perUnit;
        });

    /// <summary>Turns a layer that would keep going into one that runs for so long.</summary>
    public static ParticleSystem For(this ParticleSystem layer, float seconds) => layer.Tuned(_ =>
    {
        layer.loop = false;
        layer.duration = seconds;
    });

    public static ParticleSystem After(this ParticleSystem layer, float seconds) =>
        layer.Tuned(_ => layer.delay = seconds);

    /// <summary>Starts the particles anywhere in a disc.</summary>
    public static ParticleSystem Within(this ParticleSystem layer, float radius) =>
        layer.Tuned(_ => layer.radius = radius);

    public static ParticleSystem Tuned(this ParticleSystem layer, Action<ParticleSystem> tune)
    {
        tune(layer);
        return layer;
    }

    private static ParticleSystem Once(
        string sprite, int count, Spread size, Spread seconds, Color? color, Curve? growth) =>
        new()
        {
            sprite = Sprites.Get(sprite),
            duration = 0.05f,
            bursts = count > 0 ? [new Burst(count)] : [],
            size = size,
            lifetime = seconds,
            color = color ?? Color.white,
            sizeOverLife = growth,
            colorOverLife = FADE,
        };
}
