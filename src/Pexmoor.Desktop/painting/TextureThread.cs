using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Threading;
using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;

namespace Pexmoor.Desktop;

/// <summary>
/// A second OpenGL context, sharing its textures with the window's and current on a thread of its own, that makes
/// large textures from levels of pixels already made. The driver takes as long to make a texture of many megabytes as
/// to be given that much fresh memory and clear it, tens of milliseconds for the largest pages. Made here, and with
/// storage of a fixed size, which the driver allocates without holding the lock that the window's context takes to
/// draw, none of that falls in the game's frame, which only wraps the finished texture for the painter.
/// </summary>
internal sealed unsafe class TextureThread
{
    private const string SDL = "SDL2";
    private const int SDL_GL_SHARE_WITH_CURRENT_CONTEXT = 22;

    private const int GL_TEXTURE_2D = 0x0DE1, GL_TEXTURE_BINDING_2D = 0x8069;
    private const int GL_TEXTURE_MAG_FILTER = 0x2800, GL_TEXTURE_MIN_FILTER = 0x2801;
    private const int GL_TEXTURE_WRAP_S = 0x2802, GL_TEXTURE_WRAP_T = 0x2803;
    private const int GL_TEXTURE_BASE_LEVEL = 0x813C, GL_TEXTURE_MAX_LEVEL = 0x813D;
    private const int GL_LINEAR = 0x2601, GL_LINEAR_MIPMAP_LINEAR = 0x2703, GL_CLAMP_TO_EDGE = 0x812F;
    /// <summary>Levels go in bands of rows of this many bytes, each holding the lock that drawing takes a moment only.</summary>
    private const int BAND_BYTES = 1 << 20;
    private const int GL_RGBA8 = 0x8058;
    private const int GL_RGBA = 0x1908, GL_UNSIGNED_BYTE = 0x1401, GL_UNPACK_ALIGNMENT = 0x0CF5;

    /// <summary>How long closing waits for a texture still being made, which takes about a tenth of a second.</summary>
    private static readonly TimeSpan _longestClose = TimeSpan.FromSeconds(2);

    private readonly BlockingCollection<Action> _jobs = [];
    private readonly GraphicsDevice _device;
    private readonly Gl _gl;
    private Thread? _worker;

    private TextureThread(GraphicsDevice device, Gl gl) => (_device, _gl) = (device, gl);

    /// <summary>
    /// Starts the thread beside the window's context, which must be current on the calling thread; none where a
    /// shared context cannot be had, or the framework's fields that hand a texture over are missing, and textures are
    /// then made on the game's thread.
    /// </summary>
    public static TextureThread? TryStart(GraphicsDevice device)
    {
        if (!FrameworkInternals.isAvailable) return null;
        try
        {
            return Start(device);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException
                                              or MissingMemberException)
        {
            return NotShared(exception.Message);
        }
    }

    private static TextureThread? Start(GraphicsDevice device)
    {
        nint window = SDL_GL_GetCurrentWindow(), shown = SDL_GL_GetCurrentContext();
        if (window == 0 || shown == 0) return null;
        var gl = Gl.Load();
        if (gl is null) return NotShared("the graphics library lacks a function that it needs");

        SDL_GL_GetAttribute(SDL_GL_SHARE_WITH_CURRENT_CONTEXT, out int sharing);
        SDL_GL_SetAttribute(SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        nint context = SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GL_SHARE_WITH_CURRENT_CONTEXT, sharing);
        if (SDL_GL_MakeCurrent(window, shown) != 0) throw new InvalidOperationException(Error());
        if (context == 0) return NotShared(Error());

        var textures = new TextureThread(device, gl);
        string? failed = null;
        using var started = new ManualResetEventSlim();
        var thread = new Thread(() =>
        {
            // Made current while the game's thread waits, as the display's connection is shared.
            if (SDL_GL_MakeCurrent(window, context) != 0) failed = Error();
            started.Set();
            if (failed is not null) return;
            textures.Run();
            SDL_GL_MakeCurrent(window, 0);
            SDL_GL_DeleteContext(context);
        })
        {
            IsBackground = true,
            Name = "Textures",
        };
        thread.Start();
        started.Wait();
        textures._worker = thread;
        if (failed is not null)
        {
            SDL_GL_DeleteContext(context);
            return NotShared(failed);
        }
        // A texture of one pixel made there and handed over: a driver without fixed storage keeps the game's thread.
        uint white = uint.MaxValue;
        try
        {
            textures.Hand(textures.Make(1, 1, [(nint)(&white)]).GetAwaiter().GetResult()).Dispose();
            return textures;
        }
        catch (Exception exception) when (exception is InvalidOperationException or MissingMemberException)
        {
            textures.Close();
            return NotShared(exception.Message);
        }
    }

