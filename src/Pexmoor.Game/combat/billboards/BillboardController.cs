namespace InGame.Actors;

/// <summary>Tells every billboard which way to face: the way that its own object does.</summary>
public class BillboardController : Component
{
    /// <summary>The billboards that have woken and are not destroyed, in the order in which they woke.</summary>
    private static readonly List<BillboardBase> _boards = [];

    public static Quaternion prevBillboardRotation { get; private set; } = Quaternion.identity;

    internal static void Join(BillboardBase board) => _boards.Add(board);

    internal static void Leave(BillboardBase board) => _boards.Remove(board);

    protected override void Start() => Turn(transform.rotation);

    protected override void Update()
    {
        prevBillboardRotation = transform.rotation;
        Turn(prevBillboardRotation);
    }

    /// <summary>
    /// Turns the billboards in the order in which they woke; one that wakes meanwhile is turned from the next time. A
    /// fight has some four hundred, most of them on shots, so each, its transform and the parent whose turn it reads
    /// are asked for a few places ahead.
    /// </summary>
    private static void Turn(Quaternion rotation)
    {
        var boards = _boards;
        for (int i = 0, count = boards.Count; i < Math.Min(count, boards.Count); i++)
        {
            if (i + 8 < boards.Count) Ahead.Fetch(boards[i + 8]);
            if (i + 5 < boards.Count) Ahead.Fetch(boards[i + 5].transform);
            if (i + 2 < boards.Count) Ahead.Fetch(boards[i + 2].transform.parent);
            boards[i].OnChangeBillboardRotation(rotation);
        }
    }
}
