/*
 * Decides once, in Start, whether the next stage belongs to another sub-chapter than the current
 * one, and either shows that sub-chapter's name or hides the sign.
 */
namespace InGame.Chapter;

/// <summary>The sign at the door that leads into another sub-chapter.</summary>
public sealed class NextFloorDisplayer : Component
{
    internal TextLooper text = null!;

    protected override void Start()
    {
        // The sequencer below is used without a null test, so the sign goes away first when no
        // chapter is being played.
        if (!ChapterSystem.isPlayingNow)
        {
            Destroy(sceneObject);
            return;
        }

        var sequencer = ChapterSequencer.instance!;
        ChapterSystem.GetSubChapterAt(sequencer.currentStageAt0 + 1, out int next);
        sceneObject.SetActive(!sequencer.IsStageEmpty() && next != ChapterSystem.GetCurrentSubChapter());
        if (!sceneObject.activeSelf) return;
        string chapter = Localizer.Get($"CHAPTER_NAME_{ChapterSystem.currentChapter1}");
        text.SetText($"{chapter} {string.Format(Localizer.Get("SUBCHAPTER_FORMAT"), next)}");
    }
}
