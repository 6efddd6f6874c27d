using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;
using GpuColor = Microsoft.Xna.Framework.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

/// <summary>Paints the engine's draw list with the graphics card.</summary>
public sealed partial class Painter : IPainter
{
    /// <summary>As many as 16-bit indices reach.</summary>
    private const int QUADS_PER_CALL = 16384;

    private const int BLUR_SCRATCH = -1;

    /// <summary>How far the picture beside the view is blurred, in points of the screen, and how dim it is.</summary>
    private const float SURROUND_BLUR = 40;

    private static readonly GpuColor SURROUND_TINT = new(0.45f, 0.45f, 0.5f);

    private static readonly int[] _triangleCorners = [0, 1, 2, 0, 2, 3];

    /// <summary>
    /// Smooth within the nearest mip level, rather than between two levels. A picture that is not larger than the art
    /// samples a page's largest level on the card without shrinking it, where both ways give the same pixels, and
    /// elsewhere they differ only along edges; a software rasteriser spends about a fifth less on the fight.
    /// Art drawn a little smaller than a level keeps that level's detail a while longer, which keeps it sharp. The
    /// sampler shifts the level for every pixel at once, which a software rasteriser does more cheaply than the
    /// shader asking for it at each sample.
    /// </summary>
    private static readonly SamplerState _artSampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        AddressW = TextureAddressMode.Clamp,
        MipMapLevelOfDetailBias = -0.6f,
    };

    private readonly GraphicsDevice _device;
    private readonly GpuTextures _textures;
    private readonly Effect _effect;
    private readonly SpriteBatch _copier;
    private readonly IndexBuffer _indices;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly DrawList _list = new();

    private DynamicVertexBuffer? _vertices;

    /// <summary>The picture being painted: the window's frame, or one that is read back.</summary>
    private RenderTarget2D? _frame;

    private RenderTarget2D? _windowFrame, _pictureFrame;
    private GpuColor[]? _readBack;

    /// <summary>While a picture is painted: the target of each pass, and the card's copy of what each batch draws.</summary>
    private RenderTarget2D?[] _passTargets = [];

    private Texture2D?[] _pictures = [];

    /// <summary>Whether a batch's page is still being read on another thread, and so is got only when it is drawn.</summary>
    private bool[] _waitsForPage = [];

    /// <summary>The pass whose size and measured detail the textures' copies are got for now.</summary>
    private int _measuredPass;
    private (int number, RenderTarget2D? shape) _mask;

    public Painter(GraphicsDevice device)
    {
        _device = device;
        _textures = new GpuTextures(device);
        // Compiled here rather than in the frame of the first popup that shrinks its pages.
        Task.Run(LargeAreas.Rehearse);
        // What a scene shows from the start begins to be read as soon as it is built, while its first frame runs on.
        Scenes.onLoaded += (scene, _) => ReadSoon(scene.roots, includeInactive: false, scene);
        Scenes.onUnloaded += _textures.SceneLeft;
        _effect = QuadShader.Create(device);
        _copier = new SpriteBatch(device);
        ushort[] indices = [.. Enumerable.Range(0, QUADS_PER_CALL)
            .SelectMany(quad => _triangleCorners.Select(corner => (ushort)(quad * QuadBatcher.CORNERS + corner)))];
        _indices = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        _indices.SetData(indices);
    }

    /// <summary>How many the last picture took.</summary>
    public int drawCalls { get; private set; }

    /// <summary>
    /// While it is set, each batch of a picture is finished by the graphics card before the next is handed over, and
    /// how long it took is added here; for measuring only, since it keeps the card from filling beside the game.
    /// </summary>
    public List<BatchTime>? batchTimes { get; set; }

    /// <summary>While it is set, the time of each part of the pictures is added to it; for measuring.</summary>
    public PaintParts? parts { get; set; }

    /// <summary>Keeps the cameras' textures up to date in a frame that is not shown.</summary>
    public void PaintTextures()
    {
        _list.Build(texturesOnly: true);
        if (_list.output.passes.Length == 0) return;
        _textures.mayLeaveOut = _textures.maySharpenLater = false;
        PaintPasses(isWhole: false);
    }

    /// <summary>
    /// A picture that is shown may leave out, while the game covers the view, the art whose pages are still being
    /// read, rather than wait for them.
    /// </summary>
    private RenderTarget2D Paint(int width, int height, bool mayLeaveOut)
    {
        Build();
        return PaintBuilt(width, height, mayLeaveOut, forWindow: false);
    }

    private void Build()
    {
        long start = parts is null ? 0 : Stopwatch.GetTimestamp();
        _list.Build();
        if (parts is not null) parts.build += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>The window's frame has a picture of its own, which keeps it until it is shown.</summary>
    private RenderTarget2D PaintBuilt(int width, int height, bool mayLeaveOut, bool forWindow)
    {
        ref var frame = ref forWindow ? ref _windowFrame : ref _pictureFrame;
        if (frame is null || frame.Width != width || frame.Height != height)
        {
            foreach (var target in _scratch.Values.Select(scratch => scratch.target).Append(frame)) target?.Dispose();
            _scratch.Clear();
            frame = _textures.NewTarget(width, height);
        }
        _frame = frame;
        _textures.mayLeaveOut = mayLeaveOut && Screen.isCovered;
        _textures.maySharpenLater = mayLeaveOut;
        _device.SetRenderTarget(_frame);
        _device.Clear(GpuColor.Black);
        PaintPasses(isWhole: true);
        return _frame;
    }

    private void PaintPasses(bool isWhole)
    {
        drawCalls = 0;
        _mask = default;
        int batchCount = _list.output.batches.Length;
        if (_pictures.Length < batchCount)
        {
            Array.Resize(ref _pictures, batchCount);
            Array.Resize(ref _waitsForPage, batchCount);
        }
        var passes = _list.output.passes;
        if (_passTargets.Length < passes.Length) Array.Resize(ref _passTargets, passes.Length);
        long start = parts is null ? 0 : Stopwatch.GetTimestamp();
        for (int i = 0; i < passes.Length; i++) _passTargets[i] = Prepare(passes[i]);
        _measuredPass = passes.Length - 1;
        if (parts is not null) parts.copies += Lap(ref start);
        // Once each batch has its copy, as where a copy holds some areas of its page apart its quads sample them there.
        UploadVertices();
        if (parts is not null) parts.vertices += Lap(ref start);
        for (int i = 0; i < passes.Length; i++)
        {
            var pass = passes[i];
            var target = _passTargets[i]!;
            _device.SetRenderTarget(target);
            if (pass.background is { } color)
                _device.Clear(new GpuColor(
                    color.r * color.a, color.g * color.a, color.b * color.a, pass.target is null ? 1 : color.a));
            for (int batch = pass.firstBatch; batch < pass.firstBatch + pass.batchCount; batch++)
            {
                if (_list.output.batches[batch].state.shapeOf == 0) PaintBatch(batch, target, depth: 0);
            }
        }
        if (parts is not null) parts.batches += Lap(ref start);
        // What is read ahead between pictures keeps the detail of the last pass, as it did.
        if (_measuredPass != passes.Length - 1) Measure(passes.Length - 1);
        Array.Clear(_passTargets);
        Array.Clear(_pictures, 0, batchCount);
        Array.Clear(_waitsForPage, 0, batchCount);
        _device.SetRenderTarget(null);
        _textures.EndPicture(isWhole);
        if (isWhole) LeaveIdleScratch();
    }

    /// <summary>
    /// Gets the card's copy of what each batch of a pass draws before anything of the picture is drawn, since putting
    /// pixels on the card, as a page, new glyphs or a camera's texture, waits until the card has filled everything
    /// drawn before. Each batch draws the copy that it got, in the order in which they were got, as when each was got
    /// as it was drawn: a copy that a later one takes the place of is kept until the picture ends. A page still being
    /// read on another thread is got only at its batch, once the batches before it have been handed to the card to
    /// fill meanwhile.
    /// </summary>
    private RenderTarget2D Prepare(in DrawPass pass)
    {
        // Each pass samples the art as finely as its own target needs, so that a camera's texture larger than the
        // window, as the shared picture of a weapon, is not painted from shrunken art, while the pages that only
        // the window draws keep the detail of the window.
        var batches = Measure(pass);
        _textures.ReadAhead(batches);
        var target = pass.target is null ? _frame! : (RenderTarget2D)_textures.Get(pass.target);
        for (int i = 0; i < batches.Length; i++)
        {
            var state = batches[i].state;
            if (state.blur > 0) continue;
            // A picture that may leave out what is still being read does not wait for it at all. A page read already
            // goes to the card now, while the card has nothing to fill, rather than at its batch.
            bool later = _textures.IsReadAside(state.texture)
                && !_textures.IsReadAsideYet(state.texture)
                && !(_textures.mayLeaveOut && target == _frame && state.shapeOf == 0);
            _waitsForPage[pass.firstBatch + i] = later;
            if (!later) _pictures[pass.firstBatch + i] = GetPicture(state, target);
        }
        return target;
    }

    private ReadOnlySpan<DrawBatch> Measure(in DrawPass pass)
    {
        var batches = _list.output.batches.Slice(pass.firstBatch, pass.batchCount);
        if (pass.target is { } texture) _textures.BeginPicture(texture.width, texture.height);
        else _textures.BeginPicture(_frame!.Width, _frame.Height);
        _textures.MeasureDetail(batches, _list.output.vertices);
        return batches;
    }

    private void Measure(int pass)
    {
        Measure(_list.output.passes[pass]);
        _measuredPass = pass;
    }

    /// <summary>
    /// Measures again the pass of a batch that gets its copy only as it is drawn, unless it was the last measured:
    /// the copy is got with the detail that its own pass samples, as a camera's texture larger than the window.
    /// </summary>
    private void MeasurePassOf(int batch)
    {
        var passes = _list.output.passes;
        for (int i = 0; i < passes.Length; i++)
        {
            if (batch < passes[i].firstBatch || batch >= passes[i].firstBatch + passes[i].batchCount) continue;
            if (i != _measuredPass) Measure(i);
            return;
        }
    }

    /// <summary>The card's copy of what a batch draws into a target, or none for what the picture leaves out.</summary>
    private Texture2D? GetPicture(in PaintState state, RenderTarget2D target) =>
        target == _frame && state.shapeOf == 0 ? _textures.GetUnlessReading(state.texture) : _textures.Get(state.texture);

    private void UploadVertices()
    {
        var output = _list.output;
        if (output.quadCount == 0) return;
        if (_vertices is null || _vertices.VertexCount < output.vertices.Length)
        {
            _vertices?.Dispose();
            _vertices =
                new DynamicVertexBuffer(_device, QuadShader.layout, output.vertices.Length, BufferUsage.WriteOnly);
        }
        _vertices.SetData(
            _textures.Placed(output, _pictures), 0, output.quadCount * QuadBatcher.CORNERS, SetDataOptions.Discard);
    }

    private void PaintBatch(int index, RenderTarget2D target, int depth)
    {
        ref readonly var batch = ref _list.output.batches[index];
        var state = batch.state;
        long began = parts is null ? 0 : Stopwatch.GetTimestamp();
        if (_waitsForPage[index])
        {
            MeasurePassOf(index);
            if (_textures.IsReadAside(state.texture)) Sdl.FlushGraphics();
            _pictures[index] = GetPicture(state, target);
            _waitsForPage[index] = false;
            if (parts is not null)
            {
                long waited = Lap(ref began);
                parts.pages += waited;
                parts.waited.Add((Path.GetFileNameWithoutExtension(state.texture?.packagedPath) ?? "?", waited));
            }
        }
        var picture = state.blur > 0 ? Blurred(target, state.blur) : _pictures[index];
        if (parts is not null && state.blur > 0) parts.blurs += Lap(ref began);
        if (picture is null) return;
        // A batch that got its copy only now samples it where that copy holds what it draws.
        if (state.blur == 0 && _textures.PlacedAgain(_list.output, index, picture) is { } placed)
        {
            int first = batch.firstQuad * QuadBatcher.CORNERS, stride = QuadShader.layout.VertexStride;
            _vertices!.SetData(
                first * stride, placed, first, batch.quadCount * QuadBatcher.CORNERS, stride, SetDataOptions.NoOverwrite);
        }
        var mask = state.mask == 0 ? null : MaskShape(Math.Abs(state.mask), target, depth);
        if (picture == target) return;

        _device.SetRenderTarget(target);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _clipped;
        _device.ScissorRectangle = InPixels(state.clip, target);
        _device.SamplerStates[0] = _device.SamplerStates[1] = _artSampler;
        _device.SetVertexBuffer(_vertices);
        _device.Indices = _indices;
        _effect.Parameters[0].SetValue(picture);
        _effect.Parameters[1].SetValue(mask);
        _effect.CurrentTechnique.Passes[state.mask switch
        {
            0 => QuadShader.PLAIN_PASS,
            > 0 => QuadShader.INSIDE_MASK_PASS,
            < 0 => QuadShader.OUTSIDE_MASK_PASS,
        }].Apply();

        if (batchTimes is not null) Sdl.FinishGraphics();
        long start = Stopwatch.GetTimestamp();
        for (int done = 0; done < batch.quadCount; done += QUADS_PER_CALL)
        {
            int quads = Math.Min(batch.quadCount - done, QUADS_PER_CALL);
            _device.DrawIndexedPrimitives(
                PrimitiveType.TriangleList, (batch.firstQuad + done) * QuadBatcher.CORNERS, 0, quads * 2);
            drawCalls++;
        }
        if (batchTimes is null) return;
        Sdl.FinishGraphics();
        var page = state.blur > 0 ? "blur"
            : state.texture?.packagedPath ?? (state.texture is null ? "white" : "texture");
        batchTimes.Add(new BatchTime(page, batch.quadCount, Cover(batch), Stopwatch.GetElapsedTime(start)));
    }

    /// <summary>How many times over the batch's quads cover the target, as far as they lie in its clip.</summary>
    private double Cover(in DrawBatch batch)
    {
        var clip = batch.state.clip;
        var vertices = _list.output.vertices.AsSpan(
            batch.firstQuad * QuadBatcher.CORNERS, batch.quadCount * QuadBatcher.CORNERS);
        double covered = 0;
        for (int quad = 0; quad < vertices.Length; quad += QuadBatcher.CORNERS)
        {
            var corners = vertices.Slice(quad, QuadBatcher.CORNERS);
            double twiceArea = 0;
            double left = double.MaxValue, right = double.MinValue, bottom = double.MaxValue, top = double.MinValue;
            for (int i = 0; i < corners.Length; i++)
            {
                var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
                twiceArea += (double)a.x / a.w * (b.y / b.w) - (double)b.x / b.w * (a.y / a.w);
                (left, right) = (Math.Min(left, a.x / a.w), Math.Max(right, a.x / a.w));
                (bottom, top) = (Math.Min(bottom, a.y / a.w), Math.Max(top, a.y / a.w));
            }
            // The part in the clip is counted by the share of its bounding box in it.
            double box = (right - left) * (top - bottom);
            double inClip = Math.Max(0, Math.Min(right, clip.right) - Math.Max(left, clip.left))
                * Math.Max(0, Math.Min(top, clip.top) - Math.Max(bottom, clip.bottom));
            if (box > 0) covered += Math.Abs(twiceArea) / 2 * inClip / box;
        }
        // The view spans 2 both ways.
        return covered / 4;
    }

    /// <summary>The ticks since the start, which moves on to now.</summary>
    private static long Lap(ref long start)
    {
        long now = Stopwatch.GetTimestamp(), lap = now - start;
        start = now;
        return lap;
    }

    private static Rectangle InPixels(ViewArea area, Texture2D target)
    {
        var (left, right) = (Pixel(area.left, target.Width), Pixel(area.right, target.Width));
        var (top, bottom) = (Pixel(-area.top, target.Height), Pixel(-area.bottom, target.Height));
        return new Rectangle(left, top, right - left, bottom - top);

        static int Pixel(float coordinate, int length) => Maths.RoundToInt((coordinate + 1) / 2 * length);
    }
}
