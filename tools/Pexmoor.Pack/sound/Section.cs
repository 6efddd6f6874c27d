namespace Pexmoor.Pack;

/// <summary>A stretch of a score: its chords, which set its length, and a pattern for each track that plays.</summary>
internal sealed class Section
{
    /// <summary>One entry a bar; several chords share their bar evenly.</summary>
    private readonly Chord[][] _bars;

    /// <param name="model">An earlier section that supplies whatever this one does not write out.</param>
    public Section(SoundLine title, List<SoundLine> body, Section? model, List<Track> tracks)
    {
        _bars = model?._bars ?? [];
        patterns = new(model?.patterns ?? []);
        body.ForEach(line => line.RejectUnread());
        foreach (var lines in body.GroupBy(line => line.head))
        {
            if (lines.Key == "chords")
                _bars = [.. lines.SelectMany(ReadChords)];
            else if (tracks.Exists(track => track.name == lines.Key))
                patterns[lines.Key] = ReadPattern(lines);
            else
                throw lines.First().Error($"There is no track \"{lines.Key}\".");
        }

        if (steps == 0)
            throw title.Error("The section has no chords.");
        if (patterns.FirstOrDefault(pair => steps % pair.Value.steps != 0).Key is { } misfit)
            throw title.Error($"The bars of \"{misfit}\" do not fit evenly into the section's {_bars.Length}.");
    }

    public Dictionary<string, Pattern> patterns { get; }

    public int steps => _bars.Length * Pattern.BAR;

    public Chord ChordAt(int step)
    {
        var bar = _bars[step / Pattern.BAR];
        return bar[step % Pattern.BAR * bar.Length / Pattern.BAR];
    }

    private static IEnumerable<Chord[]> ReadChords(SoundLine line) =>
        line.words.Skip(1).Select(bar => bar.Split(',').Select(symbol => Chord.Parse(symbol, line)).ToArray());

    private static Pattern ReadPattern(IEnumerable<SoundLine> lines)
    {
        var pattern = new Pattern();
        foreach (var line in lines)
            pattern.Append(line);
        return pattern;
    }
}
