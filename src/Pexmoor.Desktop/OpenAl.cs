/*
 * Binds the native calls for playing sound from a queue of refilled buffers. A caller opens a
 * device, creates a context and makes it current before it touches sources or buffers. It then
 * fills buffers, queues them and plays, and asks for BUFFERS_PROCESSED to learn which can be
 * dequeued and refilled. Teardown runs the other way, with the device closed last.
 */
using System.Runtime.InteropServices;

namespace Pexmoor.Desktop;

/// <summary>The few calls into the OpenAL library, which comes with MonoGame, that streaming needs.</summary>
internal static class OpenAl
{
    public const int STEREO_16 = 0x1103;
    public const int SOURCE_STATE = 0x1010;
    public const int PLAYING = 0x1012;
    public const int BUFFERS_PROCESSED = 0x1016;

    private const string LIBRARY = "openal";

    [DllImport(LIBRARY, EntryPoint = "alcOpenDevice")]
    public static extern nint OpenDevice(nint name);

    [DllImport(LIBRARY, EntryPoint = "alcCloseDevice")]
    public static extern byte CloseDevice(nint device);

    [DllImport(LIBRARY, EntryPoint = "alcCreateContext")]
    public static extern nint CreateContext(nint device, nint attributes);

    [DllImport(LIBRARY, EntryPoint = "alcMakeContextCurrent")]
    public static extern byte MakeContextCurrent(nint context);

    [DllImport(LIBRARY, EntryPoint = "alcDestroyContext")]
    public static extern void DestroyContext(nint context);

    /// <summary>
    /// With a single out value, count must be 1, or the library writes past it.
    /// </summary>
    [DllImport(LIBRARY, EntryPoint = "alGenSources")]
    public static extern void MakeSources(int count, out uint source);

    [DllImport(LIBRARY, EntryPoint = "alDeleteSources")]
    public static extern void DeleteSources(int count, in uint source);

    /// <summary>
    /// The array needs room for at least count names.
    /// </summary>
    [DllImport(LIBRARY, EntryPoint = "alGenBuffers")]
    public static extern void MakeBuffers(int count, [Out] uint[] buffers);

    [DllImport(LIBRARY, EntryPoint = "alDeleteBuffers")]
    public static extern void DeleteBuffers(int count, uint[] buffers);

    /// <summary>
    /// The size is in bytes, not samples: 4096 stereo frames are 8192 shorts, so 16384.
    /// </summary>
    [DllImport(LIBRARY, EntryPoint = "alBufferData")]
    public static extern void Fill(uint buffer, int format, short[] samples, int bytes, int sampleRate);

    [DllImport(LIBRARY, EntryPoint = "alSourceQueueBuffers")]
    public static extern void Enqueue(uint source, int count, in uint buffer);

    /// <summary>
    /// Ask for one buffer at a time, as there is room for one name.
    /// </summary>
    [DllImport(LIBRARY, EntryPoint = "alSourceUnqueueBuffers")]
    public static extern void Dequeue(uint source, int count, out uint buffer);

    [DllImport(LIBRARY, EntryPoint = "alGetSourcei")]
    public static extern void Ask(uint source, int parameter, out int value);

    [DllImport(LIBRARY, EntryPoint = "alSourcePlay")]
    public static extern void Play(uint source);
}