    private static TextureThread? NotShared(string why)
    {
        Log.Warning($"Large textures are made on the game's thread: {why}");
        return null;
    }

    /// <summary>
    /// Makes a texture of these levels, each half the one before down to a single pixel, that the painter can draw
    /// once the task has ended. The pixels must stay until then.
    /// </summary>
    public Task<Made> Make(int width, int height, IReadOnlyList<nint> levels)
    {
        var made = new TaskCompletionSource<Made>(TaskCreationOptions.RunContinuationsAsynchronously);
        bool posted = Post(() =>
        {
            try
            {
                made.SetResult(MakeHere(width, height, levels));
            }
            catch (Exception exception)
            {
                made.SetException(exception);
            }
        });
        if (!posted) made.SetException(new ObjectDisposedException(nameof(TextureThread)));
        return made.Task;
    }

    /// <summary>Deletes a texture made here that was never handed to the painter, once it is made.</summary>
    public void Discard(Task<Made> making) => making.ContinueWith(
        task => Post(() => Delete(task.Result.name)), TaskContinuationOptions.OnlyOnRanToCompletion);

    /// <summary>
    /// The painter's texture for one made here, on the game's thread. The texture is the painter's from then on, and
    /// goes with it.
    /// </summary>
    public Texture2D Hand(Made made)
    {
        int bound;
        _gl.GetIntegerv(GL_TEXTURE_BINDING_2D, &bound);
        var texture = new Texture2D(_device, 1, 1, false, SurfaceFormat.Color);
        uint own = FrameworkInternals.Adopt(texture, made.name, made.width, made.height, made.levels);
        _gl.DeleteTextures(1, &own);
        // Making the little texture bound it; the binding is put back as it was, for what the framework believes.
        _gl.BindTexture(GL_TEXTURE_2D, (uint)bound);
        return texture;
    }

    /// <summary>
    /// Ends the thread and its context once the texture being made, if any, is done; before the window's context goes,
    /// so that the driver is not still at work on a texture of a context torn down.
    /// </summary>
    public void Close()
    {
        if (_jobs.IsAddingCompleted) return;
        _jobs.CompleteAdding();
        if (_worker?.Join(_longestClose) == false) Log.Warning("The thread that makes textures did not end in time.");
    }

