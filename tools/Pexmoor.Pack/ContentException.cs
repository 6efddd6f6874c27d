namespace Pexmoor.Pack;

/// <summary>A mistake in the content file being packed, at a line counted from 1.</summary>
internal sealed class ContentException(int line, string message) : Exception(message)
{
    public int line { get; } = line;
}
