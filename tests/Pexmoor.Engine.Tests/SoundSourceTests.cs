/*
 * Checks how sound sources play, stop and mix by rendering the speaker's output into memory and
 * measuring the samples. Clips are sines at half of full scale, so pitch, clicks and clipping show
 * up as plain numbers. The speaker is shared by the tests and is closed after each one, before the
 * engine is torn down.
 */
namespace Pexmoor.Engine.Tests;

public sealed class SoundSourceTests : EngineTest
{
    public override void Dispose()
    {
        Speaker.Close();
        base.Dispose();
    }

    [Fact]
    public void PlayingFollowsRealTimeAndPitchWithoutADevice()
    {
        var source = Source(Sine(hertz: 441, seconds: 1));
        Clock.timeScale = 0;
        source.Play();
        // The clip lasts 1 second: 0.5 s at pitch 1 and 0.2 s at pitch 2 use up 0.9 s of it, and
        // the next 0.1 s passes its end.
        Run(0.5f);
        source.pitch = 2;
        Run(0.2f);
        Assert.True(source.isPlaying);
        Run(0.1f);
        Assert.False(source.isPlaying);

        source.loop = true;
        Assert.False(source.isPlaying);
        source.Play();
        Run(3);
        Assert.True(source.isPlaying);
        source.sceneObject.SetActive(false);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(1f, 441)]
    [InlineData(2f, 882)]
    public void ALoopKeepsItsPitchAndRestartsAndStopsWithoutAClick(float pitch, int hertz)
    {
        Speaker.Open();
        var source = Source(Sine(hertz: 441, seconds: 1f / 3));
        source.loop = true;
        source.pitch = pitch;
        source.Play();
        float[] second = Listen(Speaker.SAMPLE_RATE + 12);
        source.Play();
        float[] restarted = Listen(1012);
        source.Stop();
        float[] all = [.. second, .. restarted, .. Listen(10000)];

        // Counts rises through zero, one per cycle. The clip holds 441 / 3 = 147 whole cycles, so
        // its loop has no seam.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is ( < 0, >= 0)), hertz - 1, hertz + 1);
        // The largest step between neighbouring samples, including those where it restarts and
        // stops.
        Assert.InRange(all.Zip(all.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.13f);
        Assert.Equal(0, all[^1], 0.001f);
    }

    [Fact]
    public void APileOfLoudSoundsIsTurnedDownAndNotCutOff()
    {
        Speaker.Open();
        for (int i = 0; i < 12; i++)
            Source(Sine(hertz: 441, seconds: 1)).Play();

        float[] heard = Listen(Speaker.SAMPLE_RATE / 2)[1000..];
        float peak = heard.Max(MathF.Abs);
        Assert.InRange(peak, 0.9f, 0.99f);
        // A pure sine's RMS is 0.707 of its peak; flattened tops would raise that ratio.
        Assert.Equal(MathF.Sqrt(0.5f), MathF.Sqrt(heard.Average(sample => sample * sample)) / peak, 0.02f);
    }

    private static SoundSource Source(SoundClip clip) =>
        SceneObject.Create("Source").AddComponent(new SoundSource { clip = clip });

    private static SoundClip Sine(float hertz, float seconds) => new(
        [.. Enumerable.Range(0, Maths.RoundToInt(seconds * Speaker.SAMPLE_RATE))
            .Select(i => (short)(short.MaxValue / 2 * MathF.Sin(MathF.Tau * hertz * i / Speaker.SAMPLE_RATE)))],
        channels: 1);

    private static float[] Listen(int frames)
    {
        var block = new float[frames * Speaker.CHANNELS];
        Speaker.Render(block);
        return [.. block.Where((_, i) => i % Speaker.CHANNELS == 0)];
    }
}
