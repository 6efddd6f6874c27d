namespace Pexmoor.Engine;

/// <summary>Keeps the output below full scale by turning it down at once and back up slowly.</summary>
internal sealed class Limiter
{
    private const float CEILING = 0.92f;
    private const float RECOVERY_SECONDS = 0.25f;

    private float _gain = 1;

    public void Apply(Span<float> block)
    {
        for (int i = 0; i < block.Length; i += Speaker.CHANNELS)
        {
            _gain += (1 - _gain) / (RECOVERY_SECONDS * Speaker.SAMPLE_RATE);
            float peak = Math.Max(MathF.Abs(block[i]), MathF.Abs(block[i + 1]));
            if (peak * _gain > CEILING)
                _gain = CEILING / peak;
            block[i] *= _gain;
            block[i + 1] *= _gain;
        }
    }
}
