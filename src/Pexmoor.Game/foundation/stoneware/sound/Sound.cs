namespace Vornhale.Stoneware;

/// <summary>Plays all music and effects, for the life of the process.</summary>
public sealed partial class Sound : Component
{
    public const string SFX_VOLUME = "SFXVolume";
    public const string BGM_VOLUME = "BGMVolume";
    public const string BGM_HIGHPASS = "BGMHighpass";

    private const int PRELOADED_LOOPS = 10;
    private const float COIN_WINDOW_SECONDS = 0.4f;
    private const float HIGHEST_RANDOM_PITCH = 2;
    private const float HIGHPASS_HERTZ = 2400;
    private const float HIGHPASS_SECONDS = 0.35f;

    internal Mixer _mixer = null!;
    internal SoundSource _bgm1 = null!;
    internal SoundSource _bgm2 = null!;
    internal SoundSource _loopSoundPrefab = null!;
    internal Transform _pivotLoops = null!;
    internal float _fadeTime = 0.7f;
    internal MixerGroup _sfxMixerGroup = null!;

    /// <summary>The coin's pitch, by how many have come in a row.</summary>
    internal Curve _coinPitch = null!;

    private readonly Dictionary<Clip, SoundSource> _sfx = [];
    private readonly HashSet<Clip> _clipQueue = [];
    [NotCloned] private readonly GameObjectPool<SoundSource> _loopSoundPool = new();
    private SoundSource _bgm = null!;
    private SoundSource _bgmFade = null!;
    private FrameTask? _routineChangeBgm;
    private MuteCounter _sfxMute = null!;
    private MuteCounter _bgmMute = null!;
    private int _coinsInARow;
    private float _lastCoinTime;
    private Tween? _highpassTween;
    private float _highpassAmount;

    public static Sound manager { get; private set; } = null!;

    public static bool sfxEnable => manager._sfxMute.isAudible;

    public static bool bgmEnable => manager._bgmMute.isAudible;

    public int sfxMuteCount => _sfxMute.count;

    public int bgmMuteCount => _bgmMute.count;

    protected override void Wake()
    {
        if (manager.Exists())
        {
            DestroyImmediate(sceneObject);
            return;
        }
        manager = this;
        sceneObject.Persist();

        (_bgm, _bgmFade) = (_bgm1, _bgm2);
        _bgm.loop = _bgmFade.loop = true;
        _loopSoundPool.SetPrefab(_loopSoundPrefab)
            .SetActiveOnProvide(true)
            .SetParentOnProvide(true, _pivotLoops)
            .SetParentOnReturn(true, _pivotLoops)
            .Preload(PRELOADED_LOOPS);
        _sfxMute = new MuteCounter(_mixer, SFX_VOLUME, "sfx");
        _bgmMute = new MuteCounter(_mixer, BGM_VOLUME, "bgm");

        var sources = sceneObject.AddChild("Audio Source Group");
        foreach (var id in Enum.GetValues<Clip>().Where(id => id != Clip.None))
            _sfx[id] = sources.AddComponent(new SoundSource { group = _sfxMixerGroup, clip = GetAudioByClipId(id) });
    }

    protected override void Start() => InitializeSound();

    public SoundClip? GetAudioByClipId(Clip id) => ManagedAssets.sound.GetAsset<SoundClip>(clipAssetName[id]);

    /// <summary>Asks for an effect. However often it is asked for in a frame, it starts once.</summary>
    public void PlayFx(Clip clip)
    {
        if (clip != Clip.None)
            _clipQueue.Add(clip);
    }

    /// <summary>A click whose handler has made no sound of its own gets the plain one.</summary>
    [OnLoad]
    private static void AnswerClicks() => Control.onClicked += () =>
    {
        if (manager.Exists() && manager._clipQueue.Count == 0)
            manager.PlayFx(Clip.Click);
    };

