using System.Threading;
using Pexmoor.Engine;

namespace Pexmoor.Desktop;

/// <summary>
/// Keeps the sound card's queue filled from the engine's speaker. It has a thread of its own, where MonoGame's
/// streams are fed between frames, so that the music plays on through a long frame such as a scene load.
/// </summary>
internal sealed class SoundDevice : IDisposable
{
    private const int BLOCK_FRAMES = Speaker.SAMPLE_RATE / 100;

    /// <summary>Hundredths of a second queued ahead: enough for a busy machine, too little to hear as a delay.</summary>
    private const int BLOCKS_AHEAD = 6;

    private static readonly TimeSpan _nap = TimeSpan.FromMilliseconds(4);

    private readonly nint _device;
    private readonly nint _context;
    private readonly uint _source;
    private readonly uint[] _buffers = new uint[BLOCKS_AHEAD];
    private readonly float[] _mixed = new float[BLOCK_FRAMES * Speaker.CHANNELS];
    private readonly short[] _block = new short[BLOCK_FRAMES * Speaker.CHANNELS];
    private readonly Thread _feeder;
    private volatile bool _isPaused;
    private volatile bool _isClosing;

    private SoundDevice(nint device, nint context)
    {
        (_device, _context) = (device, context);
        OpenAl.MakeContextCurrent(context);
        OpenAl.MakeSources(1, out _source);
        OpenAl.MakeBuffers(_buffers.Length, _buffers);
        Array.ForEach(_buffers, Enqueue);

        Speaker.Open();
        App.onPause += SetPaused;
        _feeder = new Thread(Feed) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.Highest };
        _feeder.Start();
    }

    /// <summary>Null where there is no sound card; the game then plays in silence.</summary>
    public static SoundDevice? TryOpen()
    {
        try
        {
            if (OpenAl.OpenDevice(name: 0) is not 0 and var device)
            {
                if (OpenAl.CreateContext(device, attributes: 0) is not 0 and var context)
                    return new SoundDevice(device, context);
                OpenAl.CloseDevice(device);
            }
            Log.Info("There is no sound device.");
        }
        catch (DllNotFoundException)
        {
            Log.Warning("The OpenAL library could not be loaded, so there is no sound.");
        }
        return null;
    }

    public void Dispose()
    {
        if (_isClosing) return;
        _isClosing = true;
        _feeder.Join();
        App.onPause -= SetPaused;
        Speaker.Close();

        OpenAl.DeleteSources(1, _source);
        OpenAl.DeleteBuffers(_buffers.Length, _buffers);
        OpenAl.MakeContextCurrent(0);
        OpenAl.DestroyContext(_context);
        OpenAl.CloseDevice(_device);
    }

    private void SetPaused(bool isPaused) => _isPaused = isPaused;

    private void Feed()
    {
        for (; !_isClosing; Thread.Sleep(_nap))
        {
            if (_isPaused) continue;

            // Asked first: a source that ran dry then has all its old blocks replaced before it is started again.
            OpenAl.Ask(_source, OpenAl.SOURCE_STATE, out int state);
            OpenAl.Ask(_source, OpenAl.BUFFERS_PROCESSED, out int played);
            for (int i = 0; i < played; i++)
            {
                OpenAl.Dequeue(_source, 1, out uint buffer);
                Enqueue(buffer);
            }
            if (state != OpenAl.PLAYING) OpenAl.Play(_source);
        }
    }

    private void Enqueue(uint buffer)
    {
        Speaker.Render(_mixed);
        for (int i = 0; i < _block.Length; i++) _block[i] = (short)(_mixed[i] * short.MaxValue);
        OpenAl.Fill(buffer, OpenAl.STEREO_16, _block, _block.Length * sizeof(short), Speaker.SAMPLE_RATE);
        OpenAl.Enqueue(_source, 1, buffer);
    }
}
