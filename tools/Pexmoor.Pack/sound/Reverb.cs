using Pexmoor.Engine;

namespace Pexmoor.Pack;

/// <summary>A small hall: four damped delays that feed each other, behind two diffusers.</summary>
internal sealed class Reverb
{
    /// <summary>After this long the hall is silent.</summary>
    public const float TAIL_SECONDS = 2.5f;

    private const float FEEDBACK = 0.8f;
    private const float BRIGHTNESS = 0.55f;
    private const float DIFFUSION = 0.62f;

    // Prime lengths, in samples, so that no two echoes keep falling together.
    private Delay _diffuserA = new(241), _diffuserB = new(613);
    private Delay _a = new(1493), _b = new(1867), _c = new(2243), _d = new(2689);

    /// <summary>Adds the hall's answer to both channels. The hall keeps ringing from one call to the next.</summary>
    public void Add(ReadOnlySpan<float> dry, Span<float> left, Span<float> right, float gain)
    {
        for (int i = 0; i < dry.Length; i++)
        {
            float input = _diffuserB.Diffuse(_diffuserA.Diffuse(dry[i] + Filter.NOISE_FLOOR));
            float a = _a.Damped(), b = _b.Damped(), c = _c.Damped(), d = _d.Damped();
            _a.Push(input + (a + b + c + d) * (FEEDBACK / 2));
            _b.Push(input + (a - b + c - d) * (FEEDBACK / 2));
            _c.Push(-input + (a + b - c - d) * (FEEDBACK / 2));
            _d.Push(input + (a - b - c + d) * (FEEDBACK / 2));
            left[i] += (a + c) * gain / 2;
            right[i] += (b + d) * gain / 2;
        }
    }

    private struct Delay(int length)
    {
        private readonly float[] _line = new float[length];
        private int _index;
        private float _damped;

        public float Damped() => _damped += (_line[_index] - _damped) * BRIGHTNESS;

        public void Push(float value)
        {
            _line[_index] = value;
            _index = _index + 1 < _line.Length ? _index + 1 : 0;
        }

        public float Diffuse(float value)
        {
            float delayed = _line[_index];
            float fed = value + delayed * DIFFUSION;
            Push(fed);
            return delayed - fed * DIFFUSION;
        }
    }
}
