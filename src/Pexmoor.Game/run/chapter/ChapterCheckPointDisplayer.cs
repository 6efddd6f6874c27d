namespace InGame.Chapter;

/// <summary>The banner that names a sub-chapter.</summary>
public sealed partial class ChapterCheckPointDisplayer : Component
{
    /// <summary>True while the banner is on the screen.</summary>
    public static bool activated { get; private set; }
}
