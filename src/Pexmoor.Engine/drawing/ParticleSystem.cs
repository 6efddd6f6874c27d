namespace Pexmoor.Engine;

/// <summary>So many particles at once, so many seconds into each run.</summary>
public readonly record struct Burst(int count, float time = 0);

/// <summary>Where particles start and which way they fly, in the object's local space.</summary>
public enum ParticleShape
{
    /// <summary>Inside a disc in the xy plane, flying outwards.</summary>
    Circle,

    /// <summary>On the disc's edge, flying outwards.</summary>
    Ring,

    /// <summary>Inside a ball, flying outwards.</summary>
    Sphere,

    /// <summary>Inside the half of a ball that is above the floor, flying outwards.</summary>
    Dome,

    /// <summary>Inside a box of the shape's scale, flying along the direction give or take half the arc.</summary>
    Box,
}

/// <summary>How a particle's sprite is turned.</summary>
public enum ParticleFacing
{
    Camera,
    Floor,

    /// <summary>To the camera, with the sprite's right pointing the way it flies.</summary>
    Velocity,
}

/// <summary>
/// Throws small sprites. A particle's flight follows from its age, so nothing is moved unless it is drawn.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    public bool playOnEnable = true;
    public bool loop;

    /// <summary>Starts as if it had been running for a lifetime.</summary>
    public bool prewarm;

    public bool useRealTime;
    public float delay;

    /// <summary>Seconds of emission in one run.</summary>
    public float duration = 1;

    /// <summary>Particles a second.</summary>
    public float rate;

    /// <summary>Particles for each unit that the object moves.</summary>
    public float ratePerUnit;

    public Burst[] bursts = [];
    public int maxParticles = 500;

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

    /// <summary>
    /// Particles have dice of their own, so that adding an effect never changes how a seeded run plays.
    /// </summary>
    private static readonly System.Random _dice = new(1);

    /// <summary>
    /// Its particles, the first <see cref="_count"/> of them. The count is the system's own, so that asking whether it
    /// plays reads nothing else, and room for the first few is made with the system, so that it lies just after the
    /// system in memory and drawing reads on from one into the other.
    /// </summary>
    [NotCloned] private Particle[] _particles = new Particle[8];

    [NotCloned] private int _count;

    /// <summary>No particle dies before this time on <see cref="_now"/>, so that until then none need be looked at.</summary>
    [NotCloned] private double _firstDeath = double.PositiveInfinity;

    private float _now;
    private bool _isFresh;
    private float _runTime;
    private float _owed;
    private Vector3 _lastPosition;

    public bool isEmitting { get; private set; }

    /// <summary>
    /// Called whenever it stops playing: its emission over and its last particle gone, or taken away, or the system
    /// stopped running.
    /// </summary>
    [NotCloned] public Action? onStopped;

    /// <summary>Emitting, or with particles left.</summary>
    public bool isPlaying => isEmitting || _count > 0;

    public int particleCount => _count;

    /// <summary>Starts a run from its beginning, unless it is looping already. Particles in flight stay.</summary>
    public void Play(bool withChildren = true) => Visit(withChildren, static system => system.Begin());

    /// <summary>Ends the emission and lets the particles live out their time.</summary>
    public void Stop(bool withChildren = true) => Visit(withChildren, static system =>
    {
        var wasPlaying = system.isPlaying;
        system.isEmitting = false;
        system.TellIfStopped(wasPlaying);
    });

    /// <summary>Removes the particles at once. Emission goes on unless it is stopped.</summary>
    public void Clear(bool withChildren = true) => Visit(withChildren, static system =>
    {
        var wasPlaying = system.isPlaying;
        system.DropAll();
        system.TellIfStopped(wasPlaying);
    });

    public bool IsAlive(bool withChildren = true) => withChildren ? IsAliveUnder(transform) : isPlaying;

    /// <summary>Throws particles now, whether it is playing or not.</summary>
    public void Emit(int count)
    {
        isIdle = false;
        for (var i = 0; i < count; i++)
            Spawn(transform.position, 0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Reset();
        if (playOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Reset();
    }

    internal override void Advance()
    {
        if (!isPlaying)
        {
            // Until it plays or is given particles again, nothing needs to look at it.
            isIdle = true;
            return;
        }
        var step = useRealTime ? Clock.unscaledDeltaTime : Clock.deltaTime;
        _now += step;
        DropDead();
        if (isEmitting)
            EmitOver(step);
        TellIfStopped(wasPlaying: true);
    }

    private void TellIfStopped(bool wasPlaying)
    {
        if (wasPlaying && !isPlaying)
            onStopped?.Invoke();
    }

    private void Reset()
    {
        var wasPlaying = isPlaying;
        DropAll();
        isEmitting = false;
        _now = 0;
        TellIfStopped(wasPlaying);
    }

    private void Begin()
    {
        if (!isActiveAndEnabled || (isEmitting && loop))
            return;
        isEmitting = true;
        isIdle = false;
        _runTime = -delay;
        _owed = 0;
        _isFresh = true;
    }

    private void EmitOver(float step)
    {
        var position = transform.position;
        if (_isFresh)
        {
            (_isFresh, _lastPosition) = (false, position);
            for (var age = 0f; prewarm && rate > 0 && age < lifetime.max; age += 1 / rate)
                Spawn(position, age);
        }

        var (from, to) = (_runTime, _runTime + step);
        var emittingFor = Math.Max(0, (loop ? to : Math.Min(to, duration)) - Math.Max(from, 0));
        _owed += rate * emittingFor + (to > 0 ? ratePerUnit * Vector3.Distance(_lastPosition, position) : 0);
        var count = (int)_owed;
        _owed -= count;
        for (var i = 0; i < Math.Min(count, maxParticles); i++)
            Spawn(Vector3.Lerp(position, _lastPosition, (float)i / count), step * i / count);
        _lastPosition = position;

        EmitBursts(from, to);
        _runTime = to;
        if (to <= duration)
            return;
        isEmitting = loop && duration > 0;
        if (isEmitting)
            EmitBursts(0, _runTime = to % duration);
    }

    private void EmitBursts(float from, float to)
    {
        foreach (var burst in bursts)
        {
            if (from <= burst.time && burst.time < to)
                Emit(burst.count);
        }
    }

    private void DropAll() => (_count, _firstDeath) = (0, double.PositiveInfinity);

    private void DropDead()
    {
        if (_now < _firstDeath)
            return;
        var particles = _particles.AsSpan(0, _count);
        var (kept, firstDeath) = (0, double.PositiveInfinity);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            if (!(_now - particle.born < particle.life))
                continue;
            firstDeath = Math.Min(firstDeath, particle.death);
            if (kept < i)
                particles[kept] = particle;
            kept++;
        }
        (_count, _firstDeath) = (kept, firstDeath);
    }

    private void Visit(bool withChildren, Action<ParticleSystem> action)
    {
        if (withChildren)
            VisitUnder(transform, action);
        else
            action(this);
    }

    private static void VisitUnder(Transform root, Action<ParticleSystem> action)
    {
        if (root.GetComponent<ParticleSystem>() is { } system)
            action(system);
        for (var i = 0; i < root.childCount; i++)
            VisitUnder(root.GetChild(i), action);
    }

    private static bool IsAliveUnder(Transform root)
    {
        var alive = root.GetComponent<ParticleSystem>() is { isPlaying: true };
        for (var i = 0; i < root.childCount && !alive; i++)
            alive = IsAliveUnder(root.GetChild(i));
        return alive;
    }
}
