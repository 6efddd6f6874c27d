using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

// What each pass samples of its pages, measured from its quads before it is painted, and the quads placed again for
// the copies that hold areas of their page apart.
internal sealed partial class GpuTextures
{
    /// <summary>
    /// An area of a page that has not been drawn over this many sweeps in which the page was is not held in its parts
    /// any more: a sprite shown now and then, as an enemy of a later wave, is kept for about a minute.
    /// </summary>
    private const int DRAWN_SWEEPS = 8;

    /// <summary>The pages that the pass measured, whose measures are cleared with the next pass.</summary>
    private readonly List<Page> _measured = [];

    /// <summary>Where the quads of each batch went to the card for this picture, for a copy that holds areas apart.</summary>
    private HeldApart?[] _placedFor = [];

    /// <summary>The quads' corners as the card's copies sample them, where some copy holds areas apart.</summary>
    private ProjectedVertex[] _placed = [];

    private int _coarseNow, _coarsePictures, _coarseQuads;

    /// <summary>
    /// Measures how finely the pass's quads sample each page, so that a page whose art is all drawn smaller than the
    /// picture's size suggests, as icons or a hero in a small frame, keeps only the levels that are sampled. A page
    /// stops being measured in a pass once a quad samples it as finely as the picture's size allows.
    /// </summary>
    public void MeasureDetail(ReadOnlySpan<DrawBatch> batches, ProjectedVertex[] vertices)
    {
        foreach (ref readonly var batch in batches)
        {
            if (batch.state.texture is not { packagedPath: not null, hasMips: true } texture) continue;
            var page = PageOf(texture);
            // A picture that shrinks its pages looks at every quad, for the areas drawn larger than that allows.
            bool findsLarge = _topScale < 1;
            int least = findsLarge ? -1 : Detail.Divisible(texture.width, texture.height, _unsampledLevels);
            int unsampled = page.passUnsampled
                ?? Detail.Divisible(texture.width, texture.height, Detail.MOST_UNSAMPLED_LEVELS);
            var drawn = findsLarge ? DrawnOn(page) : null;
            // A page drawn where pages are not shrunk, as by a camera's texture, is not held in parts for a while.
            if (!findsLarge) page.drawn?.Unsettle();
            for (int quad = batch.firstQuad; quad < batch.firstQuad + batch.quadCount && (findsLarge || unsampled > least); quad++)
            {
                var corners = vertices.AsSpan(quad * QuadBatcher.CORNERS, QuadBatcher.CORNERS);
                int by = Detail.UnsampledBy(corners, texture.width, texture.height, _passWidth, _passHeight, _topScale);
                if (by < 0) (page.large ??= new LargeAreas(texture)).Add(UvBox.Of(corners, texture));
                if (drawn is { isLooking: true }) drawn.Add(UvBox.Of(corners, texture));
                unsampled = Math.Min(unsampled, by);
            }
            unsampled = Math.Max(unsampled, least);
            if (page.passUnsampled is null) _measured.Add(page);
            page.passUnsampled = unsampled;
            page.sinceSweep = Math.Min(unsampled, page.sinceSweep ?? int.MaxValue);
        }
    }

    /// <summary>Forgets what the last pass measured; a page read ahead between passes keeps what the size leaves.</summary>
    private void ClearPassMeasures()
    {
        foreach (var page in _measured) page.passUnsampled = null;
        _measured.Clear();
    }

    private LargeAreas DrawnOn(Page page)
    {
        if (page.drawn is null)
        {
            var texture = page.texture;
            int width = ShrunkWidth(texture);
            long shrunk = (long)width * Detail.ShrunkSize(texture.width, texture.height, width).height;
            page.drawn = new LargeAreas(texture, (long)(shrunk * PARTS_SHARE), DRAWN_SWEEPS);
        }
        return page.drawn;
    }

    /// <summary>
    /// The quads' corners as the copies that the picture's batches got hold what they sample: the draw list's own,
    /// unless a batch's copy holds areas of its page apart, when its quads' texture coordinates are moved there, or
    /// into the shrunk page beside them.
    /// </summary>
    public ProjectedVertex[] Placed(QuadBatcher output, ReadOnlySpan<Texture2D?> pictures)
    {
        var batches = output.batches;
        if (_placedFor.Length < batches.Length) Array.Resize(ref _placedFor, batches.Length);
        Array.Clear(_placedFor, 0, batches.Length);
        var vertices = output.vertices;
        for (int i = 0; i < batches.Length; i++)
        {
            if (pictures[i] is not { } copy || !_heldOn.TryGetValue(copy, out var held)) continue;
            if (vertices == output.vertices)
            {
                if (_placed.Length < output.vertices.Length) _placed = new ProjectedVertex[output.vertices.Length];
                output.vertices.AsSpan(0, output.quadCount * QuadBatcher.CORNERS).CopyTo(_placed);
                vertices = _placed;
            }
            _placedFor[i] = held;
            CountCoarse(Place(batches[i], vertices, held), held, batches[i].state.texture!);
        }
        if (_coarseNow > 0) (_coarsePictures, _coarseQuads, _coarseNow) = (_coarsePictures + 1, _coarseQuads + _coarseNow, 0);
        return vertices;
    }

    /// <summary>
    /// The quads' corners placed again for the copy that a batch got only as it is drawn, where it holds other areas
    /// apart than those that they went to the card for; none where they fit.
    /// </summary>
    public ProjectedVertex[]? PlacedAgain(QuadBatcher output, int index, Texture2D copy)
    {
        var held = _heldOn.TryGetValue(copy, out var holds) ? holds : null;
        if (index >= _placedFor.Length || _placedFor[index] == held) return null;
        var batch = output.batches[index];
        if (_placed.Length < output.vertices.Length) Array.Resize(ref _placed, output.vertices.Length);
        var (first, count) = (batch.firstQuad * QuadBatcher.CORNERS, batch.quadCount * QuadBatcher.CORNERS);
        output.vertices.AsSpan(first, count).CopyTo(_placed.AsSpan(first));
        if (held is not null) CountCoarse(Place(batch, _placed, held), held, batch.state.texture!);
        _placedFor[index] = held;
        return _placed;
    }

    /// <summary>Places a batch's quads for a copy, and tells how many it drew from outside the areas held apart.</summary>
    private static int Place(in DrawBatch batch, ProjectedVertex[] vertices, HeldApart held)
    {
        var page = batch.state.texture!;
        int outside = 0;
        for (int quad = batch.firstQuad; quad < batch.firstQuad + batch.quadCount; quad++)
        {
            if (!held.Place(vertices.AsSpan(quad * QuadBatcher.CORNERS, QuadBatcher.CORNERS), page)) outside++;
        }
        return outside;
    }

    /// <summary>
    /// Counts the quads drawn from the coarse copy of a page held in parts, for measuring; such a copy does not suffice
    /// any more, and the page is read again whole from the next picture on, even if no area was noted as drawn.
    /// </summary>
    private void CountCoarse(int outside, HeldApart held, Texture page)
    {
        if (!held.isParts || outside == 0) return;
        _coarseNow += outside;
        PageOf(page).lacksParts = true;
    }
}
