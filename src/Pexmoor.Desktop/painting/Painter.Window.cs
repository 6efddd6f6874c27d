using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;
using GpuColor = Microsoft.Xna.Framework.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

// Showing the pictures on the window, and reading them back.
public sealed partial class Painter
{
    /// <summary>
    /// Paints the scenes into an area of the window, pixel for pixel. Beside it the same picture, blurred, dimmed and
    /// enlarged to cover the window, fills the bars, so that a wide screen is not framed in black.
    /// </summary>
    /// <remarks>
    /// The graphics card fills a frame's pixels while the game goes on, and whatever draws from a picture waits until
    /// it is filled. So a frame is painted into a picture of its own and handed over, and only in the next frame,
    /// once that frame's draw list is built, is it put on the window and shown: the window shows each frame one frame
    /// after it is painted, and its pixels are filled beside the next frame's work. <paramref name="onShown"/> is
    /// told when a frame is shown.
    /// </remarks>
    public void Show(Rectangle area, Rectangle window, Action? onShown = null)
    {
        Build();
        int before = drawCalls;
        PutOnWindow(area, window, onShown);
        int showing = drawCalls - before;
        PaintBuilt(area.Width, area.Height, mayLeaveOut: true, forWindow: true);
        isBlank = drawCalls == 0;
        // Putting the frame before on the window is this frame's work too.
        drawCalls += showing;
        Sdl.FlushGraphics();
    }

    /// <summary>Whether the frame that <see cref="Show"/> painted last has nothing on its black.</summary>
    public bool isBlank { get; private set; } = true;

    /// <summary>
    /// Puts the frame painted last on the window at once, without waiting for the next frame, as when the window has
    /// just been shown.
    /// </summary>
    public void ShowPainted(Rectangle area, Rectangle window, Action? onShown = null) =>
        PutOnWindow(area, window, onShown);

    private void PutOnWindow(Rectangle area, Rectangle window, Action? onShown)
    {
        if (_windowFrame is not { } painted) return;
        var glow = area.Contains(window) ? null : Blurred(painted, SURROUND_BLUR);
        _device.SetRenderTarget(null);
        _device.Clear(GpuColor.Black);
        if (glow is not null) PaintSurround(glow, area, window);
        Copy(painted, area, SamplerState.PointClamp);
        _device.Present();
        onShown?.Invoke();
    }

    /// <summary>Only the bars are painted: the picture covers the rest.</summary>
    private void PaintSurround(Texture2D glow, Rectangle area, Rectangle window)
    {
        float scale = Math.Max((float)window.Width / glow.Width, (float)window.Height / glow.Height);
        float left = window.Center.X - glow.Width * scale / 2, top = window.Center.Y - glow.Height * scale / 2;
        Rectangle[] bars =
        [
            new(window.Left, window.Top, area.Left - window.Left, window.Height),
            new(area.Right, window.Top, window.Right - area.Right, window.Height),
            new(area.Left, window.Top, area.Width, area.Top - window.Top),
            new(area.Left, area.Bottom, area.Width, window.Bottom - area.Bottom),
        ];
        _copier.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.LinearClamp);
        foreach (var bar in bars)
        {
            if (bar.Width <= 0 || bar.Height <= 0) continue;
            var source = new Rectangle(
                (int)((bar.X - left) / scale), (int)((bar.Y - top) / scale),
                Math.Max(1, (int)MathF.Ceiling(bar.Width / scale)), Math.Max(1, (int)MathF.Ceiling(bar.Height / scale)));
            _copier.Draw(glow, bar, source, SURROUND_TINT);
        }
        _copier.End();
        drawCalls++;
    }

    public Texture Capture() => Capture(Screen.WIDTH, Screen.HEIGHT);

    public Texture Capture(int width, int height) => ReadBack(Paint(width, height, mayLeaveOut: false));

    /// <summary>Paints a frame and returns when the graphics card is through with it, for measuring.</summary>
    public void PaintAndWait(int width, int height)
    {
        if (_readBack?.Length != width * height) _readBack = new GpuColor[width * height];
        var painted = Paint(width, height, mayLeaveOut: true);
        long start = parts is null ? 0 : Stopwatch.GetTimestamp();
        painted.GetData(_readBack);
        if (parts is not null) parts.fill += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>The picture that <see cref="PaintAndWait"/> painted last, for tests.</summary>
    internal Texture LastPainted(int width, int height)
    {
        var copy = new Texture(width, height) { hasMips = true };
        MemoryMarshal.AsBytes(_readBack.AsSpan(0, width * height)).CopyTo(copy.pixels);
        return copy;
    }

    private static Texture ReadBack(Texture2D picture)
    {
        var copy = new Texture(picture.Width, picture.Height) { hasMips = true };
        picture.GetData(copy.pixels);
        return copy;
    }
}
