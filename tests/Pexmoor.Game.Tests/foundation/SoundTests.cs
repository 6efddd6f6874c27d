/*
 * Checks music, effects, mutes and pitch, partly by listening to the mixed output and partly by
 * looking at the sources and the mixer. The first test records what the speaker would play and
 * compares loudness before and after a change. The next ones follow mute counts, rising coin pitch
 * and the crossfade between two music sources. The last reads the sound files without a game and
 * checks how their ends join. Speaker and sound manager are set up by a helper that tests with a
 * running game call first.
 */
using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public sealed class SoundTests
{
    private const float SILENCE = 1e-4f;

    [Fact]
    public void ARecordingHasMusicEffectsMuteAndHighpassAndNeverClips() => Scenario.Run(game =>
    {
        var sound = StartSound(game);
        Sound.Clip.BGM_Ingame1.PlayBgm();
        // Lets the start of the music pass, so that the measurement below covers steady sound.
        Record(game, 1);
        float[] music = Record(game, 2);
        Assert.InRange(Level(music), 0.04f, 0.15f);

        // The filter must switch even while game time stands still.
        Time.timeScale = 0;
        sound.SetBGMHighpass(true);
        Record(game, 0.4f);
        float[] thin = Record(game, 2);
        // With the highpass on, less than a twentieth of the low part may remain. The music itself
        // must still be heard, which the next check covers.
        Assert.InRange(Level(Lows(thin)) / Level(Lows(music)), 0, 0.05f);
        Assert.InRange(Level(thin), 0.005f, 0.04f);

        sound.SetBGMHighpass(false);
        Record(game, 0.4f);
        Assert.InRange(Level(Lows(Record(game, 2))) / Level(Lows(music)), 0.7f, 1.4f);

        // Plays the effects together, far more than would fit. The peak must stay under 0.99 yet
        // reach 0.9, so the output is held back and not cut off or turned down too far.
        foreach (var clip in Enum.GetValues<Sound.Clip>().Where(clip => Sound.clipAssetName[clip].StartsWith("sfx")))
            clip.PlaySfx();
        Assert.InRange(Record(game, 3).Max(MathF.Abs), 0.9f, 0.99f);

        Sound.MuteBGM();
        Record(game, 0.1f);
        Assert.InRange(Level(Record(game, 0.5f)), 0, SILENCE);
        Sound.Clip.Coin.PlaySfx();
        // The music mute must not touch effects, so a coin is still heard.
        Assert.InRange(Level(Record(game, 0.4f)), 0.02f, 0.2f);

        Sound.MuteSFX();
        Record(game, 0.1f);
        Sound.Clip.Coin.PlaySfx();
        Assert.InRange(Level(Record(game, 0.4f)), 0, SILENCE);
    });

    [Fact]
    public void TheSettingHoldsOneMuteOfItsOwn() => Scenario.Run(game =>
    {
        var sound = StartSound(game);
        float? audible = sound._mixer.Get(Sound.BGM_VOLUME);
        ProfileManager.InitializeOnStartup();
        var config = ProfileManager.inst.profile.config;
        config.isPlayBgm = false;
        Sound.InitializeSound();
        Sound.InitializeSound();
        // Music is off in the settings. Initialising twice must add one mute, not two, or turning
        // music on again would leave it silent.
        Assert.Equal((1, 0), (sound.bgmMuteCount, sound.sfxMuteCount));

        // An ad is showing while a profile with music on is adopted.
        Sound.MuteBGM();
        config.isPlayBgm = true;
        Sound.InitializeSound();
        Sound.InitializeSound();
        // The setting has taken back its own mute, but the ad's is still counted, so the music
        // stays silent until that one is lifted as well.
        Assert.Equal(MixerGroup.SILENT_DECIBELS, sound._mixer.Get(Sound.BGM_VOLUME));
        Sound.UnmuteBGM();
        Assert.Equal(audible, sound._mixer.Get(Sound.BGM_VOLUME));

        // One unmute too many is logged. A single mute after it still leaves bgmEnable true.
        Assert.Equal(["[Sound] bgm mute underflow value"], game.CatchErrors(Sound.UnmuteBGM));
        Sound.MuteBGM();
        Assert.True(Sound.bgmEnable);
    });

    [Fact]
    public void CoinsInARowClimbInPitch() => Scenario.Run(game =>
    {
        var sound = StartSound(game);
        var source = sound.GetComponentsInChildren<SoundSource>().Single(source => source.clip?.name == "sfx/coin");
        // Pairs of the wait before a coin and the pitch step expected. A wait of 0.3 seconds
        // continues the climb to step 3, while 0.45 starts again at 1.
        foreach (var (pause, step) in new[] { (0.1f, 1), (0.1f, 2), (0.3f, 3), (0.45f, 1) })
        {
            game.Run(pause);
            Sound.Clip.Coin.PlaySfx();
            // Two coins in the same frame must count as one step.
            Sound.Clip.Coin.PlaySfx();
            game.Step();
            Assert.Equal(sound._coinPitch.Evaluate(step), source.pitch);
        }
    });

    [Fact]
    public void OnlyTheLastMusicAskedForRemains() => Scenario.Run(game =>
    {
        var sound = StartSound(game);
        // Lists the music that can be heard, leaving out a source that is playing at volume 0.
        string[] Playing() => [.. new[] { sound._bgm1, sound._bgm2 }
            .Where(source => source is { isPlaying: true, volume: > 0 }).Select(source => source.clip!.name).Order()];

        Time.timeScale = 0;
        Sound.Clip.BGM_Intro.PlayBgm();
        game.Run(1);
        Sound.Clip.BGM_Lobby.PlayBgm();
        game.Run(0.3f);
        // Partway through the crossfade, both the old and the new music are audible.
        Assert.Equal(["bgm/intro", "bgm/lobby"], Playing());
        Sound.Clip.BGM_Boss1.PlayBgm();
        // Asking for None must not stop the music just asked for. After 60 seconds the boss music
        // is still playing and nothing else is.
        Sound.Clip.None.PlayBgm();
        game.Run(60);
        Assert.Equal(["bgm/boss1"], Playing());

        Sound.Clip.BGM_Lobby.PlayBgm();
        game.Run(0.3f);
        // Unlike None, null ends the music, even in the middle of a crossfade.
        sound.PlayBgm(null);
        game.Run(1);
        Assert.Empty(Playing());
    });

    [Fact]
    public void MusicJoinsWithoutAClickAndEffectsEndInSilence()
    {
        foreach (string path in SoundClip.paths)
        {
            var clip = new SoundClip(path);
            // The samples of the channels are interleaved, so each step of the channel count lands
            // on the left one.
            int[] left = [.. clip.samples.Where((_, i) => i % clip.channels == 0)];
            if (path.StartsWith("bgm/") || path == Sound.clipAssetName[Sound.Clip.SlotStartNew])
            {
                // The step across the seam is no bigger than the steps just before and after it.
                int[] around = [.. left[^20..], .. left[..20]];
                // Twenty samples from the end and twenty from the start give 39 steps. Number 19,
                // counted from 0, joins the last sample to the first.
                var steps = around.Zip(around.Skip(1), (a, b) => Math.Abs(a - b)).ToList();
                Assert.True(steps[19] <= steps.Where((_, i) => i != 19).Max(), path);
            }
            else
            {
                // Other effects must end on a sample of exactly 0, since a cut at any other level
                // is heard as a click, and must last under 2.5 seconds.
                Assert.True(left[^1] == 0 && clip.length < 2.5f, path);
            }
        }
    }

    /// <summary>
    /// The speaker is opened first, then one step runs so that the manager is set up before the
    /// test uses it.
    /// </summary>
    private static Sound StartSound(GameDriver game)
    {
        Speaker.Open();
        Scenes.persistent.Add(SoundManager.Build());
        game.Step();
        return Sound.manager;
    }

    /// <summary>Runs the game and returns what the left speaker played meanwhile.</summary>
    private static float[] Record(GameDriver game, float seconds)
    {
        // Holds the samples of one frame for both channels, so rendering once after each step
        // keeps sound and game time together. Recordings end on a whole frame and may run slightly
        // over the time asked for.
        var block = new float[Maths.RoundToInt(Speaker.SAMPLE_RATE * Loop.FRAME) * Speaker.CHANNELS];
        List<float> left = [];
        while (left.Count < seconds * Speaker.SAMPLE_RATE)
        {
            game.Step();
            Speaker.Render(block);
            left.AddRange(block.Where((_, i) => i % Speaker.CHANNELS == 0));
        }
        return [.. left];
    }

    /// <summary>
    /// The root mean square, which measures loudness over the whole stretch and not its peak.
    /// </summary>
    private static float Level(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>
    /// Averaging blocks of 100 samples cancels fast swings and leaves the slow ones, a simple
    /// lowpass for comparing bass.
    /// </summary>
    private static float[] Lows(float[] samples) => [.. samples.Chunk(100).Select(chunk => chunk.Average())];
}
