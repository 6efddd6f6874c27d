using System.Numerics;

namespace Pexmoor.Pack;

/// <summary>Arithmetic on one channel of sound.</summary>
internal static class Samples
{
    public const int RATE = Pexmoor.Engine.Speaker.SAMPLE_RATE;

    public static int Count(double seconds) => (int)Math.Round(seconds * RATE);

    public static float Gain(float decibels) => float.Exp10(decibels / 20);

    /// <summary>Adds one sound to another, which grows to hold it.</summary>
    public static float[] Overlay(float[] target, float[] sound, int at, float gain)
    {
        Array.Resize(ref target, Math.Max(target.Length, at + sound.Length));
        Add(target.AsSpan(at), sound, gain);
        return target;
    }

    /// <summary>Adds a sound to a loop. What rings past the end is heard at the start, so the loop has no seam.</summary>
    public static void AddAround(float[] loop, ReadOnlySpan<float> sound, int at, float gain)
    {
        for (at %= loop.Length; gain != 0 && !sound.IsEmpty; at = 0)
        {
            int count = Math.Min(sound.Length, loop.Length - at);
            Add(loop.AsSpan(at), sound[..count], gain);
            sound = sound[count..];
        }
    }

    private static void Add(Span<float> target, ReadOnlySpan<float> sound, float gain)
    {
        int i = 0;
        for (; i <= sound.Length - Vector<float>.Count; i += Vector<float>.Count)
            (new Vector<float>(target[i..]) + new Vector<float>(sound[i..]) * gain).CopyTo(target[i..]);
        for (; i < sound.Length; i++)
            target[i] += sound[i] * gain;
    }

    /// <summary>A 16-bit WAV file. Peaks above the knee are rounded off, never cut.</summary>
    public static byte[] ToWav(float gain, params float[][] channels)
    {
        const float KNEE = 0.6f;
        const float CEILING = 0.89f;
        var pcm = new short[channels.Length * channels[0].Length];
        foreach (var (channel, samples) in channels.Index())
        {
            for (int i = 0; i < samples.Length; i++)
            {
                float value = samples[i] * gain;
                float over = MathF.Abs(value) - KNEE;
                if (over > 0)
                    value = MathF.CopySign(KNEE + (CEILING - KNEE) * MathF.Tanh(over / (CEILING - KNEE)), value);
                pcm[i * channels.Length + channel] = (short)MathF.Round(value * short.MaxValue);
            }
        }
        return Pexmoor.Engine.WavFile.Write(pcm, channels.Length);
    }
}
