using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;

namespace Pexmoor.Desktop;

/// <summary>
/// The game's window: sixty frames a second whatever the display does, in a letterboxed portrait view.
/// </summary>
public sealed class PlayWindow : Surface
{
    private const float SHARE_OF_DISPLAY = 0.88f;

    /// <summary>A game that shows nothing for longer gets its window blank.</summary>
    private const int MOST_FRAMES_HIDDEN = 10;

    /// <summary>After a longer stall the game goes on where it was, instead of hurrying to catch up.</summary>
    private static readonly TimeSpan _longestCatchUp = TimeSpan.FromSeconds(0.1);

    private SoundDevice? _sound;
    private bool _isMinimised;

    private PlayWindow()
    {
        Window.Title = "Pexmoor";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        TargetElapsedTime = TimeSpan.FromSeconds(Loop.FRAME);
        MaxElapsedTime = _longestCatchUp;
        InactiveSleepTime = TimeSpan.Zero;

        int room = (int)(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height * SHARE_OF_DISPLAY);
        var view = new Letterbox(Screen.WIDTH, room).area;
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = (view.Width, view.Height);
    }

    public Letterbox letterbox => new(
        GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>
    /// Opens the window and hands it the clipboard, addresses and the system's language. Run it next.
    /// </summary>
    public static PlayWindow Open()
    {
        var window = Open(() => new PlayWindow());
        // Until a frame is put on the window, the graphics driver may hold the size at which the framework made it,
        // and fill only that much of it. One put on it while it is hidden has the driver take its size.
        window.GraphicsDevice.Present();
        Device.readClipboard = Sdl.ReadClipboard;
        Device.writeClipboard = Sdl.WriteClipboard;
        Device.openAddress = OpenAddress;
        Device.language = Sdl.PreferredLanguage() ?? Device.language;
        window._sound = SoundDevice.TryOpen();
        return window;
    }

    protected override void BeginRun()
    {
        Sdl.Watch(OnEvent);
        Window.TextInput += (_, typed) => InputFeed.Type(typed.Character);
        RunHidden();
    }

    /// <summary>
    /// The framework shows the window as its loop begins, and the window is blank until a frame is put on it. So the
    /// first frames run while it is hidden, until one has something on it (the first scene may have nothing to show),
    /// and that frame is put on the window as soon as the window is shown.
    /// </summary>
    private void RunHidden()
    {
        var time = new GameTime();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        for (; frames < MOST_FRAMES_HIDDEN && painter.isBlank && !App.isQuitting; frames++)
        {
            Update(time);
            if (!App.isQuitting && BeginDraw()) Draw(time);
        }

        // The loop's clock starts only after these frames, so the game catches up on their time here, as the loop
        // would have after each of them.
        var behind = clock.Elapsed - frames * TargetElapsedTime;
        if (behind > frames * _longestCatchUp) behind = frames * _longestCatchUp;
        for (; behind >= TargetElapsedTime && !App.isQuitting; behind -= TargetElapsedTime) Update(time);
    }

    protected override void Update(GameTime time)
    {
        if (!_isMinimised) Loop.RunFrame();
        if (App.isQuitting) Exit();
    }

    protected override bool BeginDraw() => !_isMinimised && base.BeginDraw();

    protected override void Draw(GameTime time) =>
        painter.Show(letterbox.area, GraphicsDevice.PresentationParameters.Bounds, StartTimes.MarkPicture);

    /// <summary>The painter shows the frame itself, in the next frame, once it is filled.</summary>
    protected override void EndDraw()
    {
    }

    protected override void EndRun() => App.Quit();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Sdl.StopWatching();
            _sound?.Dispose();
        }
        base.Dispose(disposing);
    }

    private void OnEvent(SdlEvent happened)
    {
        InputFeed.Feed(happened, letterbox);
        if (happened.type != SdlEventType.Window) return;
        switch (happened.windowChange)
        {
            case SdlWindowChange.Shown:
                StartTimes.Mark("shown");
                painter.ShowPainted(letterbox.area, GraphicsDevice.PresentationParameters.Bounds, StartTimes.MarkPicture);
                break;
            case SdlWindowChange.Minimised:
                SetMinimised(true);
                break;
            case SdlWindowChange.Restored or SdlWindowChange.Maximised:
                SetMinimised(false);
                break;
            case SdlWindowChange.FocusGained or SdlWindowChange.FocusLost:
                App.SetFocused(happened.windowChange == SdlWindowChange.FocusGained);
                break;
        }
    }

    private void SetMinimised(bool isMinimised)
    {
        if (isMinimised == _isMinimised) return;
        _isMinimised = isMinimised;
        App.SetPaused(isMinimised);
    }

    // Addresses also come from the server, and the system would as gladly open a program.
    private static void OpenAddress(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto"))
            Log.Warning($"\"{text}\" is neither a web nor a mail address, and was not opened.");
        else if (!Sdl.OpenAddress(address.AbsoluteUri))
            Log.Warning($"No program could open {text}.");
    }
}
