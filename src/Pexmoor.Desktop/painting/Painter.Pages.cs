using Pexmoor.Engine;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

// The pages of art: read ahead for the scenes, and what the bench and the tests read of them.
public sealed partial class Painter
{
    public Texture Read(RenderTexture texture) => ReadBack(_textures.Get(texture));

    public bool isSharpening => _textures.isSharpening;

    internal bool makesCopiesAside => _textures.makesCopiesAside;

    /// <summary>The state of a page in the painter, for tests.</summary>
    internal PageState StateOf(Texture page) => _textures.StateOf(page);

    /// <summary>Ends the painter's own threads of graphics, before the window's graphics close.</summary>
    public void Close() => _textures.Close();

    void IPainter.ReadSoon(SceneObject root, bool includeInactive) => ReadSoon([root], includeInactive, root.scene);

    /// <summary>
    /// Begins to read the packaged pages that the pictures of these objects draw, ahead of their painting. Those that
    /// no picture has taken when their scene is unloaded are given up then.
    /// </summary>
    public void ReadSoon(IReadOnlyList<SceneObject> objects, bool includeInactive = true, Scene? scene = null) =>
        _textures.ReadSoon(objects
            .SelectMany(root => root.GetComponentsInChildren<Image>(includeInactive))
            .Select(image => image.sprite?.texture)
            .Concat(objects.SelectMany(root => root.GetComponentsInChildren<SpriteRenderer>(includeInactive))
                .Select(renderer => renderer.sprite?.texture))
            .OfType<Texture>()
            .Distinct(), scene);

    /// <summary>Takes these pages off the card, as if they had not been drawn for a while; for measuring.</summary>
    public void LeavePages(IReadOnlySet<string> paths) => _textures.LeavePages(paths);

    /// <summary>The pages on the card and their pixels, for measuring. It may be read on any thread.</summary>
    public List<(string path, long pixels)> PagesOnCard() => _textures.PagesOnCard();

    /// <summary>How many targets for masks and blurs it holds, for tests.</summary>
    internal int scratchTargets => _scratch.Count;

    /// <summary>The other textures on the card, by kind, for measuring; on the game's thread only.</summary>
    public string OthersOnCard() => _textures.OthersOnCard()
        + $"; {_scratch.Count} targets for masks and blurs, "
        + $"{_scratch.Values.Sum(scratch => 4L * scratch.target.Width * scratch.target.Height) / 1048576.0:0.0} MB";

    /// <summary>The pages being read ahead and the bytes being decoded, for measuring. It may be read on any thread.</summary>
    public (List<(string path, bool isRead)> ahead, long decodingBytes) PagesBeingRead() => _textures.PagesBeingRead();

    /// <summary>
    /// Each page that the window drew from a copy made coarser, while its detail was read again, since this was last
    /// asked, and for how long; for measuring.
    /// </summary>
    public List<(string page, double ms)> TakeDrawnCoarser() => _textures.TakeDrawnCoarser();
}
