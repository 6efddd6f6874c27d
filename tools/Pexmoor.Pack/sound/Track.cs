namespace Pexmoor.Pack;

/// <summary>One player in a score, and its place in the mix.</summary>
internal sealed class Track
{
    public Track(SoundLine line, Dictionary<string, Instrument> instruments)
    {
        this.line = line;
        name = line.Word(1);
        instrument = Instrument.Find(instruments, line.words.ElementAtOrDefault(2) ?? name, line);
        level = line.Number("level", 0);
        pan = line.Number("pan", 0);
        echo = line.Number("echo", 0);
        room = line.Number("room", 0);
        gate = line.Number("gate", 0.9f);
        lowest = line.ToNote(line.Text("lowest") ?? "C4");
        line.RejectUnread();
    }

    public SoundLine line { get; }

    public string name { get; }

    public Instrument instrument { get; }

    /// <summary>Its measured loudness beside the other tracks, in dB.</summary>
    public float level { get; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float pan { get; }

    public float echo { get; }

    public float room { get; }

    /// <summary>The share of its written length for which a note is held.</summary>
    public float gate { get; }

    /// <summary>The note above which chords are built for it.</summary>
    public int lowest { get; }
}
