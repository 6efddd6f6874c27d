using Dice = System.Random;

namespace InGame.Chapter;

/// <summary>
/// Many small pictures laid out to fit the room and drawn as one. They lie in the plane of this object's x and y axes.
/// A room's name seeds their places, so a room always looks the same and the run's dice are left alone.
/// </summary>
public sealed class Scenery : Renderer
{
    public enum Region
    {
        /// <summary>Anywhere on the floor.</summary>
        Floor,

        /// <summary>Along the left and the right wall.</summary>
        Sides,

        /// <summary>Along the far wall, outwards from the door and alike on both sides of it.</summary>
        Far,

        /// <summary>Along the near wall.</summary>
        Near,
    }

    private readonly record struct Piece(Sprite sprite, Vector3 position, Vector2 xAxis, Vector2 yAxis);

    internal StageController _stage = null!;
    internal Sprite[] _sprites = [];
    internal Region _region = Region.Floor;
    internal Color _color = Color.white;
    internal bool _isAdditive = false;

    /// <summary>Units between two pictures.</summary>
    internal float _spacing = 1;

    /// <summary>How far into the room, and how far above the floor, the row runs.</summary>
    internal float _inset = 0, _height = 0;

    /// <summary>How far a far row stays from the door's middle, and from the corners.</summary>
    internal float _doorGap = 0, _cornerGap = 0;

    /// <summary>How far a picture may stray from its place. One that strays may also be mirrored.</summary>
    internal float _stray = 0;

    internal (float min, float max) _scale = (1, 1);

    /// <summary>Degrees by which a picture at a side wall leans into the room, and by which any may turn.</summary>
    internal float _lean = 0, _turn = 0;

    private Piece[] _pieces = [];

    public override void Draw(DrawList list)
    {
        var (right, up) = (transform.TransformVector(Vector3.right), transform.TransformVector(Vector3.up));
        list.additive = _isAdditive;
        foreach (var (sprite, position, x, y) in _pieces)
        {
            list.SetSpace(_stage.transform.position + position, right * x.x + up * x.y, right * y.x + up * y.y);
            list.Sprite(sprite, sprite.bounds, _color);
        }
    }

    protected override void Start()
    {
        var dice = new Dice(_stage.name.Aggregate(sortingOrder, (seed, letter) => seed * 31 + letter));

        // Plain loops, not queries: the runtime would compile a query's code over these pieces in the room's first
        // frame. The far ones first, and those at one depth in the order they were made.
        var pieces = new List<Piece>();
        foreach (var place in Places(_stage.mapSize / 2, dice)) pieces.Add(Make(place, dice));
        for (int i = 1; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            int at = i;
            for (; at > 0 && pieces[at - 1].position.y < piece.position.y; at--) pieces[at] = pieces[at - 1];
            pieces[at] = piece;
        }
        _pieces = pieces.ToArray();
    }

    private static float Between(Dice dice, float min, float max) => Maths.Lerp(min, max, dice.NextSingle());

    /// <summary>Each place is drawn as it is asked for, so that its dice fall between those of the pictures.</summary>
    private IEnumerable<Vector2> Places(Vector2 half, Dice dice)
    {
        switch (_region)
        {
            case Region.Sides:
                for (float y = -half.y; y <= half.y; y += _spacing)
                {
                    yield return new(-(half.x - _inset), -y);
                    yield return new(half.x - _inset, -y);
                }
                break;
            case Region.Far:
                for (float x = _doorGap; x <= half.x - _cornerGap; x += _spacing)
                {
                    yield return new(-x, half.y - _inset);
                    yield return new(x, half.y - _inset);
                }
                break;
            case Region.Near:
                for (float x = -half.x; x <= half.x + _spacing / 2; x += _spacing) yield return new(x, _inset - half.y);
                break;
            default:
                int count = (int)(4 * half.x * half.y / (_spacing * _spacing));
                for (int i = 0; i < count; i++)
                    yield return (half - Vector2.one * _inset) * new Vector2(Between(dice, -1, 1), Between(dice, -1, 1));
                break;
        }
    }

    private Piece Make(Vector2 place, Dice dice)
    {
        // Across its row a picture strays less, and not at all off the far wall.
        const float ACROSS = 0.3f;
        Vector2 reach = _region switch { Region.Sides => (ACROSS, 1), Region.Far => (1, 0), _ => (1, ACROSS) };
        place += reach * new Vector2(Between(dice, -_stray, _stray), Between(dice, -_stray, _stray));

        float lean = _region == Region.Sides ? _lean * Maths.Sign(place.x) : 0;
        var x = Vector2.FromAngle(lean + Between(dice, -_turn, _turn)) * Between(dice, _scale.min, _scale.max);
        bool isMirrored = _stray > 0 && dice.Next(2) == 0;
        return new Piece(_sprites[dice.Next(_sprites.Length)], place.WithZ(-_height), isMirrored ? -x : x, (-x.y, x.x));
    }
}
