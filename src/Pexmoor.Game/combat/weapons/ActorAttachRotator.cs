namespace InGame.Actors;

/// <summary>Floats the held weapon around the body, turns it toward the aim and lets a shot's kick die away.</summary>
public sealed class ActorAttachRotator : Component
{
    /// <summary>The share of the kick that is lost each frame.</summary>
    private const float KICK_RELAX = 0.125f;

    /// <summary>Degrees from the direction in which the picture points to its up axis.</summary>
    internal float _prerotationOffset = 90f;

    internal float _floatingDistance;
    internal float _positionDamping = 1f;
    internal float _rotationDamping = 1f;
    internal Vector3 _rotateScale = Vector3.one;

    private Vector3 _originalLocalPosition;

    public float floatingDistance { get => _floatingDistance; set => _floatingDistance = value; }

    /// <summary>The aim. Zero leaves it as it was.</summary>
    public Vector2 lookat
    {
        get;
        set
        {
            if (value != Vector2.zero) field = value;
        }
    } = Vector2.right;

    protected override void Wake() => _originalLocalPosition = transform.localPosition;

    protected override void Update()
    {
        transform.localScale = Vector3.Lerp(transform.localScale, Vector3.one, KICK_RELAX);

        // The body is mirrored to face left. Its side counts, not the aim's: an aim straight up has none.
        float facing = Maths.Sign(transform.lossyScale.x);
        float reach = MathF.Abs(lookat.x);
        var up = new Vector2(reach, lookat.y * facing).Rotated(_prerotationOffset);
        var place = _originalLocalPosition + new Vector2(reach, lookat.y) * _rotateScale.xy * _floatingDistance;

        transform.localPosition = transform.localPosition.DampTo(place, _positionDamping, Time.deltaTime);
        transform.rotation = transform.rotation.DampTo(Heading.Flat(up), _rotationDamping, Time.deltaTime);
    }
}
