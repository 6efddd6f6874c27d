using Pexmoor.Engine;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

// What the bench and the tests read of the pages: on the card, being read, and drawn coarser than wanted.
internal sealed partial class GpuTextures
{
    /// <summary>
    /// The pages on the card and their pixels over all their levels there. It may be read on any thread, for
    /// measuring.
    /// </summary>
    public List<(string path, long pixels)> PagesOnCard()
    {
        var pages = new List<(string path, long pixels)>();
        foreach (var (texture, copy) in _copies)
        {
            if (texture.packagedPath is { } path) pages.Add((path, Card.PixelsOf(copy)));
        }
        return pages;
    }

    /// <summary>
    /// The other textures on the card, by kind (pictures drawn into, white textures, others), with how many and their
    /// bytes over all their levels; and the other copies of pages on their way. For measuring, on the game's thread.
    /// </summary>
    public string OthersOnCard()
    {
        var kinds = new SortedDictionary<string, (int count, long bytes)>();
        foreach (var (texture, copy) in _copies)
        {
            if (texture.packagedPath is not null) continue;
            string kind = texture is RenderTexture ? "drawn into" : texture is WhiteTexture ? "white" : "other";
            var (count, sum) = kinds.GetValueOrDefault(kind);
            kinds[kind] = (count + 1, sum + Card.PixelsOf(copy) * Card.BytesOf(copy));
        }
        int sharpening = _pages.Values.Count(page => page.change is not null), replaced = _replaced.Count;
        var (pictures, quads) = (_coarsePictures, _coarseQuads);
        (_coarsePictures, _coarseQuads) = (0, 0);
        return string.Join(", ", kinds.Select(pair => $"{pair.Value.count} {pair.Key} {pair.Value.bytes / 1048576.0:0.0} MB"))
            + $"; {sharpening} finer copies on their way, {replaced} replaced"
            + $"; {pictures} pictures drew {quads} quads coarse from pages held in parts since last told";
    }

    /// <summary>
    /// The pages being read ahead, with whether each is read yet, and the bytes being decoded on any thread. It may be
    /// read on any thread, for measuring.
    /// </summary>
    public (List<(string path, bool isRead)> ahead, long decodingBytes) PagesBeingRead() =>
        ([.. _readAhead.Select(pair => (pair.Key.packagedPath!, pair.Value.ahead?.IsCompleted ?? true))],
            PageReader.Decoding.inFlight);

    /// <summary>
    /// Each page that the view drew from a copy made coarser, since this was last asked, and for how long, from the
    /// picture that wanted its detail until that was on the card; for measuring.
    /// </summary>
    public List<(string page, double ms)> TakeDrawnCoarser()
    {
        var drawn = new List<(string page, double ms)>();
        while (_drawnCoarser.TryDequeue(out var page)) drawn.Add(page);
        return drawn;
    }

    /// <summary>The state of a page in the painter, as its record tells; for the tests.</summary>
    internal PageState StateOf(Texture page) => Known(page) is { } known
        ? known.State(known.copy is { } copy && _heldOn.TryGetValue(copy, out var held) ? held : null)
        : PageState.Known;
}
