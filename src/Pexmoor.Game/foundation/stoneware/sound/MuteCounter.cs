namespace Vornhale.Stoneware;

/// <summary>Silences one volume of the mixer while anyone holds a mute: the player's setting, an ad, a share.</summary>
internal sealed class MuteCounter(Mixer mixer, string parameter, string label)
{
    private readonly float _defaultVolume = mixer.Get(parameter) ?? 0;
    private bool _isMutedBySetting;

    public int count
    {
        get;
        private set
        {
            field = value;
            mixer.Set(parameter, isAudible ? _defaultVolume : MixerGroup.SILENT_DECIBELS);
        }
    }

    public bool isAudible => count <= 0;

    public void Mute() => count++;

    public void Unmute()
    {
        if (--count < 0)
            Debug.LogError($"[Sound] {label} mute underflow value");
    }

    /// <summary>Takes or releases the setting's own mute, and leaves everyone else's alone.</summary>
    public void FollowSetting(bool isOn)
    {
        if (isOn && _isMutedBySetting)
            Unmute();
        else if (!isOn && !_isMutedBySetting)
            Mute();
        _isMutedBySetting = !isOn;
    }
}
