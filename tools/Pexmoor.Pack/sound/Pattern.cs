namespace Pexmoor.Pack;

/// <summary>What one track plays in a section, as bars of sixteen steps. It repeats until the section ends.</summary>
internal sealed class Pattern
{
    /// <summary>A written note, or else a degree of whatever chord is sounding.</summary>
    public readonly record struct Hit(int step, int length, int? note, string degree, float strength = 1);

    public const int BAR = 16;
    private const float GHOST_STRENGTH = 0.45f;

    private int _length = 1;
    private int _bars;
    private string[] _lastBar = [];

    public List<Hit> hits { get; } = [];

    public int steps => _bars * BAR;

    /// <summary>Appends a line's bars, which "|" separates. A bar of "%" repeats the one before.</summary>
    public void Append(SoundLine line)
    {
        foreach (string bar in string.Join(' ', line.words.Skip(1)).Split('|', StringSplitOptions.TrimEntries))
        {
            if (bar != "%")
                _lastBar = bar.Split(' ');
            int count = _lastBar is [var grid] && grid.All("xo.".Contains) ? AddGrid(grid) : AddNotes(_lastBar, line);
            if (count != BAR)
                throw line.Error($"The bar \"{bar}\" has {count} steps, not {BAR}.");
            _bars++;
        }
    }

    /// <summary>A drum's bar, one letter a step: "x" a hit, "o" a soft one. A short grid repeats.</summary>
    private int AddGrid(string grid)
    {
        if (grid.Length == 0 || BAR % grid.Length != 0)
            return grid.Length;

        for (int step = 0; step < BAR; step++)
        {
            char letter = grid[step % grid.Length];
            if (letter != '.')
                hits.Add(new Hit(steps + step, 1, Notes.MIDDLE_C, "", letter == 'x' ? 1 : GHOST_STRENGTH));
        }
        return BAR;
    }

    /// <summary>Words such as "E5:2", "5:4" or "-". A word without a length keeps the one before.</summary>
    private int AddNotes(string[] words, SoundLine line)
    {
        int step = 0;
        foreach (string[] parts in words.Select(word => word.Split(':', 2)))
        {
            if (parts.Length > 1 && (!int.TryParse(parts[1], out _length) || _length < 1))
                throw line.Error($"\"{parts[1]}\" is not a length.");
            string name = parts[0];
            if (name != "-")
                hits.Add(new Hit(steps + step, _length, Chord.DEGREES.Contains(name) ? null : line.ToNote(name), name));
            step += _length;
        }
        return step;
    }
}
