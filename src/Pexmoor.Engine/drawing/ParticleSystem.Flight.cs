/*
 * Makes particles and draws them: Spawn stores what was rolled at birth, and Flight works out
 * place and velocity from that and the age at each draw. All layers share one array in layer
 * order, where the count in each Run marks off a slice; Spawn inserts so as to keep that order,
 * and Draw walks it slice by slice. A Run also remembers how its sprite was fitted, so that
 * fitting is repeated only when the sprite changes.
 */
namespace Pexmoor.Engine;

// How one particle starts, and where and how it is seen at each age.
public sealed partial class ParticleSystem
{
    private const float SWAY_RADIANS_A_SECOND = 1.7f;

    internal override bool isBlank => _count == 0;

    /// <summary>It draws from its particles, its layers and its own placement alone.</summary>
    protected override bool drawsAlone => true;

    public override void Draw(DrawList list)
    {
        var runs = LayerRuns();
        var start = 0;
        for (var index = 0; index < runs.Length; index++)
        {
            var count = runs[index].count;
            if (count > 0)
                Draw(list, layers[index], ref runs[index], _particles.AsSpan(start, count));
            start += count;
        }
    }

    private void Draw(DrawList list, ParticleLayer layer, ref Run run, ReadOnlySpan<Particle> particles)
    {
        var (sprite, additive) = (layer.sprite, layer.additive);
        list.additive = additive;
        // A new run has null as its fitted sprite, just like a layer that draws squares, so
        // isFitted is what gets that case its first fit.
        if (!run.isFitted || sprite != run.fitted)
            FitSprite(ref run, sprite);
        if (!run.fits)
            return;
        var (bounds, inked, uv) = (run.bounds, run.inked, run.uv);
        var (right, up) =
            layer.facing == ParticleFacing.Floor ? (Vector3.right, Vector3.up) : (list.view.right, list.view.up);
        var place = layer.worldSpace ? default : PlaceOf(layer);
        var (sizeOverLife, colorOverLife) = (layer.sizeOverLife, layer.colorOverLife);
        var (color, otherColor) = (layer.color, layer.otherColor ?? layer.color);
        foreach (ref readonly var particle in particles)
        {
            var age = _now - particle.born;
            var progress = age / particle.life;
            var (position, velocity) = Flight(layer, particle, age, place);
            var width = particle.size * (sizeOverLife?.Evaluate(progress) ?? 1);
            var length = width;
            var angle = float.DegreesToRadians(particle.rotation + particle.spin * age);
            if (layer.facing == ParticleFacing.Velocity)
            {
                // The heading as seen in the view is added to the particle's own rotation. A
                // stretch of 0.1 at 5 units a second makes it 1.5 times as long as wide.
                angle += MathF.Atan2(Vector3.Dot(velocity, up), Vector3.Dot(velocity, right));
                length *= 1 + layer.stretch * velocity.magnitude;
            }

            var (sin, cos) = MathF.SinCos(angle);
            var (xAxis, yAxis) = ((right * cos + up * sin) * length, (up * cos - right * sin) * width);
            var shown = Color.Lerp(color, otherColor, particle.chance)
                * (colorOverLife?.Evaluate(progress) ?? Color.white);
            if (sprite == null)
            {
                list.SetSpace(position, xAxis, yAxis);
                list.Rect(null, bounds, default, shown);
            }
            else if (shown.a > 0)
            {
                list.InkedQuad(sprite.texture, position, xAxis, yAxis, inked, uv, shown, default, additive);
            }
        }
    }

    private static readonly Rect _whole = new(0, 0, 1, 1);

    /// <summary>
    /// Dividing by the width makes the sprite one unit wide, so 64 by 32 becomes 1 by 0.5, for the
    /// particle's size to scale. A failed fit is remembered too, and not tried again until the
    /// sprite changes.
    /// </summary>
    private static void FitSprite(ref Run run, Sprite? sprite)
    {
        (run.isFitted, run.fitted, run.inked, run.uv) = (true, sprite, default, default);
        run.bounds = sprite?.BoundsAt(sprite.size / sprite.size.x) ?? new Rect(-0.5f, -0.5f, 1, 1);
        run.fits = sprite == null || sprite.FitAfresh(run.bounds, _whole, out run.inked, out run.uv);
    }

