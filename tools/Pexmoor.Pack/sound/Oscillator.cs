namespace Pexmoor.Pack;

/// <summary>The shapes that a tone can have.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>Runs through a wave. Its edges are rounded off, so that high notes do not alias.</summary>
internal struct Oscillator(Wave wave, float width, float phase)
{
    private float _phase = phase;
    private uint _noise = 0x9E3779B9;

    /// <param name="step">Cycles per sample.</param>
    /// <param name="offset">Cycles by which a modulator pushes a sine.</param>
    public float Next(float step, float offset = 0)
    {
        _phase = Wrap(_phase + step);
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * (_phase + offset)),
            Wave.Triangle => 4 * MathF.Abs(Wrap(_phase + 0.75f) - 0.5f) - 1,
            Wave.Saw => 2 * _phase - 1 - Edge(_phase, step),
            Wave.Square => (_phase < width ? 2 : 0) - 2 * width + Edge(_phase, step) - Edge(Wrap(_phase - width), step),
            _ => Noise(),
        };
    }

    private float Noise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (int)_noise / (float)int.MaxValue;
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    /// <summary>The polynomial that smooths a jump over the samples on either side of it.</summary>
    private static float Edge(float phase, float step)
    {
        if (phase < step)
            return -(1 - phase / step) * (1 - phase / step);
        float before = 1 + (phase - 1) / step;
        return before > 0 ? before * before : 0;
    }
}
