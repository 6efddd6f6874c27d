namespace Pexmoor.Engine;

/// <summary>The patterns in which a device can vibrate.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

/// <summary>The device's vibration.</summary>
public static class Haptics
{
    /// <summary>Set by a host whose device can vibrate. A desktop has none.</summary>
    public static Action<HapticPreset>? motor { get; set; }

    public static bool isOutputOn { get; set; } = true;

    public static void Play(HapticPreset preset)
    {
        if (isOutputOn)
            motor?.Invoke(preset);
    }
}
