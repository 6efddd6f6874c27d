namespace Pexmoor.Engine;

// How one particle starts, and where and how it is seen at each age.
public sealed partial class ParticleSystem
{
    private const float SWAY_RADIANS_A_SECOND = 1.7f;

    internal override bool isBlank => _count == 0;

    public override void Draw(DrawList list)
    {
        list.additive = additive;
        if (!_isFitted || sprite != _fitted)
            FitSprite();
        if (!_fits)
            return;
        var (bounds, inked, uv) = (_bounds, _inked, _uv);
        var (right, up) =
            facing == ParticleFacing.Floor ? (Vector3.right, Vector3.up) : (list.view.right, list.view.up);
        foreach (ref readonly var particle in _particles.AsSpan(0, _count))
        {
            var age = _now - particle.born;
            var progress = age / particle.life;
            var (position, velocity) = Flight(particle, age);
            var width = particle.size * (sizeOverLife?.Evaluate(progress) ?? 1);
            var length = width;
            var angle = float.DegreesToRadians(particle.rotation + particle.spin * age);
            if (facing == ParticleFacing.Velocity)
            {
                angle += MathF.Atan2(Vector3.Dot(velocity, up), Vector3.Dot(velocity, right));
                length *= 1 + stretch * velocity.magnitude;
            }

            var (sin, cos) = MathF.SinCos(angle);
            var (xAxis, yAxis) = ((right * cos + up * sin) * length, (up * cos - right * sin) * width);
            var shown = Color.Lerp(color, otherColor ?? color, particle.chance)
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

    /// <summary>Where every particle's sprite lies, at the width of one unit, while the sprite stays.</summary>
    [NotCloned] private bool _isFitted, _fits;

    [NotCloned] private Sprite? _fitted;
    [NotCloned] private Rect _bounds, _inked, _uv;

    private void FitSprite()
    {
        (_isFitted, _fitted, _inked, _uv) = (true, sprite, default, default);
        _bounds = sprite?.BoundsAt(sprite.size / sprite.size.x) ?? new Rect(-0.5f, -0.5f, 1, 1);
        _fits = sprite == null || sprite.Fit(_bounds, _whole, out _inked, out _uv);
    }

    private (Vector3 position, Vector3 velocity) Flight(in Particle particle, float age)
    {
        var slowed = MathF.Exp(-drag * age);
        var position = particle.start + particle.velocity * (drag > 0 ? (1 - slowed) / drag : age);
        var velocity = particle.velocity * slowed;
        if (!worldSpace)
            position += transform.position;
        if (sway > 0)
        {
            var phase = particle.chance * MathF.Tau + age * SWAY_RADIANS_A_SECOND;
            position += new Vector3(MathF.Sin(phase), MathF.Cos(phase * (0.5f + particle.chance)), 0) * sway;
        }
        return (position + gravity * (age * age / 2), velocity + gravity * age);
    }

    private void Spawn(Vector3 origin, float age)
    {
        var life = lifetime.At(Roll());
        if (_count >= maxParticles || age >= life)
            return;
        var (place, heading) = PickFromShape();
        var scale = transform.TransformVector(Vector3.up).magnitude;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Max(4, _count * 2));
        ref var particle = ref _particles[_count++];
        particle = new Particle(
            born: _now - age,
            life: life,
            start: transform.TransformVector(Vector3.Scale(place, shapeScale)) + (worldSpace ? origin : Vector3.zero),
            velocity: transform.TransformVector(heading * speed.At(Roll())) + Vector3.back * (rise.At(Roll()) * scale),
            size: size.At(Roll()) * scale,
            rotation: rotation.At(Roll()),
            spin: spin.At(Roll()),
            chance: Roll());
        _firstDeath = Math.Min(_firstDeath, particle.death);
    }

    private (Vector3 place, Vector3 heading) PickFromShape()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(direction + arc * (Roll() - 0.5f)));
        var heading = new Vector3(cos, sin, 0);
        switch (shape)
        {
            case ParticleShape.Circle:
                return (heading * (radius * MathF.Sqrt(Roll())), heading);
            case ParticleShape.Ring:
                return (heading * radius, heading);
            case ParticleShape.Box:
                return (new Vector3(Roll() - 0.5f, Roll() - 0.5f, Roll() - 0.5f), heading);
            default:
                var z = shape == ParticleShape.Dome ? -Roll() : Roll() * 2 - 1;
                heading = heading * MathF.Sqrt(1 - z * z) + Vector3.forward * z;
                return (heading * (radius * MathF.Cbrt(Roll())), heading);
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
