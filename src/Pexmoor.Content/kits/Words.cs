namespace Pexmoor.Content;

/// <summary>What a label says. A bare string is a text key; an empty one leaves the label to code.</summary>
public readonly record struct Words(string value, bool isKey)
{
    /// <summary>Words that are the same in every language, such as a number.</summary>
    public static Words Plain(string text) => new(text, isKey: false);

    public static implicit operator Words(string key) => new(key, isKey: key.Length > 0);
}
