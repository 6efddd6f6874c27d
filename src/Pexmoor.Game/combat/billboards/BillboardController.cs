namespace InGame.Actors;

/// <summary>Tells every billboard which way to face: the way that its own object does.</summary>
public class BillboardController : Component
{
    /// <summary>The billboards that have woken and are not destroyed, in the order in which they woke.</summary>
    private static readonly List<BillboardBase> _billboards = [];

    public static Quaternion prevBillboardRotation { get; private set; } = Quaternion.identity;

    internal static void Add(BillboardBase billboard) => _billboards.Add(billboard);

    internal static void Remove(BillboardBase billboard) => _billboards.Remove(billboard);

    protected override void Start() => Turn(transform.rotation);

    protected override void Update()
    {
        prevBillboardRotation = transform.rotation;
        Turn(prevBillboardRotation);
    }

    private static void Turn(Quaternion rotation)
    {
        for (int i = 0; i < _billboards.Count; i++) _billboards[i].OnChangeBillboardRotation(rotation);
    }
}
