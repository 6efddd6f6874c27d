/*
 * Joins neighbouring pieces by switching on the arms that point at each other. OnEnable counts the
 * piece into a static grid shared by all pieces, the first LateUpdate after it runs SetUp to check
 * the four cells one unit away, and OnDisable takes the count back. Arms are chosen once per
 * enabling, so a piece that comes or goes later changes its neighbours only if SetUp is called on
 * them again.
 */
namespace InGame.Chapter;

/// <summary>A piece that reaches out an arm to each neighbour of its kind, one unit away.</summary>
public sealed class FourConnectivityObject : Component
{
    [Flags]
    public enum ConnectedFlag { None = 0, Left = 1, Right = 2, Up = 4, Down = 8 }

    private const int GRID_START_FROM = 100;
    private const ConnectedFlag ACROSS = ConnectedFlag.Left | ConnectedFlag.Right;
    private const ConnectedFlag ALONG = ConnectedFlag.Up | ConnectedFlag.Down;

    /// <summary>How many pieces stand in each cell of a half-unit grid.</summary>
    private static readonly Dictionary<(int x, int y), int> objectGrid = [];

    internal SceneObject? _leftObject = null;
    internal SceneObject? _rightObject = null;
    internal SceneObject? _upObject = null;
    internal SceneObject? _downObject = null;

    /// <summary>
    /// Kept from OnEnable so that OnDisable frees the same cell even if the piece has moved.
    /// </summary>
    private Vector2 _place;
    private bool _isSetUp;

    /// <summary>
    /// An x of 1.5 gives 103 and its neighbour at 2.5 gives 105, so pieces one unit apart are two
    /// cells apart.
    /// </summary>
    public static (int x, int y) GetPositionKey(float x, float y) =>
        ((int)MathF.Round(2 * x) + GRID_START_FROM, (int)MathF.Round(2 * y) + GRID_START_FROM);

    /// <summary>
    /// A count and not a yes or no: when one of two pieces in a cell leaves, the cell stays taken.
    /// Each call that adds needs one that removes at the same place.
    /// </summary>
    public static void SetGrid(float x, float y, bool setOn)
    {
        var cell = GetPositionKey(x, y);
        objectGrid[cell] = objectGrid.GetValueOrDefault(cell) + (setOn ? 1 : -1);
    }

    public static bool GetGrid(float x, float y) => objectGrid.GetValueOrDefault(GetPositionKey(x, y)) > 0;

    public void SetUp()
    {
        var taken = Side(-1, 0, ConnectedFlag.Left) | Side(1, 0, ConnectedFlag.Right)
            | Side(0, 1, ConnectedFlag.Up) | Side(0, -1, ConnectedFlag.Down);
        // A lone piece shows all four arms, and one with a single neighbour becomes a straight
        // bar: Left alone gives Left and Right.
        InitializeObjects(taken switch
        {
            ConnectedFlag.None => ACROSS | ALONG,
            ConnectedFlag.Left or ConnectedFlag.Right => ACROSS,
            ConnectedFlag.Up or ConnectedFlag.Down => ALONG,
            _ => taken,
        });

        ConnectedFlag Side(int x, int y, ConnectedFlag side) =>
            GetGrid(_place.x + x, _place.y + y) ? side : ConnectedFlag.None;
    }

    public void InitializeObjects(ConnectedFlag flag)
    {
        _leftObject?.SetActive(flag.HasFlag(ConnectedFlag.Left));
        _rightObject?.SetActive(flag.HasFlag(ConnectedFlag.Right));
        _upObject?.SetActive(flag.HasFlag(ConnectedFlag.Up));
        _downObject?.SetActive(flag.HasFlag(ConnectedFlag.Down));
    }

    protected override void OnEnable()
    {
        (_place, _isSetUp) = (transform.position.xy, false);
        SetGrid(_place.x, _place.y, true);
    }

    // By now every piece of the room has counted itself.
    protected override void LateUpdate()
    {
        if (_isSetUp) return;
        _isSetUp = true;
        SetUp();
    }

    protected override void OnDisable() => SetGrid(_place.x, _place.y, false);
}
