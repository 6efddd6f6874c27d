/*
 * Copies the enemy's body while it lives and keeps the copy inactive until the death event.
 * OnOwnerDie then matches its scale, detaches the bomb, switches it on and starts the countdown,
 * which ends in the shots and the bomb's own removal. Loading the next stage removes it at any
 * point before that.
 */
namespace InGame.Chapter;

/// <summary>Hides on an enemy. At its death a copy of the body floats up, reddens and bursts into a ring of shots.</summary>
public sealed class DeathBomb : ActorComponent<DeathBomb>
{
    private const float FUSE_SECONDS = 1.7f;
    private const float FLOAT_HEIGHT = 0.6f;
    private const float BACK_LIGHT_ALPHA = 0.4f, FORE_LIGHT_ALPHA = 0.3f;
    private const float FIRST_SHOT_DEGREES = 90;

    internal ParticleObject _explodeParticleObject = null!;
    internal SpriteRenderer _backLight = null!;
    internal SpriteRenderer _foreLight = null!;
    internal Transform copiedRootBase = null!;
    internal Color _explodeColor = Color.white;
    internal AttackController _attackController = null!;
    internal int _bulletCount = 8;

    private SceneObject? _copiedRoot;
    private SpriteRenderer[] _renderers = [];

    public void DestroyThis() => Destroy(sceneObject);

    protected override void Initialize()
    {
        // Hidden first, so that the copy wakes only once it has left the enemy, and sends it no animation events.
        sceneObject.SetActive(false);
        _copiedRoot = Instantiate(actor.rootTransform.sceneObject, copiedRootBase);
        _copiedRoot.transform.localPosition = Vector3.zero;
        // The bomb is inactive by now, so a search without includeInactive would pass over the
        // copy's parts.
        _renderers = [.. _copiedRoot.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];
        foreach (var collider in _copiedRoot.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.enabled = false;

        // Damage and team are set while the owner lives, because the shots come only after its
        // death.
        _attackController.SetCustomAttackInfo(
            new AttackInfo { damage = actor.statSystem.damage, customTeam = Team.EType.Enemy });
        actor.health.onDie += OnOwnerDie;
        ChapterSystem.inst?.onPostStageLoaded += DestroyThis;
    }

    protected override void OnDestroy() => ChapterSystem.inst?.onPostStageLoaded -= DestroyThis;

    private void OnOwnerDie()
    {
        // The subscription to onDie outlasts DestroyThis, so an enemy may die after its bomb is
        // gone.
        if (!this.Exists() || !_copiedRoot.Exists()) return;
        // The enemy's scale may have changed since the copy was made.
        _copiedRoot.transform.localScale = actor.rootTransform.localScale;
        DettachFromActor();
        sceneObject.SetActive(true);
        StartTask(CountdownRoutine());
    }

    private IEnumerator CountdownRoutine()
    {
        copiedRootBase.TweenLocalPositionZ(-FLOAT_HEIGHT, FUSE_SECONDS * 0.5f).SetEase(Ease.OutQuad);
        _backLight.TweenAlpha(BACK_LIGHT_ALPHA, FUSE_SECONDS);
        _foreLight.TweenAlpha(FORE_LIGHT_ALPHA, FUSE_SECONDS * 0.3f).SetDelay(FUSE_SECONDS * 0.7f);
        // The punch starts at 1.53 seconds and would last until 1.87, so the burst at 1.7 comes in
        // the middle of it.
        copiedRootBase.PunchScale(Vector3.one, FUSE_SECONDS * 0.2f).SetEase(Ease.InQuad).SetDelay(FUSE_SECONDS * 0.9f);
        foreach (var renderer in _renderers) renderer.TweenColor(_explodeColor, FUSE_SECONDS);
        yield return Wait.Seconds(FUSE_SECONDS);

        _explodeParticleObject.GetInstance(copiedRootBase).Play();
        Sound.Clip.Shot4.PlaySfx();
        // Spreads the shots evenly over the circle: eight of them go out at 90, 135, 180 degrees
        // and so on, 45 apart.
        for (int shot = 0; shot < _bulletCount; shot++)
            _attackController.Attack(360f * shot / _bulletCount + FIRST_SHOT_DEGREES);
        DestroyThis();
    }
}
