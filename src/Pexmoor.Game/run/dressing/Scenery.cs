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
        _pieces = [.. Places(_stage.mapSize / 2, dice).Select(place => Make(place, dice))
            .OrderByDescending(piece => piece.position.y)];
    }

    private static float Between(Dice dice, float min, float max) => Maths.Lerp(min, max, dice.NextSingle());

    private IEnumerable<float> Steps(float from, float to)
    {
        for (float at = from; at <= to; at += _spacing) yield return at;
    }

    private IEnumerable<Vector2> Places(Vector2 half, Dice dice) => _region switch
    {
        Region.Sides => Steps(-half.y, half.y).SelectMany(y => Pair(half.x - _inset, -y)),
        Region.Far => Steps(_doorGap, half.x - _cornerGap).SelectMany(x => Pair(x, half.y - _inset)),
        Region.Near => Steps(-half.x, half.x + _spacing / 2).Select(x => new Vector2(x, _inset - half.y)),
        _ => Enumerable.Range(0, (int)(4 * half.x * half.y / (_spacing * _spacing))).Select(_ =>
            (half - Vector2.one * _inset) * new Vector2(Between(dice, -1, 1), Between(dice, -1, 1))),
    };

    private static Vector2[] Pair(float x, float y) => [new(-x, y), new(x, y)];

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
