namespace InGame.Chapter;

/// <summary>Plants a bomb on every mob of its room, once the chapter's gimmick is on.</summary>
public sealed class DeathBombAttacher : Component
{
    internal DeathBomb _template = null!;

    public void MakeDeathBombTo(Actor target) => StartTask(AttachRoutine(target));

    protected override void Start()
    {
        if (ChapterSystem.IsGimmickActiveOutsideBossRoom())
            InstanceContainer.stage?.enemyGenerator?.onEnemyInitialized += MakeDeathBombTo;
    }

    private IEnumerator AttachRoutine(Actor target)
    {
        // An actor knows whether it is a boss only once it has started.
        yield return null;
        if (!target.Exists() || target.isBoss) yield break;
        Instantiate(_template, target.transform).AttachTo(target).transform.localPosition = Vector3.zero;
    }
}
