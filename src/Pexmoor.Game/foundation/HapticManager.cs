/*
 * Sends haptic presets to the device only while a single persistent instance exists and its mute
 * count is zero or less. Deactive and Active raise and lower that count, so callers must pair
 * them. Start sets the count to its maximum and turns the output off, which keeps the feedback
 * silent.
 */
namespace Common;

/// <summary>The one way to haptic feedback, behind a counted mute. The game ships with it switched off.</summary>
public sealed class HapticManager : Component
{
    private const double STRONG_SHOT = 0.8;
    private const float SHARP_SHOT = 0.2f;
    private const float DULL_SHOT = 0.1f;
    private const float RELOAD_GAP_SECONDS = 0.1f;

    internal int muteCount;

    private FrameTask? _reloadHaptic;

    public static HapticManager inst { get; private set; } = null!;

    /// <summary>The device can vibrate.</summary>
    public static bool isEnable => Haptics.motor is not null;

    public static bool isActive => inst.Exists() && inst.muteCount <= 0;

    [OnLoad]
    public static void InitializeOnStartup()
    {
        if (!inst.Exists())
            Scenes.persistent.Add(new SceneObject("[HapticManager]")).AddComponent<HapticManager>();
    }

    protected override void Wake()
    {
        // The first instance stays; a later one removes its own object.
        if (inst.Exists())
            Destroy(sceneObject);
        else
            inst = this;
    }

    protected override void Start()
    {
        Haptics.isOutputOn = false;
        muteCount = int.MaxValue;
    }

    public static void Haptic(HapticPreset preset)
    {
        if (isActive)
            Haptics.Play(preset);
    }

    public static void BulletShotHaptic(float intensity, float sharpness)
    {
        // The constant is a double, so a float of 0.8f, which is slightly above 0.8, already
        // counts as strong.
        bool isStrong = intensity > STRONG_SHOT;
        // Both limits fall in the middle case: a sharpness of exactly 0.1f or 0.2f gives a soft or
        // light impact.
        Haptic(sharpness switch
        {
            > SHARP_SHOT => isStrong ? HapticPreset.MediumImpact : HapticPreset.Selection,
            < DULL_SHOT => HapticPreset.RigidImpact,
            _ => isStrong ? HapticPreset.SoftImpact : HapticPreset.LightImpact,
        });
    }

    public static void ShotgunHaptic() => Haptic(HapticPreset.HeavyImpact);

    public static void ReloadHaptic()
    {
        if (!isActive)
            return;
        // A new reload cuts off the one before, so their second taps do not overlap.
        inst.StopTask(inst._reloadHaptic);
        inst._reloadHaptic = inst.StartTask(CoReload());
    }

    public static void Deactive()
    {
        // At the maximum one more step would overflow to a negative count and unmute.
        if (inst.muteCount < int.MaxValue)
            inst.muteCount++;
    }

    public static void Active()
    {
        if (--inst.muteCount < 0)
            Debug.LogError("[HapticManager] mute underflow value");
    }

    private static IEnumerator CoReload()
    {
        Haptic(HapticPreset.RigidImpact);
        yield return Wait.RealSeconds(RELOAD_GAP_SECONDS);
        // Checks the mute again, so muting during the gap drops this second tap.
        Haptic(HapticPreset.Selection);
    }
}
