using System.Runtime.InteropServices;

namespace Pexmoor.Desktop;

/// <summary>
/// The few things asked of the SDL library under MonoGame directly: the clipboard, events one by one, since a click
/// shorter than a frame never shows in polled state, and OpenGL's flush.
/// </summary>
internal static class Sdl
{
    private const string LIBRARY = "SDL2";
    private const string X11 = "libX11.so.6";
    private const uint VIDEO = 0x20;

    // The library holds only a pointer to the watcher, so it is kept from the collector here.
    private static Watcher? _watcher;
    private static readonly X11ErrorHandler _carryOn = (_, _) => 0;

    static Sdl()
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) =>
            name == LIBRARY ? NativeLibrary.Load(file, assembly, paths) : 0);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Watcher(nint unused, in SdlEvent happened);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int X11ErrorHandler(nint display, nint error);

    public static void ConnectToDisplay(Func<Exception> failure)
    {
        // X11's own handler ends the process when there is no graphics driver, before the game can say so.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(X11, out _)) XSetErrorHandler(_carryOn);

        // Without a display the library falls back on drivers that show nothing.
        if (SDL_InitSubSystem(VIDEO) != 0
            || Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is "offscreen" or "dummy")
            throw failure();
    }

    public static void Watch(Action<SdlEvent> listener)
    {
        _watcher = (nint _, in SdlEvent happened) =>
        {
            listener(happened);
            return 0;
        };
        SDL_AddEventWatch(_watcher, 0);
    }

    public static void StopWatching()
    {
        if (_watcher is not null) SDL_DelEventWatch(_watcher, 0);
    }

    public static string ReadClipboard()
    {
        nint text = SDL_GetClipboardText();
        string copy = Marshal.PtrToStringUTF8(text) ?? "";
        SDL_free(text);
        return copy;
    }

    public static void WriteClipboard(string text) => SDL_SetClipboardText(text);

    public static bool OpenAddress(string address) => SDL_OpenURL(address) == 0;

    /// <summary>The user's first language as a tag such as "zh-TW", if the system tells.</summary>
    public static string? PreferredLanguage()
    {
        nint locales = SDL_GetPreferredLocales();
        if (locales == 0) return null;
        string? language = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(locales));
        string? country = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(locales, nint.Size));
        SDL_free(locales);
        return language is null || country is null ? language : $"{language}-{country}";
    }

    /// <summary>Hands what was asked of OpenGL on to be drawn, without waiting for it.</summary>
    public static unsafe void FlushGraphics()
    {
        if (_flush == null) _flush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        _flush();
    }

    private static unsafe delegate* unmanaged<void> _flush;

    /// <summary>Waits until all that was asked of OpenGL is drawn.</summary>
    public static unsafe void FinishGraphics()
    {
        if (_finish == null) _finish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");
        _finish();
    }

    private static unsafe delegate* unmanaged<void> _finish;

    [DllImport(X11)] private static extern nint XSetErrorHandler(X11ErrorHandler handler);
    [DllImport(LIBRARY)] private static extern int SDL_InitSubSystem(uint systems);
    [DllImport(LIBRARY)] private static extern nint SDL_GetCurrentVideoDriver();
    [DllImport(LIBRARY)] private static extern void SDL_AddEventWatch(Watcher watcher, nint unused);
    [DllImport(LIBRARY)] private static extern void SDL_DelEventWatch(Watcher watcher, nint unused);
    [DllImport(LIBRARY)] private static extern nint SDL_GetClipboardText();
    [DllImport(LIBRARY)]
    private static extern int SDL_SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);
    [DllImport(LIBRARY)] private static extern int SDL_OpenURL([MarshalAs(UnmanagedType.LPUTF8Str)] string address);
    [DllImport(LIBRARY)] private static extern nint SDL_GetPreferredLocales();
    [DllImport(LIBRARY)] private static extern void SDL_free(nint memory);
    [DllImport(LIBRARY)]
    private static extern nint SDL_GL_GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
