/*
 * Holds one shrink progress for the room and passes each change to the attachers, which add
 * themselves to objectSmallerList through inst. Each new wave moves the progress on by a tween.
 * Outside an active gimmick it destroys itself and leaves inst unset.
 */
namespace InGame.Chapter;

/// <summary>Shrinks its room's mobs and shots wave by wave, once the chapter's gimmick is on.</summary>
public sealed class ObjectSmallerController : Component
{
    public enum ObjectType { Projectile, Actor }

    public const float PROJECTILE_MIN_SCALE = 0.6f;
    public const float ACTOR_MIN_SCALE = 0.55f;

    private const float SHRINK_SECONDS = 0.4f;

    private float _progress;

    public static ObjectSmallerController? inst { get; private set; }

    public List<ObjectSmallerAttacher> objectSmallerList { get; } = [];

    /// <summary>From 0, full size, to 1, the smallest.</summary>
    public float progress
    {
        get => _progress;
        set
        {
            _progress = value;
            foreach (var attacher in objectSmallerList) attacher.ChangeProgress(value);
        }
    }

    protected override void Wake()
    {
        if (ChapterSystem.IsGimmickActiveOutsideBossRoom()) inst = this;
        else Destroy(sceneObject);
    }

    protected override void Start()
    {
        // Five waves give targets of 0, 0.25, 0.5, 0.75 and 1; the minimum of 1 avoids dividing by
        // zero for a single wave.
        if (inst == this && InstanceContainer.stage?.enemyGenerator is { } waves)
            waves.onActiveWave += index => ShrinkTo((float)index / Math.Max(1, waves.waveList.Count - 1));
    }

    protected override void OnDestroy()
    {
        // Returns everything still listed to full size before the controller goes.
        progress = 0;
        if (inst == this) inst = null;
    }

    private void ShrinkTo(float target) =>
        Tween.Value(progress, target, SHRINK_SECONDS, value => progress = value, this).SetEase(Ease.InOutQuad);
}
