using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Pexmoor.Engine;

namespace Pexmoor.Desktop;

/// <summary>Keeps the sound card's queue filled from the engine's speaker.</summary>
internal sealed class SoundDevice : IDisposable
{
    private const int BLOCK_FRAMES = 735;

    /// <summary>Sixtieths of a second queued ahead: enough for a slow frame, too little to hear as a delay.</summary>
    private const int BLOCKS_AHEAD = 5;

    private readonly DynamicSoundEffectInstance _stream = new(Speaker.SAMPLE_RATE, AudioChannels.Stereo);
    private readonly float[] _mixed = new float[BLOCK_FRAMES * Speaker.CHANNELS];
    private readonly byte[] _block = new byte[BLOCK_FRAMES * Speaker.CHANNELS * sizeof(short)];

    private SoundDevice()
    {
        Speaker.Open();
        _stream.Play();
    }

    /// <summary>Null where there is no sound card; the game then plays in silence.</summary>
    public static SoundDevice? TryOpen()
    {
        try
        {
            return new SoundDevice();
        }
        catch (Exception exception) when (exception is NoAudioHardwareException or DllNotFoundException)
        {
            Log.Info("There is no sound device.");
            return null;
        }
    }

    public void Feed()
    {
        while (_stream.PendingBufferCount < BLOCKS_AHEAD)
        {
            Speaker.Render(_mixed);
            var samples = MemoryMarshal.Cast<byte, short>(_block.AsSpan());
            for (int i = 0; i < samples.Length; i++) samples[i] = (short)(Math.Clamp(_mixed[i], -1, 1) * short.MaxValue);
            _stream.SubmitBuffer(_block);
        }
    }

    public void Dispose()
    {
        Speaker.Close();
        _stream.Dispose();
    }
}
