namespace Lobby;

/// <summary>A developer's button that goes straight to the selected chapter's boss.</summary>
public sealed class BossStagePlayButton : Component
{
    internal ChapterSelector _chapterSelector = null!;

    public void PlayCurrentChapterBossStage() => _chapterSelector.PlayBossStageOnly();
}
