namespace InGame.Chapter;

/// <summary>A spike trap, which draws in when the room is cleared.</summary>
public sealed class SpikeObstacle : Component
{
    /// <summary>Spikes are this chapter's gimmick, so its first sub-chapter has none.</summary>
    private const int GIMMICK_CHAPTER = 2;

    private const float RETRACT_SECONDS = 0.5f;

    internal Transform _spikeGroupTf = null!;
    internal SpriteRenderer _floorRedLight = null!;
    internal Collider _collider = null!;

    protected override void Start()
    {
        if (ChapterSystem.currentChapter1 == GIMMICK_CHAPTER && !ChapterSystem.IsChapterGimmickActive())
            Destroy(sceneObject);
        else
            InstanceContainer.stage?.onStageCleared += Retract;
    }

    private void Retract()
    {
        _collider.enabled = false;
        _spikeGroupTf.TweenScale(_spikeGroupTf.localScale.WithZ(0), RETRACT_SECONDS);
        _floorRedLight.TweenAlpha(0, RETRACT_SECONDS);
    }
}
