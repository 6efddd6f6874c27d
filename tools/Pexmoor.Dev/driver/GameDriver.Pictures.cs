using Pexmoor.Desktop;

namespace Pexmoor.Dev;

// Pictures, drawn by the real renderer in a hidden window. They need a display.
public sealed partial class GameDriver
{
    /// <summary>Opens the hidden window when it is first asked for. From then on cameras' textures are drawn too.</summary>
    public Painter painter => field ??= OpenPainter();

    /// <summary>Where <see cref="Shot"/> writes.</summary>
    public string shotFolder { get; set; } = ".";

    /// <summary>Called with the name of every shot of the view, once it is saved.</summary>
    public Action<string>? onScreenShot { get; set; }

    /// <summary>Saves the view as it stands, as a PNG of the reference size.</summary>
    public void Screenshot(string path) => Save(painter.Capture(), path);

    /// <summary>Saves the view, or another picture, as NAME.png in the gallery's folder.</summary>
    public void Shot(string name, Texture? picture = null)
    {
        string path = Path.Combine(shotFolder, name + ".png");
        Save(picture ?? painter.Capture(), path);
        Console.WriteLine(picture is null ? $"{path} ({painter.drawCalls} draw calls)" : path);
        if (picture is null)
        {
            onScreenShot?.Invoke(name);
        }
    }

    private void Save(Texture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
        ThrowOnErrors();
    }

    /// <summary>
    /// Paints the view at a size and waits for it, as the window does in a frame. A hidden window also shows it, which
    /// is when the graphics library lets go of what was dropped.
    /// </summary>
    public void PaintAsWindow(int width, int height)
    {
        _paintedAsWindow = Clock.frameCount;
        painter.PaintAndWait(width, height);
        _hidden?.GraphicsDevice.Present();
    }

    /// <summary>
    /// Paints the view at a size as the window does in its stream of frames: the frame before is shown once this
    /// one's draw list is built, and this one is left to be filled beside the next frame's work.
    /// </summary>
    public void ShowAsWindow(int width, int height)
    {
        var opened = painter;
        _paintedAsWindow = Clock.frameCount;
        _hidden?.Resize(width, height);
        var area = new Microsoft.Xna.Framework.Rectangle(0, 0, width, height);
        opened.Show(area, area);
    }

    private Surface? _hidden;
    private int _paintedAsWindow = -1;

    /// <summary>
    /// Cameras' textures are drawn in every frame, as the window draws them, but by the window's own picture in the
    /// frames that are painted as the window's, and not a second time apart from it.
    /// </summary>
    private Painter OpenPainter()
    {
        var opened = Screen.painter as Painter ?? (_hidden = Surface.OpenHidden()).painter;
        onFrame += () =>
        {
            if (_paintedAsWindow < Clock.frameCount - 1) opened.PaintTextures();
        };
        return opened;
    }
}
