/*
 * Plays a clip as an effect or as music through the sound manager, and does nothing for None or
 * while no manager exists.
 */
namespace Common;

/// <summary>How game code makes a sound: <c>Sound.Clip.Coin.PlaySfx()</c>.</summary>
public static class SoundExtension
{
    public static void PlaySfx(this Sound.Clip clip)
    {
        if (clip != Sound.Clip.None && Sound.manager.Exists())
            Sound.manager.PlayFx(clip);
    }

    public static void PlayBgm(this Sound.Clip clip)
    {
        if (clip != Sound.Clip.None && Sound.manager.Exists())
            Sound.manager.PlayBgm(Sound.manager.GetAudioByClipId(clip));
    }
}
