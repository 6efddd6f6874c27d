namespace Pexmoor.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
public struct Filter
{
    /// <summary>The resonance at which there is no peak at the cutoff.</summary>
    public const float FLAT = 0.7071f;

    /// <summary>Added to silence so that it never decays into denormal numbers, which are very slow.</summary>
    public const float NOISE_FLOOR = 1e-9f;

    private const float HIGHEST_CUTOFF = Speaker.SAMPLE_RATE * 0.45f;

    private float _tangent, _damping, _scale;
    private float _band, _low;

    public void Tune(float hertz, float resonance = FLAT)
    {
        _tangent = MathF.Tan(MathF.PI * Math.Min(hertz, HIGHEST_CUTOFF) / Speaker.SAMPLE_RATE);
        _damping = 1 / resonance;
        _scale = 1 / (1 + _tangent * (_tangent + _damping));
    }

    public (float low, float band, float high) Next(float sample)
    {
        float high = (sample + NOISE_FLOOR - (_damping + _tangent) * _band - _low) * _scale;
        float band = _band + _tangent * high;
        float low = _low + _tangent * band;
        _band = band + _tangent * high;
        _low = low + _tangent * band;
        return (low, band, high);
    }
}
