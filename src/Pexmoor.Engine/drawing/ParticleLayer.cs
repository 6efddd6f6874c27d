namespace Pexmoor.Engine;

/// <summary>
/// What one layer of a <see cref="ParticleSystem"/> throws and how its particles look. A system draws its layers in
/// order, each on top of those before it, and plays, stops and clears them together.
/// </summary>
public sealed class ParticleLayer
{
    public bool loop;

    /// <summary>Starts as if it had been running for a lifetime.</summary>
    public bool prewarm;

    public float delay;

    /// <summary>Seconds of emission in one run.</summary>
    public float duration = 1;

    /// <summary>Particles a second.</summary>
    public float rate;

    /// <summary>Particles for each unit that the layer moves.</summary>
    public float ratePerUnit;

    public Burst[] bursts = [];
    public int maxParticles = 500;

    /// <summary>Where the layer stands, in the system's local space.</summary>
    public Vector3 offset;

    public ParticleShape shape;
    public float radius;
    public Vector3 shapeScale = Vector3.one;

    /// <summary>The middle of the arc that a circle, a ring or a box throws into, in degrees from +x.</summary>
    public float direction;

    public float arc = 360;

    /// <summary>Otherwise the particles move with the object.</summary>
    public bool worldSpace = true;

    public Spread lifetime = 0.5f;
    public Spread speed = 0;

    /// <summary>Speed away from the floor (-z), on top of the shape's.</summary>
    public Spread rise = 0;

    /// <summary>Acceleration in world space; +z falls to the floor.</summary>
    public Vector3 gravity;

    /// <summary>The starting speed falls to 1/e of itself in 1 / drag seconds.</summary>
    public float drag;

    /// <summary>How far a particle drifts to and fro around its path.</summary>
    public float sway;

    /// <summary>Null draws squares.</summary>
    public Sprite? sprite;

    public bool additive;
    public ParticleFacing facing;

    /// <summary>With velocity facing: how much longer a particle is, as a fraction, for each unit a second.</summary>
    public float stretch;

    /// <summary>The sprite's width in local units.</summary>
    public Spread size = 0.3f;

    public Curve? sizeOverLife;

    /// <summary>Degrees, and degrees a second.</summary>
    public Spread rotation = 0, spin = 0;

    public Color color = Color.white;

    /// <summary>When set, each particle takes a colour between the two.</summary>
    public Color? otherColor;

    public Gradient? colorOverLife;
}
