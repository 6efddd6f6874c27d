namespace Lobby;

/// <summary>The look of a chapter's hall of doors.</summary>
public sealed class ChapterThemeImageSet : Asset
{
    public required Sprite wall { get; init; }
    public required Sprite floor { get; init; }
    public required Sprite door { get; init; }
    public required Sprite doorSelected { get; init; }
}
