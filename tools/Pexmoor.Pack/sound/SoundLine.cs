using System.Globalization;

namespace Pexmoor.Pack;

/// <summary>One line of a recipe or a score: plain words, and settings written as <c>key=value</c>.</summary>
internal sealed class SoundLine
{
    private readonly Dictionary<string, string> _unread = [];
    private readonly int _number;

    private SoundLine(int number, string[] tokens)
    {
        _number = number;
        words = [.. tokens.Where(token => !token.Contains('='))];
        foreach (var pair in tokens.Where(token => token.Contains('=')).Select(token => token.Split('=', 2)))
        {
            if (!_unread.TryAdd(pair[0], pair[1]))
                throw Error($"\"{pair[0]}\" is set twice.");
        }
    }

    public string[] words { get; }

    public string head => Word(0);

    /// <summary>The lines that say something. A word that starts with '#' begins a comment.</summary>
    public static List<SoundLine> Read(string text) =>
    [
        .. text.Split('\n')
            .Select(line => line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            .Select((tokens, index) => (index, tokens: tokens.TakeWhile(token => token[0] != '#').ToArray()))
            .Where(line => line.tokens.Length > 0)
            .Select(line => new SoundLine(line.index + 1, line.tokens)),
    ];

    /// <summary>Splits lines into blocks, each a line that starts with the keyword and the lines under it.</summary>
    public static List<(SoundLine title, List<SoundLine> body)> Blocks(IEnumerable<SoundLine> lines, string keyword)
    {
        List<(SoundLine title, List<SoundLine> body)> blocks = [];
        foreach (var line in lines)
        {
            if (line.head == keyword)
                blocks.Add((line, []));
            else if (blocks.Count > 0)
                blocks[^1].body.Add(line);
            else
                throw line.Error($"Expected \"{keyword}\", not \"{line.head}\".");
        }
        return blocks;
    }

    public string Word(int index) => index < words.Length ? words[index] : throw Error("A word is missing.");

    public string? Text(string key) => _unread.Remove(key, out var value) ? value : null;

    public float Number(string key, float otherwise) => Text(key) is { } text ? ToNumber(text) : otherwise;

    public float? Seconds(string key) => Text(key) is not { } text ? null
        : ToNumber(text) is >= 0 and <= 10 and var seconds ? seconds
        : throw Error($"\"{key}\" must be from 0 to 10 seconds.");

    /// <summary>Two numbers written as <c>5:0.3</c>; zeros when the setting is absent.</summary>
    public (float first, float second) Pair(string key) => Text(key)?.Split(':') switch
    {
        null => (0, 0),
        [var first, var second] => (ToNumber(first), ToNumber(second)),
        _ => throw Error($"\"{key}\" takes two numbers, such as 5:0.3."),
    };

    /// <summary>A frequency or a note, or a slide between two written as <c>900>C3</c>.</summary>
    public Slide? Frequency(string key) => Text(key)?.Split('>') switch
    {
        null => null,
        [var only] => new Slide(ToHertz(only), ToHertz(only)),
        [var from, var to] => new Slide(ToHertz(from), ToHertz(to)),
        _ => throw Error($"\"{key}\" takes one frequency or two."),
    };

    public float ToNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Error($"\"{text}\" is not a number.");

    public int ToNote(string text) => Notes.Parse(text) ?? throw Error($"\"{text}\" is not a note.");

    private float ToHertz(string text) => Notes.Parse(text) is { } note ? Notes.Hertz(note)
        : ToNumber(text) is > 0 and var hertz ? hertz
        : throw Error("A frequency must be above 0.");

    /// <summary>Call when every known setting has been read: what is left is a spelling mistake.</summary>
    public void RejectUnread()
    {
        if (_unread.Count > 0)
            throw Error($"There is no setting \"{_unread.Keys.First()}\" here.");
    }

    public ContentException Error(string message) => new(_number, message);
}

/// <summary>A frequency that moves, fast at first and evenly to the ear.</summary>
internal readonly record struct Slide(float from, float to)
{
    public float At(float progress)
    {
        float left = 1 - Math.Min(progress, 1);
        return from == to ? to : to * MathF.Pow(from / to, left * left);
    }
}
