using Pexmoor.Engine;

namespace Pexmoor.Pack;

/// <summary>How loud a sound seems, in dB below full scale. It lets the packer set levels by measuring them.</summary>
internal static class Loudness
{
    private const float MOMENT_SECONDS = 0.1f;
    private const float PHRASE_SECONDS = 0.4f;
    private const float REST_SHARE = 0.1f;

    // The ear hears less of the lows and more of the highs: a one-pole cut below the first, a shelf above the second.
    private const float LOW_HERTZ = 100;
    private const float HIGH_HERTZ = 1800;
    private const float HIGH_BOOST = 0.8f;

    /// <summary>The loudest moment of an effect.</summary>
    public static float OfEffect(float[] samples) => Decibels(Powers(samples, MOMENT_SECONDS).Max());

    /// <summary>The mean of a part or a piece, leaving out its rests.</summary>
    public static float OfMusic(float[] samples)
    {
        var powers = Powers(samples, PHRASE_SECONDS);
        float rest = powers.Average() * REST_SHARE;
        return Decibels(powers.Where(power => power >= rest).Average());
    }

    private static float Decibels(float power) => 10 * MathF.Log10(power);

    private static List<float> Powers(float[] samples, float seconds)
    {
        const float LOW_RATE = MathF.Tau * LOW_HERTZ / Samples.RATE;
        const float HIGH_RATE = MathF.Tau * HIGH_HERTZ / Samples.RATE;
        int window = Samples.Count(seconds);
        List<float> powers = [];
        float lows = 0, belowHighs = 0;
        for (int start = 0; start < samples.Length; start += window)
        {
            float sum = 0;
            foreach (float sample in samples.AsSpan(start, Math.Min(window, samples.Length - start)))
            {
                float value = sample + Filter.NOISE_FLOOR;
                lows += (value - lows) * LOW_RATE;
                belowHighs += (value - belowHighs) * HIGH_RATE;
                float heard = value - lows + (value - belowHighs) * HIGH_BOOST;
                sum += heard * heard;
            }
            powers.Add(sum / window);
        }
        return powers;
    }
}
