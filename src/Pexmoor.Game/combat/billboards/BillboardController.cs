namespace InGame.Actors;

/// <summary>Tells every billboard which way to face: the way that its own object does.</summary>
public class BillboardController : Component
{
    public static event Action<Quaternion>? onChangeBillboardRotation;

    public static Quaternion prevBillboardRotation { get; private set; } = Quaternion.identity;

    protected override void Start() => onChangeBillboardRotation?.Invoke(transform.rotation);

    protected override void Update()
    {
        prevBillboardRotation = transform.rotation;
        onChangeBillboardRotation?.Invoke(prevBillboardRotation);
    }
}
