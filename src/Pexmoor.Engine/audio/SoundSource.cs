namespace Pexmoor.Engine;

/// <summary>Plays one clip at a time, on real time. Disabling it stops the sound.</summary>
public sealed class SoundSource : Component
{
    private const float LOWEST_PITCH = 0.1f;
    private const float HIGHEST_PITCH = 3;

    // Progress is kept on the clock, not by the mixer, so that it is the same with and without a sound device.
    private SoundClip? _playing;
    private double _secondsPlayed;
    private double _countedUntil;

    public SoundClip? clip { get; set; }

    public MixerGroup? group { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed of playing: 2 is an octave up and half as long.</summary>
    public float pitch
    {
        get;
        set
        {
            CatchUp();
            field = Maths.Clamp(value, LOWEST_PITCH, HIGHEST_PITCH);
        }
    } = 1;

    public bool loop
    {
        get;
        set
        {
            CatchUp();
            field = value;
        }
    }

    public bool isPlaying
    {
        get
        {
            CatchUp();
            return _playing is not null;
        }
    }

    /// <summary>Plays the clip from its start, in place of whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (clip is null || !enabled || !sceneObject.activeInHierarchy)
            return;

        _playing = clip;
        _secondsPlayed = 0;
        _countedUntil = Clock.preciseUnscaledTime;
        Speaker.Start(this, clip);
    }

    public void Stop()
    {
        _playing = null;
        Speaker.Stop(this);
    }

    protected override void OnDisable() => Stop();

    private void CatchUp()
    {
        if (_playing is null)
            return;

        _secondsPlayed += (Clock.preciseUnscaledTime - _countedUntil) * pitch;
        _countedUntil = Clock.preciseUnscaledTime;
        if (loop)
            _secondsPlayed %= _playing.length;
        else if (_secondsPlayed >= _playing.length)
            _playing = null;
    }
}