    protected override void LateUpdate()
    {
        foreach (var id in _clipQueue)
        {
            var source = _sfx[id];
            if (id == Clip.Coin)
                source.pitch = NextCoinPitch();
            else if (id is Clip.EnemyDie or Clip.EnemyHit or Clip.BubbleShot)
                source.pitch = Random.Range(1f, HIGHEST_RANDOM_PITCH);
            source.Play();
        }
        _clipQueue.Clear();
    }

    private float NextCoinPitch()
    {
        _coinsInARow = Time.time - _lastCoinTime < COIN_WINDOW_SECONDS ? _coinsInARow + 1 : 1;
        _lastCoinTime = Time.time;
        return _coinPitch.Evaluate(_coinsInARow);
    }

    /// <summary>Lends out a looping source. Give it back with <see cref="StopLoopFx"/>.</summary>
    public SoundSource PlayLoopFx(SoundClip? clip, bool isAutoPlay = true) => Lend(clip, loop: true, isAutoPlay);

    /// <summary>Lends out a source that plays once. Give it back with <see cref="StopControlFx"/>.</summary>
    public SoundSource PlayControlFx(SoundClip? clip) => Lend(clip, loop: false, play: true);

    public void StopLoopFx(SoundSource source)
    {
        source.Stop();
        source.clip = null;
        _loopSoundPool.Return(source);
    }

    public void StopControlFx(SoundSource source) => StopLoopFx(source);

    private SoundSource Lend(SoundClip? clip, bool loop, bool play)
    {
        var source = _loopSoundPool.Provide();
        source.loop = loop;
        source.clip = clip;
        if (play)
            source.Play();
        return source;
    }

    /// <summary>Cross-fades to other music, or with null to silence.</summary>
    public void PlayBgm(SoundClip? clip)
    {
        StopTask(_routineChangeBgm);
        _routineChangeBgm = StartTask(CoChangeBgm(clip));
    }

    private IEnumerator CoChangeBgm(SoundClip? clip)
    {
        var fadeOut = _bgm.isPlaying ? Fade(_bgm, from: 1, to: 0, Ease.OutQuad) : null;
        Fade(_bgmFade, from: 0, to: 1, Ease.InQuad);

        // Without a clip, this also silences what an unfinished change left on the source.
        _bgmFade.clip = clip;
        _bgmFade.Play();
        yield return fadeOut;

        _bgm.Stop();
        _bgm.clip = null;
        (_bgm, _bgmFade) = (_bgmFade, _bgm);
    }

    private Tween Fade(SoundSource source, float from, float to, Ease ease)
    {
        source.KillTweens();
        source.volume = from;
        return Tween.Value(from, to, _fadeTime, volume => source.volume = volume, source).SetEase(ease).RealTime();
    }

    /// <summary>Thins the music out behind a screen that covers the run, or brings it back.</summary>
    public void SetBGMHighpass(bool state)
    {
        _highpassTween?.Kill();
        _highpassTween = Tween.Value(_highpassAmount, state ? HIGHPASS_HERTZ : 0, HIGHPASS_SECONDS, SetHighpass, this)
            .RealTime();
    }

    private void SetHighpass(float amount)
    {
        _highpassAmount = amount;
        _mixer.Set(BGM_HIGHPASS, amount);
    }

    /// <summary>Follows the profile's music and effects settings. Call it whenever they may have changed.</summary>
    public static void InitializeSound()
    {
        if (!manager.Exists() || ProfileManager.inst?.profile?.config is not { } config)
            return;
        manager._bgmMute.FollowSetting(config.isPlayBgm);
        manager._sfxMute.FollowSetting(config.isPlaySfx);
    }

    public static void MuteSFX() => manager._sfxMute.Mute();

    public static void UnmuteSFX() => manager._sfxMute.Unmute();

    public static void MuteBGM() => manager._bgmMute.Mute();

    public static void UnmuteBGM() => manager._bgmMute.Unmute();
}
