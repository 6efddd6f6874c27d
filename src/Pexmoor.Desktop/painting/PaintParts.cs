namespace Pexmoor.Desktop;

/// <summary>
/// A batch as it was painted, for measuring: its page, its quads, and how many times over they cover the picture.
/// </summary>
public readonly record struct BatchTime(string page, int quads, double cover, TimeSpan time);

/// <summary>
/// Where the pictures' time went, for measuring: the stopwatch's ticks spent in each part, added up while it is set.
/// </summary>
public sealed class PaintParts
{
    /// <summary>Building the draw list.</summary>
    public long build;

    /// <summary>Getting the card's copies of what the batches draw, before any is drawn.</summary>
    public long copies;

    /// <summary>Handing the vertices to the card.</summary>
    public long vertices;

    /// <summary>Handing the batches to the card, with the waits within them below.</summary>
    public long batches;

    /// <summary>Within the batches: waiting for a page read on another thread, and getting its copy.</summary>
    public long pages;

    /// <summary>Within the batches: blurring what is drawn so far, which waits for the card to fill it.</summary>
    public long blurs;

    /// <summary>Waiting for the card to fill the picture, and reading it back.</summary>
    public long fill;

    /// <summary>The pages waited for within the batches, with the ticks of each wait.</summary>
    public readonly List<(string page, long ticks)> waited = [];

    public void Clear()
    {
        build = copies = vertices = batches = pages = blurs = fill = 0;
        waited.Clear();
    }
}
