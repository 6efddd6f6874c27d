/*
 * Acts on the chapter picked in the selector: a click opens a locked chapter, and a click on an
 * open one marks it cleared in the normal and hard records. The caption names what the click would
 * do and is rewritten when the selection changes.
 */
namespace Lobby;

/// <summary>A developer's button that unlocks the selected chapter or, if it is open, clears it in both modes.</summary>
public sealed class ThisChapterUnlock : Component
{
    internal ChapterSelector _chapterSelector = null!;
    internal Text _buttonText = null!;

    private static ProfileData profile => ProfileManager.inst.profile;

    private ProfileData.StageInfo? selected => profile.stageInfos.GetValueOrDefault(_chapterSelector.selectedChapter0);

    public void OnClick()
    {
        // A selection without a stage record does nothing.
        if (selected is not { } chapter) return;
        if (chapter.isLocked) chapter.isLocked = false;
        else Clear(_chapterSelector.selectedChapter0 + 1);
        _chapterSelector.Refresh();
    }

    protected override void Start()
    {
        _chapterSelector.onSelectedChapterChange += ShowCaption;
        ShowCaption();
    }

    private static void Clear(int chapter1)
    {
        foreach (var mode in new[] { profile.stageInfos, profile.hardStageInfos })
        {
            mode[chapter1 - 1].isLocked = false;
            // Chapter records count from 0 and the chapter table from 1. Stage counts of 10, 10
            // and 15 give a cleared stage of 35.
            mode[chapter1 - 1].clearedStage = TableManager.GetTable<ChapterInfoTable>()[chapter1].stageCounts.Sum();
        }

        MissionManager.Event(MissionType.ChapterFirstClear, chapter1);
        // Clearing by this button skips a real run, so the lab is opened here, once, from its
        // unlocking chapter on.
        if (!profile.exStageInfo.unlock && chapter1 >= ExLabManager.UNLOCK_CHAPTER) ExLabManager.UnlockExLab();
    }

    private void ShowCaption() => _buttonText.text = selected is { isLocked: true } ? "이 챕터 잠금\n해제" : "이 챕터 모두\n클리어";
}
