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