    /// <param name="place">Where the layer stands, for one whose particles move with it.</param>
    private static (Vector3 position, Vector3 velocity) Flight(
        ParticleLayer layer, in Particle particle, float age, Vector3 place)
    {
        var drag = layer.drag;
        var slowed = MathF.Exp(-drag * age);
        // The distance covered while the speed decays: speed 4 with drag 2 nears 4 / 2 = 2 units
        // and never passes it. Zero drag would divide 0 by 0, so it takes speed times age.
        var position = particle.start + particle.velocity * (drag > 0 ? (1 - slowed) / drag : age);
        var velocity = particle.velocity * slowed;
        // The start was turned and scaled at birth, so the particle follows the layer's place but
        // not a later turn of the object.
        if (!layer.worldSpace)
            position += place;
        if (layer.sway > 0)
        {
            // Chance sets both the starting phase and the pace of the y wave, 0.5 to 1.5 times
            // that of x, so that particles do not sway in step. The velocity leaves sway out.
            var phase = particle.chance * MathF.Tau + age * SWAY_RADIANS_A_SECOND;
            position += new Vector3(MathF.Sin(phase), MathF.Cos(phase * (0.5f + particle.chance)), 0) * layer.sway;
        }
        var gravity = layer.gravity;
        return (position + gravity * (age * age / 2), velocity + gravity * age);
    }

    /// <summary>Adds a particle at the end of its layer's.</summary>
    private void Spawn(int index, Vector3 origin, float age)
    {
        var layer = layers[index];
        ref var run = ref _runs[index];
        var life = layer.lifetime.At(Roll());
        // Prewarming asks for ages up to the longest lifetime, so a particle that rolled a shorter
        // life may be over already.
        if (run.count >= layer.maxParticles || age >= life)
            return;
        var (place, heading) = PickFromShape(layer);
        var scale = transform.TransformVector(Vector3.up).magnitude;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Max(4, _count * 2));
        var at = run.count;
        // With counts 3, 2 and 4, a particle for layer 1 goes in at 3 + 2 = 5, and the last
        // layer's four move up by one.
        for (var before = 0; before < index; before++)
            at += _runs[before].count;
        if (at < _count)
            Array.Copy(_particles, at, _particles, at + 1, _count - at);
        (_count, run.count) = (_count + 1, run.count + 1);
        ref var particle = ref _particles[at];
        particle = new Particle(
            born: _now - age,
            life: life,
            start: transform.TransformVector(Vector3.Scale(place, layer.shapeScale))
                + (layer.worldSpace ? origin : Vector3.zero),
            velocity: transform.TransformVector(heading * layer.speed.At(Roll()))
                + Vector3.back * (layer.rise.At(Roll()) * scale),
            size: layer.size.At(Roll()) * scale,
            rotation: layer.rotation.At(Roll()),
            spin: layer.spin.At(Roll()),
            chance: Roll());
        // Without this, DropDead could return early and leave a short-lived particle past its
        // life.
        _firstDeath = Math.Min(_firstDeath, particle.death);
    }

    private static (Vector3 place, Vector3 heading) PickFromShape(ParticleLayer layer)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(layer.direction + layer.arc * (Roll() - 0.5f)));
        var heading = new Vector3(cos, sin, 0);
        switch (layer.shape)
        {
            case ParticleShape.Circle:
                // The square root spreads particles evenly over the disc's area; a plain roll
                // would crowd the middle.
                return (heading * (layer.radius * MathF.Sqrt(Roll())), heading);
            case ParticleShape.Ring:
                return (heading * layer.radius, heading);
            case ParticleShape.Box:
                return (new Vector3(Roll() - 0.5f, Roll() - 0.5f, Roll() - 0.5f), heading);
            default:
                var z = layer.shape == ParticleShape.Dome ? -Roll() : Roll() * 2 - 1;
                // An evenly picked z gives even directions over the ball. A z of 0.6 leaves 0.8
                // for the xy part, so the heading keeps length 1.
                heading = heading * MathF.Sqrt(1 - z * z) + Vector3.forward * z;
                // The cube root does for the ball's volume what the square root does for the disc.
                return (heading * (layer.radius * MathF.Cbrt(Roll())), heading);
        }
    }

    private static float Roll() => _dice.NextSingle();

    /// <param name="chance">0 to 1; picks its colour and the phase of its sway.</param>
    private readonly record struct Particle(
        float born, float life, Vector3 start, Vector3 velocity, float size, float rotation, float spin, float chance)
    {
        /// <summary>
        /// A time a little before its age reaches its life. Until then <c>now - born &lt; life</c> holds however the
        /// subtraction rounds, which is off by at most one part in 2^24 of the age.
        /// </summary>
        public double death => born + life * (1 - 1.0 / (1 << 22));
    }
}
