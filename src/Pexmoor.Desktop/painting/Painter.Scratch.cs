using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;
using GpuColor = Microsoft.Xna.Framework.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Pexmoor.Desktop;

// The masks' shapes and the blurs, drawn into targets kept for a while between pictures.
public sealed partial class Painter
{
    /// <summary>
    /// Targets for masks, by how deeply they are nested, and for the steps of a blur, with when each was last drawn
    /// into, in the game's unscaled seconds.
    /// </summary>
    private readonly Dictionary<(int use, int width, int height), (RenderTarget2D target, float drawn)> _scratch = [];

    /// <summary>
    /// A target for masks or a blur that no picture has drawn into for this long is let go, as the mask as large as
    /// the window that a popup of the lobby drew, 8 MB at 1080 by 1920, would otherwise be kept for good.
    /// </summary>
    private const float IDLE_SCRATCH_SECONDS = 30;

    private readonly List<(int use, int width, int height)> _idleScratch = [];
    private float _scratchSweep;
    private bool _scratchLeft;

    /// <summary>
    /// A picture as large as the target whose alpha is the mask. Its shape may be seen through another mask.
    /// </summary>
    private RenderTarget2D MaskShape(int number, RenderTarget2D target, int depth)
    {
        if (depth == 0 && _mask.number == number) return _mask.shape!;
        var shape = Scratch(depth, target.Width, target.Height);
        _device.SetRenderTarget(shape);
        _device.Clear(GpuColor.Transparent);
        for (int i = 0; i < _list.output.batches.Length; i++)
        {
            if (_list.output.batches[i].state.shapeOf == number) PaintBatch(i, shape, depth + 1);
        }
        if (depth == 0) _mask = (number, shape);
        return shape;
    }

    /// <summary>Halves the picture until a pixel is as wide as the radius, and doubles it back up smoothly.</summary>
    private Texture2D Blurred(RenderTarget2D source, float radius)
    {
        int halvings = Math.Max(1, (int)MathF.Round(MathF.Log2(radius * source.Height / Screen.HEIGHT)));
        var picture = source;
        for (int step = 1; step < 2 * halvings; step++)
        {
            int level = halvings - Math.Abs(halvings - step);
            var next =
                Scratch(BLUR_SCRATCH - level, Math.Max(source.Width >> level, 1), Math.Max(source.Height >> level, 1));
            _device.SetRenderTarget(next);
            Copy(picture, next.Bounds, SamplerState.LinearClamp);
            picture = next;
        }
        return picture;
    }

    private void Copy(Texture2D picture, Rectangle area, SamplerState sampler)
    {
        _copier.Begin(blendState: BlendState.Opaque, samplerState: sampler);
        _copier.Draw(picture, area, GpuColor.White);
        _copier.End();
        drawCalls++;
    }

    private RenderTarget2D Scratch(int use, int width, int height)
    {
        var target = _scratch.TryGetValue((use, width, height), out var scratch)
            ? scratch.target
            : _textures.NewTarget(width, height);
        _scratch[(use, width, height)] = (target, Clock.unscaledTime);
        return target;
    }

    /// <summary>Lets go of the targets for masks and blurs that have not been drawn into for a while.</summary>
    private void LeaveIdleScratch()
    {
        float now = Clock.unscaledTime;
        if (now >= _scratchSweep && now - _scratchSweep < IDLE_SCRATCH_SECONDS / 4) return;
        _scratchSweep = now;
        // The graphics library lets go of what was dropped only after a picture or more: given back a sweep later.
        if (_scratchLeft) NativeAllocator.GiveBack();
        _scratchLeft = false;
        _idleScratch.Clear();
        foreach (var (key, scratch) in _scratch)
        {
            if (now - scratch.drawn > IDLE_SCRATCH_SECONDS || now < scratch.drawn) _idleScratch.Add(key);
        }
        foreach (var key in _idleScratch)
        {
            _scratch.Remove(key, out var scratch);
            scratch.target.Dispose();
            _scratchLeft = true;
        }
    }
}
