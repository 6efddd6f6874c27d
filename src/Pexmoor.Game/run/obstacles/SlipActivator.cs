namespace InGame.Chapter;

/// <summary>Makes the player slide for the rest of the run, once the chapter's gimmick is on.</summary>
public sealed class SlipActivator : Component
{
    protected override void Start()
    {
        if (ChapterSystem.IsChapterGimmickActive()) InstanceContainer.player?.move?.useSlip = true;
    }
}
