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
/// Throws small sprites, in one or more layers drawn in order. A particle's flight follows from its age, so nothing is
/// moved unless it is drawn.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    public bool playOnEnable = true;
    public bool useRealTime;

    /// <summary>
    /// Each is drawn over those before it, so that an effect of several looks is one renderer on one object. The
    /// system's own settings, such as <see cref="rate"/> and <see cref="sprite"/>, are those of the first.
    /// </summary>
    public ParticleLayer[] layers = [new()];

    /// <summary>
    /// Particles have dice of their own, so that adding an effect never changes how a seeded run plays.
    /// </summary>
    private static readonly System.Random _dice = new(1);

    /// <summary>
    /// Its particles, the first <see cref="_count"/> of them, those of each layer after those of the layer before.
    /// The count is the system's own, so that asking whether it plays reads nothing else, and room for the first few is
    /// made with the system, so that it lies just after the system in memory and drawing reads on from one into the
    /// other.
    /// </summary>
    [NotCloned] private Particle[] _particles = new Particle[8];

    [NotCloned] private int _count;

    /// <summary>No particle dies before this time on <see cref="_now"/>, so that until then none need be looked at.</summary>
    [NotCloned] private double _firstDeath = double.PositiveInfinity;

    /// <summary>How each of <see cref="layers"/> is getting on, by its index.</summary>
    [NotCloned] private Run[] _runs = new Run[1];

    private float _now;

    public bool isEmitting { get; private set; }

    /// <summary>
    /// Called whenever it stops playing: its emission over and its last particle gone, or taken away, or the system
    /// stopped running.
    /// </summary>
    [NotCloned] public Action? onStopped;

    /// <summary>Emitting, or with particles left.</summary>
    public bool isPlaying => isEmitting || _count > 0;

    public int particleCount => _count;

    /// <summary>
    /// Starts a run of each layer from its beginning, unless it is looping already. Particles in flight stay.
    /// </summary>
    public void Play(bool withChildren = true) => Visit(withChildren, static system => system.Begin());

    /// <summary>Ends the emission and lets the particles live out their time.</summary>
    public void Stop(bool withChildren = true) => Visit(withChildren, static system =>
    {
        var wasPlaying = system.isPlaying;
        system.StopEmitting();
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

    /// <summary>Throws particles of the first layer now, whether it is playing or not.</summary>
    public void Emit(int count)
    {
        KeepRuns();
        EmitOn(0, count);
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
        {
            var runs = LayerRuns();
            var stillEmitting = false;
            for (var layer = 0; layer < runs.Length; layer++)
            {
                if (runs[layer].isEmitting)
                    stillEmitting |= EmitOver(layer, step);
            }
            isEmitting = stillEmitting;
        }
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
        StopEmitting();
        _now = 0;
        TellIfStopped(wasPlaying);
    }

    /// <summary>
    /// Makes the room for each layer's run and count, whose particles are dropped if the layers came to be others.
    /// </summary>
    private void KeepRuns()
    {
        if (_runs.Length == layers.Length)
            return;
        _runs = new Run[layers.Length];
        (isEmitting, _count, _firstDeath) = (false, 0, double.PositiveInfinity);
    }

    /// <summary>The runs of the layers that there are, should the layers have changed since they were made.</summary>
    private Span<Run> LayerRuns() => _runs.AsSpan(0, Math.Min(_runs.Length, layers.Length));

    private void StopEmitting()
    {
        isEmitting = false;
        foreach (ref var run in _runs.AsSpan())
            run.isEmitting = false;
    }

    private void Begin()
    {
        if (!isActiveAndEnabled)
            return;
        KeepRuns();
        for (var layer = 0; layer < layers.Length; layer++)
        {
            ref var run = ref _runs[layer];
            if (run.isEmitting && layers[layer].loop)
                continue;
            (run.isEmitting, run.runTime, run.owed, run.isFresh) = (true, -layers[layer].delay, 0, true);
            isEmitting = true;
        }
        isIdle = false;
    }

    /// <summary>Where a layer stands in the world now.</summary>
    private Vector3 PlaceOf(ParticleLayer layer) =>
        layer.offset == Vector3.zero ? transform.position : transform.TransformPoint(layer.offset);

    /// <summary>Emits what is due over a step; false once the layer's emission has ended.</summary>
    private bool EmitOver(int index, float step)
    {
        var layer = layers[index];
        ref var run = ref _runs[index];
        var position = PlaceOf(layer);
        if (run.isFresh)
        {
            (run.isFresh, run.lastPosition) = (false, position);
            for (var age = 0f; layer.prewarm && layer.rate > 0 && age < layer.lifetime.max; age += 1 / layer.rate)
                Spawn(index, position, age);
        }

        var (from, to) = (run.runTime, run.runTime + step);
        var emittingFor = Math.Max(0, (layer.loop ? to : Math.Min(to, layer.duration)) - Math.Max(from, 0));
        run.owed += layer.rate * emittingFor
            + (to > 0 ? layer.ratePerUnit * Vector3.Distance(run.lastPosition, position) : 0);
        var count = (int)run.owed;
        run.owed -= count;
        for (var i = 0; i < Math.Min(count, layer.maxParticles); i++)
            Spawn(index, Vector3.Lerp(position, run.lastPosition, (float)i / count), step * i / count);
        run.lastPosition = position;

        EmitBursts(index, from, to);
        run.runTime = to;
        if (to <= layer.duration)
            return true;
        run.isEmitting = layer.loop && layer.duration > 0;
        if (run.isEmitting)
            EmitBursts(index, 0, run.runTime = to % layer.duration);
        return run.isEmitting;
    }

    private void EmitBursts(int layer, float from, float to)
    {
        foreach (var burst in layers[layer].bursts)
        {
            if (from <= burst.time && burst.time < to)
                EmitOn(layer, burst.count);
        }
    }

    private void EmitOn(int layer, int count)
    {
        isIdle = false;
        var place = PlaceOf(layers[layer]);
        for (var i = 0; i < count; i++)
            Spawn(layer, place, 0);
    }

    private void DropAll()
    {
        (_count, _firstDeath) = (0, double.PositiveInfinity);
        foreach (ref var run in _runs.AsSpan())
            run.count = 0;
    }

    private void DropDead()
    {
        if (_now < _firstDeath)
            return;
        var particles = _particles.AsSpan(0, _count);
        var (read, kept, firstDeath) = (0, 0, double.PositiveInfinity);
        foreach (ref var run in _runs.AsSpan())
        {
            var (end, keptBefore) = (read + run.count, kept);
            for (; read < end; read++)
            {
                ref readonly var particle = ref particles[read];
                if (!(_now - particle.born < particle.life))
                    continue;
                firstDeath = Math.Min(firstDeath, particle.death);
                if (kept < read)
                    particles[kept] = particle;
                kept++;
            }
            run.count = kept - keptBefore;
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

    /// <summary>How one layer is getting on: its emission, and how many of the system's particles it has.</summary>
    private struct Run
    {
        public int count;
        public bool isEmitting, isFresh;
        public float runTime, owed;
        public Vector3 lastPosition;

        /// <summary>Where its particles' sprite lies, at the width of one unit, while the sprite stays.</summary>
        public bool isFitted, fits;

        public Sprite? fitted;
        public Rect bounds, inked, uv;
    }
}
