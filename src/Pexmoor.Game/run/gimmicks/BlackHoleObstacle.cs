/*
 * Grows on start, turns bullets inwards on each physics step and shuts itself by lifetime or when
 * the room is cleared. Swallowed bullets are only deactivated and kept in absorbedProjectileList;
 * OnDisable gives them back once the hole has shrunk and is destroyed.
 */
namespace InGame.Chapter;

/// <summary>Bends every passing bullet towards its centre and swallows it there, until it closes.</summary>
public sealed class BlackHoleObstacle : Component
{
    private const float SWITCH_SECONDS = 0.5f;

    internal float _lifeTime = 4;
    internal float _absorberDistance = 0.5f;

    /// <summary>At the centre, the share of a bullet's heading that it takes over in one physics step.</summary>
    internal float _gravityPower = 0.1f;
    internal CircleCollider _collider = null!;

    [NotCloned] private StageController? _room;
    private bool _isClosing;

    public float lifeTimeSec => _lifeTime;
    public List<BulletProjectile> absorbedProjectileList { get; } = [];

    protected override void Start()
    {
        transform.localScale = Vector3.zero;
        transform.TweenScale(1, SWITCH_SECONDS).SetEase(Ease.InOutQuad);
        _room = InstanceContainer.stage;
        _room?.onStageCleared += Close;
        CallAfter(_lifeTime, Close);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GetComponentInParent<BulletProjectile>() is not { hasEnded: false } bullet) return;
        var inwards = transform.position.xy - bullet.transform.position.xy;
        if (inwards.magnitude <= _absorberDistance)
        {
            absorbedProjectileList.Add(bullet);
            bullet.sceneObject.SetActive(false);
            return;
        }

        var scale = _collider.transform.lossyScale;
        float radius = _collider.radius * MathF.Max(scale.x, scale.y);
        // The pull fades evenly to nothing at the rim: at half the radius the default power of 0.1
        // gives 0.05. The radius uses the world scale because the hole grows and shrinks.
        float pull = _gravityPower * (1 - Maths.Clamp01(inwards.magnitude / radius));
        bullet.SetForward(Vector3.Lerp(bullet.transform.forward, inwards.normalized, pull));
    }

    protected override void OnDisable()
    {
        _room?.onStageCleared -= Close;
        // A bullet may have been destroyed while it was held, so only those that still exist
        // reappear.
        foreach (var bullet in absorbedProjectileList.Where(bullet => bullet.Exists())) bullet.Reappear();
        absorbedProjectileList.Clear();
    }

    private void Close()
    {
        // The lifetime and the cleared room can both call this; only the first starts the
        // shrinking.
        if (_isClosing) return;
        _isClosing = true;
        transform.TweenScale(0, SWITCH_SECONDS).SetEase(Ease.InOutQuad).OnComplete(() => Destroy(sceneObject));
    }
}