    /// <summary>Hands the thread a job, unless it has been closed.</summary>
    private bool Post(Action job)
    {
        try
        {
            return _jobs.TryAdd(job);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private void Run()
    {
        foreach (var job in _jobs.GetConsumingEnumerable()) job();
    }

    private Made MakeHere(int width, int height, IReadOnlyList<nint> levels)
    {
        uint name;
        _gl.GenTextures(1, &name);
        _gl.BindTexture(GL_TEXTURE_2D, name);
        // As the framework sets a texture of its own.
        _gl.TexParameteri(GL_TEXTURE_2D, GL_TEXTURE_MIN_FILTER, levels.Count > 1 ? GL_LINEAR_MIPMAP_LINEAR : GL_LINEAR);
        _gl.TexParameteri(GL_TEXTURE_2D, GL_TEXTURE_MAG_FILTER, GL_LINEAR);
        _gl.TexParameteri(GL_TEXTURE_2D, GL_TEXTURE_WRAP_S, GL_CLAMP_TO_EDGE);
        _gl.TexParameteri(GL_TEXTURE_2D, GL_TEXTURE_WRAP_T, GL_CLAMP_TO_EDGE);
        _gl.TexParameteri(GL_TEXTURE_2D, GL_TEXTURE_BASE_LEVEL, 0);
        _gl.TexParameteri(GL_TEXTURE_2D, GL_TEXTURE_MAX_LEVEL, levels.Count - 1);
        _gl.PixelStorei(GL_UNPACK_ALIGNMENT, 4);
        _gl.TexStorage2D(GL_TEXTURE_2D, levels.Count, GL_RGBA8, width, height);
        for (int level = 0; level < levels.Count; level++)
        {
            var (across, down) = (Math.Max(1, width >> level), Math.Max(1, height >> level));
            int band = Math.Max(1, BAND_BYTES / (across * 4));
            for (int top = 0; top < down; top += band)
            {
                _gl.TexSubImage2D(GL_TEXTURE_2D, level, 0, top, across, Math.Min(band, down - top), GL_RGBA,
                    GL_UNSIGNED_BYTE, (byte*)levels[level] + (long)top * across * 4);
            }
        }
        _gl.BindTexture(GL_TEXTURE_2D, 0);
        // The window's context may draw it only once it is whole.
        _gl.Finish();
        if (_gl.GetError() is var error and not 0)
        {
            Delete(name);
            throw new InvalidOperationException($"The graphics library failed to make a texture (error 0x{error:X}).");
        }
        return new Made(name, width, height, levels.Count);
    }

    private void Delete(uint name)
    {
        _gl.DeleteTextures(1, &name);
        _gl.Flush();
    }

    private static string Error() => Marshal.PtrToStringUTF8(SDL_GetError()) ?? "no reason given";

    /// <summary>A texture made on the thread, not yet the painter's.</summary>
    public readonly record struct Made(uint name, int width, int height, int levels);

    /// <summary>The few functions of OpenGL used here, found through the window's library.</summary>
    private sealed class Gl
    {
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<int, uint, void> BindTexture;
        public delegate* unmanaged<int, int, int, void> TexParameteri;
        public delegate* unmanaged<int, int, void> PixelStorei;
        public delegate* unmanaged<int, int, int, int, int, void> TexStorage2D;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;
        public delegate* unmanaged<int, int*, void> GetIntegerv;
        public delegate* unmanaged<int> GetError;
        public delegate* unmanaged<void> Finish;
        public delegate* unmanaged<void> Flush;

        public static Gl? Load()
        {
            var gl = new Gl
            {
                GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures"),
                BindTexture = (delegate* unmanaged<int, uint, void>)Find("glBindTexture"),
                TexParameteri = (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri"),
                PixelStorei = (delegate* unmanaged<int, int, void>)Find("glPixelStorei"),
                TexStorage2D = (delegate* unmanaged<int, int, int, int, int, void>)Find("glTexStorage2D"),
                TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexSubImage2D"),
                GetIntegerv = (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv"),
                GetError = (delegate* unmanaged<int>)Find("glGetError"),
                Finish = (delegate* unmanaged<void>)Find("glFinish"),
                Flush = (delegate* unmanaged<void>)Find("glFlush"),
            };
            return gl.GenTextures == null || gl.DeleteTextures == null || gl.BindTexture == null
                   || gl.TexParameteri == null || gl.PixelStorei == null || gl.TexStorage2D == null || gl.TexSubImage2D == null
                   || gl.GetIntegerv == null || gl.GetError == null || gl.Finish == null || gl.Flush == null
                ? null
                : gl;
        }

        private static nint Find(string name) => SDL_GL_GetProcAddress(name);
    }

    [DllImport(SDL)] private static extern nint SDL_GL_GetCurrentWindow();
    [DllImport(SDL)] private static extern nint SDL_GL_GetCurrentContext();
    [DllImport(SDL)] private static extern int SDL_GL_GetAttribute(int attribute, out int value);
    [DllImport(SDL)] private static extern int SDL_GL_SetAttribute(int attribute, int value);
    [DllImport(SDL)] private static extern nint SDL_GL_CreateContext(nint window);
    [DllImport(SDL)] private static extern int SDL_GL_MakeCurrent(nint window, nint context);
    [DllImport(SDL)] private static extern void SDL_GL_DeleteContext(nint context);
    [DllImport(SDL)] private static extern nint SDL_GetError();

    [DllImport(SDL)]
    private static extern nint SDL_GL_GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
