/*
 * Drops a stone along z from HEIGHT to the floor at z 0, while a separate shadow marks the spot.
 * Update computes the fall itself and calls Land at floor level, which strikes, shakes the camera
 * and destroys the stone. Whoever creates the stone has to set damage before it lands.
 */
namespace InGame.Actors;

/// <summary>A stone that drops on its shadow. It is never armed: only its landing hurts.</summary>
public sealed class FallStoneAtttack : ProjectileBase
{
    public const float HIT_RADIUS = 1;
    public const float FULL_SCALE = 2;

    private const float HEIGHT = 13;
    private const float GRAVITY = 32;

    internal ParticleObject _particleTemplate = null!;
    internal Transform _shadowTemplate = null!;

    private Transform? _shadowTransform;
    private float _speed = -0.12f;

    public int damage { get; set; }

    /// <summary>Makes a stone, or its shadow, spring from nothing to its full size.</summary>
    public static void Grow(Transform thing)
    {
        thing.localScale = Vector3.zero;
        thing.TweenScale(new Vector3(FULL_SCALE, FULL_SCALE, 1), 1).SetEase(Ease.OutElastic);
    }

    protected override void Wake()
    {
        base.Wake();
        _shadowTransform = Instantiate(_shadowTemplate, transform.position.xy, Quaternion.identity);
        Grow(transform);
        Grow(_shadowTransform);
        // Raised only after the shadow has its place. Height is negative z, so the positive
        // GRAVITY pulls towards 0.
        transform.position += Vector3.back * HEIGHT;
    }

    protected override void Update()
    {
        float step = Time.deltaTime;
        // The squared term keeps the fall at about 0.9 seconds whatever the frame rate.
        float z = transform.position.z + _speed * step + GRAVITY * step * step / 2;
        _speed += GRAVITY * step;
        transform.position = transform.position.WithZ(MathF.Min(z, 0));
        if (z >= 0) Land();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The shadow is an object of its own and would stay on the floor without this.
        if (_shadowTransform.Exists()) Destroy(_shadowTransform.sceneObject);
    }

    private void Land()
    {
        _particleTemplate.GetInstance(this).Play();
        Blows.HitPlayerWithin(transform.position, HIT_RADIUS, damage);
        InstanceContainer.cameraPositionController.CameraShake(shakeForce: 1, timeScale: 1);
        Destroy(sceneObject);
    }
}
