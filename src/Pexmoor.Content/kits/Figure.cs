namespace Pexmoor.Content;

/// <summary>
/// A drawing stood on the floor, piece by piece, ready for the clips of <see cref="Clips"/>:
/// <code>
/// top            an actor's unit scale
///   Root         mirrored to face left; carries the animator, so clip paths start here
///     Shadow
///     Board      upright to the camera, sorted as one
///       Pose     squashes, leans and hops about the feet
///         body, eyes, cap ...
/// </code>
/// </summary>
public sealed class Figure
{
    public const string SHADOW = "Shadow";
    public const string BOARD = "Board";
    public const string POSE = "Board/Pose";

    /// <summary>Orders between two pieces, left free for what is attached.</summary>
    public const int ORDER_STEP = 10;

    // The feet stand a little in front of the actor's position, so that its collider lies behind its body on screen.
    private const float FEET_OFFSET = -0.18f;
    private const float SHADOW_WIDTH = 0.95f;
    private const float SHADOW_DEPTH = 0.42f;
    private const int SHADOW_ORDER = 500;
    private const float BLEND_SECONDS = 0.08f;

    private static readonly string[] _looseKinds =
        ["hand", "arm", "fist", "cap", "hat", "antenna", "drop", "tail", "wing", "leaf", "flower", "sprout"];

    private Figure(Sprite sprite, float scale)
    {
        root = top.AddChild("Root");
        root.transform.localPosition = new Vector3(0, FEET_OFFSET, 0);
        shadow = root.AddChild(Shadow(sprite.ink.width * sprite.size.x * scale * SHADOW_WIDTH));
        board = root.AddChild(Upright(BOARD));
        board.transform.localScale = Vector3.one * scale;
        board.AddComponent<SortingGroup>();
        pose = board.AddChild("Pose");
        foreach (var piece in sprite.pieces.DefaultIfEmpty(sprite))
        {
            Attach(piece == sprite ? "body" : piece.pieceName, piece, piece.pieceOffset);
        }
        loosePieces = [.. pieces.Where(name => _looseKinds.Any(name.StartsWith))];
    }

    /// <summary>How a billboard is turned to face the play camera.</summary>
    public static Quaternion uprightRotation => Quaternion.LookRotation(new Vector3(0, 1, 2));

    public SceneObject top { get; } = new("Figure");
    public SceneObject root { get; }
    public SceneObject shadow { get; }
    public SceneObject board { get; }
    public SceneObject pose { get; }

    /// <summary>There once the figure has been animated.</summary>
    public Animator animator => root.Require<Animator>();

    public IEnumerable<string> pieces => pose.transform.children.Select(child => child.name);

    /// <summary>The pieces that trail behind the body's motion; by default hands, caps, tails and the like.</summary>
    public string[] loosePieces { get; set; }

    public static Figure Build(string sprite, float scale = 1) => new(Sprites.Get(sprite), scale);

    /// <summary>The path by which a clip reaches a piece.</summary>
    public static string Path(string piece) => $"{POSE}/{piece}";

    /// <summary>An empty object that stands upright to the camera.</summary>
    public static SceneObject Upright(string name)
    {
        var upright = new SceneObject(name);
        upright.transform.localRotation = uprightRotation;
        upright.AddComponent<BillboardBase>();
        return upright;
    }

    /// <summary>The soft shadow that everything stands on.</summary>
    public static SceneObject Shadow(float width)
    {
        var sprite = Sprites.Get("fx/shadow");
        var shadow = new SceneObject(SHADOW);
        shadow.transform.localScale = new Vector3(width / sprite.size.x, width * SHADOW_DEPTH / sprite.size.y, 1);
        shadow.AddComponent<ShadowOnGround>();
        shadow.AddComponent(
            new SpriteRenderer { sprite = sprite, sortingLayer = DrawLayer.Ground, sortingOrder = SHADOW_ORDER });
        return shadow;
    }

    public SpriteRenderer Piece(string name) =>
        pose.transform.Find(name)?.GetComponent<SpriteRenderer>()
        ?? throw new ArgumentException($"The figure has no piece {name}, only {string.Join(", ", pieces)}.");

    /// <summary>Adds a piece in front of the others, at a place measured from the feet.</summary>
    public SpriteRenderer Attach(string name, Sprite sprite, Vector2 at)
    {
        var piece = pose.AddChild(name);
        piece.transform.localPosition = at;
        return piece.AddComponent(
            new SpriteRenderer { sprite = sprite, sortingOrder = pose.transform.childCount * ORDER_STEP });
    }

    /// <summary>Lifts a flier off its shadow, whatever clip it plays.</summary>
    public Figure Lift(float height = 0.25f)
    {
        pose.transform.localPosition = new Vector3(0, height, 0);
        return this;
    }

    /// <summary>Stands still breathing, takes <paramref name="move"/> while "moveBlend" is 1, and knows the actions.</summary>
    public Figure Animate(Clip move, params Clip[] actions) => Animate(Machine(Clips.Idle, move, actions));

    /// <summary>Gives the figure its animator, with blinking and the squash of the trigger "Hit" on top.</summary>
    public Figure Animate(StateMachine main)
    {
        if (pieces.FirstOrDefault(name => name is "eye" or "eyes") is { } eyes)
        {
            main.Layer(Clips.Blink(eyes));
        }
        main.Layer(Clip.Rest("Unhurt")).Trigger(Clips.Hit, then: "Unhurt");
        root.AddComponent<AnimationEventBroadcaster>();
        root.AddComponent(new Animator { machine = main, startsOutOfPhase = true });
        return this;
    }

    /// <summary>
    /// The usual main layer, to add to before <see cref="Animate(StateMachine)"/>. Each action is started by the trigger
    /// of its name and ends in the idle state, unless it loops; one whose name begins with "Die" or "Dead" never ends.
    /// </summary>
    /// <param name="move">Null for a figure that looks the same while it moves.</param>
    public StateMachine Machine(Clip idle, Clip? move, Clip[] actions, string moveParameter = "moveBlend")
    {
        var main = new StateMachine(WithLag(idle)) { blendSeconds = BLEND_SECONDS };
        foreach (var action in actions)
        {
            bool isDeath = action.name.StartsWith("Die") || action.name.StartsWith("Dead");
            main.Trigger(action, then: isDeath || action.isLooping ? null : idle.name);
            if (isDeath)
            {
                main.Final(action.name);
            }
        }
        return move == null ? main : main.State(WithLag(move)).Toggle(moveParameter, idle.name, move.name);
    }

    /// <summary>A copy of a loop in which the loose pieces bob a moment after the body.</summary>
    public Clip WithLag(Clip loop) => loosePieces.Aggregate(loop.Copy(loop.name), Clips.Trail);
}
