/*
 * Assembles the sound object: two mixer groups, the mixer that exposes their settings, and the
 * sources that play through them. Each call to Build makes a new set, as nothing is cached here.
 */
namespace Pexmoor.Content;

/// <summary>The sound manager of the root scene, with its mixer.</summary>
public static class SoundManager
{
    /// <summary>
    /// Decibels are logarithmic: -6 is about half the amplitude, and the -1 of the effects about
    /// 0.89 of it.
    /// </summary>
    private const float MUSIC_DECIBELS = -6;
    private const float EFFECTS_DECIBELS = -1;

    public static SceneObject Build()
    {
        var music = new MixerGroup { volume = MUSIC_DECIBELS };
        var effects = new MixerGroup { volume = EFFECTS_DECIBELS };
        var root = new SceneObject("Sound");
        // The mixer and the sources must receive the same group objects, or a change to an exposed
        // volume would not reach what is playing. The root already exists at this point because
        // the initialiser hangs children on it.
        root.AddComponent(new Sound
        {
            _mixer = new Mixer()
                .ExposeVolume(Sound.BGM_VOLUME, music)
                .ExposeHighpass(Sound.BGM_HIGHPASS, music)
                .ExposeVolume(Sound.SFX_VOLUME, effects),
            _bgm1 = root.AddChild("Music 1").AddComponent(new SoundSource { group = music }),
            _bgm2 = root.AddChild("Music 2").AddComponent(new SoundSource { group = music }),
            _loopSoundPrefab = new SceneObject("Loop").AddComponent(new SoundSource { group = effects }),
            _pivotLoops = root.AddChild("Loops").transform,
            _sfxMixerGroup = effects,

            // A run of coins climbs a major pentatonic scale to the octave.
            _coinPitch = Curve.Linear((1, 1), (2, 1.122f), (3, 1.26f), (4, 1.498f), (5, 1.682f), (6, 2)),
        });
        return root;
    }
}
