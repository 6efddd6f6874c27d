/*
 * Fades in one random variant while the animation drops it, and shrinks the block away after its
 * lifetime or once its owner no longer exists. OnDropFloor answers the animation's landing event
 * and switches the damaging obstacle on for one physics step. SetOwner has to follow right after
 * creation, because Update treats a block without an owner like one whose boss is gone.
 */
namespace InGame.Actors;

/// <summary>A meteorite that hurts where it lands, and then lies there as cover until its time or its boss is gone.</summary>
[AwaitsEvents(nameof(OnDropFloor))]
public sealed class DropBlock : Component
{
    internal Animator _animator = null!;
    internal SceneObject[] _blockVariation = [];
    internal ColliderObstacle _obstacle = null!;
    internal ParticleObject _dropedParticle = null!;
    internal float _disappearDuration = 0.5f;
    internal float _lifeTime = 10;

    private Actor? _owner;
    /// <summary>
    /// Set once the block is fading, so that Update does not start the fade anew in each frame
    /// after the owner is gone.
    /// </summary>
    private bool _destroyQueued;

    private IEnumerable<SpriteRenderer> blockRenderers =>
        _blockVariation.SelectMany(variant => variant.GetComponentsInChildren<SpriteRenderer>());

    public void SetOwner(Actor owner) => (_owner, _obstacle._customStat) = (owner, owner.statSystem);

    public void OnDropFloor() => StartTask(LandingRoutine());

    public void Disappear()
    {
        _destroyQueued = true;
        foreach (var renderer in blockRenderers) renderer.TweenAlpha(0, _disappearDuration);
        transform.TweenScale(0, _disappearDuration).OnComplete(() => Destroy(sceneObject));
    }

    protected override void Wake() => _obstacle.sceneObject.SetActive(false);

    protected override IEnumerator StartRoutine()
    {
        _animator.SetTrigger("drop");
        var shown = _blockVariation.GetRandomize();
        foreach (var variant in _blockVariation) variant.SetActive(variant == shown);
        foreach (var renderer in blockRenderers) renderer.TweenAlpha(renderer.color.a, _disappearDuration).From(0);
        yield return Wait.Seconds(_lifeTime);
        Disappear();
    }

    protected override void Update()
    {
        if (!_destroyQueued && !_owner.Exists()) Disappear();
    }

    // Hits are dealt in physics steps, so the blow lasts for one.
    private IEnumerator LandingRoutine()
    {
        _dropedParticle.GetInstance(this).Play();
        // The obstacle uses the owner's stats, so a block that lands after its owner is gone
        // strikes no blow.
        _obstacle.sceneObject.SetActive(_owner.Exists());
        yield return Wait.physicsStep;
        _obstacle.sceneObject.SetActive(false);
    }
}
