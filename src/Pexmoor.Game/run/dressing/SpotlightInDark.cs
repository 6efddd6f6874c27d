/*
 * Start checks whether the dark applies here; if so, the effect attaches itself to the player and
 * leaves its end to the room's events: a reset destroys it, a clear sets the animator's trigger.
 */
namespace InGame.Chapter;

/// <summary>Darkens all but a circle around the player until the room is cleared.</summary>
public sealed class SpotlightInDark : Component
{
    public const string LIGHT_ON = "lighton";

    internal Animator _animator = null!;
    internal SceneObject _darkEffect = null!;

    protected override void Start()
    {
        var room = InstanceContainer.stage;
        bool isLit = room is not null
            && (room.stageType == StageController.StageType.Bonus || !ChapterSystem.IsChapterGimmickActive());
        if (!InstanceContainer.isEnable || isLit)
        {
            Destroy(sceneObject);
            return;
        }

        room?.onPostStageReset += () => Destroy(sceneObject);
        room?.onStageCleared += () => _animator.SetTrigger(LIGHT_ON);
        _darkEffect.SetActive(true);
        transform.SetParent(InstanceContainer.player.transform);
        // A child at zero offset follows the player with no per-frame code.
        transform.localPosition = Vector3.zero;
    }
}
