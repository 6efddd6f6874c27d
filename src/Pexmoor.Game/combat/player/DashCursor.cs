/*
 * Shows where a dash would land. PlayerActor activates the object while the dash stick is held,
 * then calls SetPosition and SetDashEnable each frame. SetPosition clamps the target to the room,
 * moves a smoothed point toward it and draws up to that point, so the arc trails the stick a
 * little. OnEnable has to run before SetPosition, because it sets the room limits and the point
 * where smoothing starts.
 */
namespace InGame.Actors;

/// <summary>
/// While a dash is aimed, draws its arc from the hero to the landing point, inside the room and its walls.
/// </summary>
public sealed class DashCursor : Component
{
    private const int ARC_POINTS = 7;
    private const float SMOOTH_TIME = 0.06f;
    private const float OPEN_FIELD_SIZE = 100f;
    private const float APPEAR_SCALE = 0.5f;
    private const float APPEAR_SECONDS = 0.4f;

    internal LineRenderer _line = null!;
    internal LineRenderer _lineShadow = null!;
    internal SpriteRenderer _dest = null!;
    internal SpriteRenderer _destBlinkEffect = null!;
    internal float _lineDashOffsetSpeed = 2f;

    /// <summary>How far the shadow line's start (x) and end (y) are pulled inward.</summary>
    internal Vector2 _linePointOffset;

    internal Color _enableColor;
    internal Color _disableColor;

    /// <summary>The arc's height along its length.</summary>
    internal Curve _lineCurveCalculator = null!;

    private Rect _mapSizeLimit;
    private float _lineOffset;
    private bool? _lastEnableState;
    private Vector2 _dampedPosition;
    private Vector2 _dampVel;

    protected override void OnEnable()
    {
        // Without a stage the limit is 100 by 100 around the origin, so coordinates stay within
        // -50 to 50.
        _mapSizeLimit =
            Rect.Centered(Vector2.zero, InstanceContainer.stage.OrNull()?.mapSize ?? Vector2.one * OPEN_FIELD_SIZE);
        // A tween left from the previous aim would go on driving the scale against the new one.
        transform.KillTweens();
        transform.TweenScale(1f, APPEAR_SECONDS).From(APPEAR_SCALE);
        _dampedPosition = transform.position;
        _dampVel = Vector2.zero;
    }

    protected override void Update()
    {
        _lineOffset = (_lineOffset + _lineDashOffsetSpeed * Time.deltaTime) % 1f;
        _line.scroll = _lineShadow.scroll = _lineOffset;
    }

    public void SetPosition(Vector2 target)
    {
        Approach(_mapSizeLimit.Clamp(target));
        Draw(transform.position, _dampedPosition);
    }

    public void SetDashEnable(bool enable)
    {
        // The state starts as null, which equals neither true nor false, so the first call always
        // paints.
        if (_lastEnableState == enable) return;
        _lastEnableState = enable;

        var color = enable ? _enableColor : _disableColor;
        foreach (var part in new IColored[] { _line, _lineShadow, _dest, _destBlinkEffect })
            part.color = color.WithAlpha(part.color.a);
    }

    /// <summary>One exact step of a critically damped spring.</summary>
    private void Approach(Vector2 target)
    {
        // From rest, the share of the gap left after t seconds is (1 + s) * exp(-s), where s =
        // STIFFNESS * t. After 0.06 s, s is 2 and about 41% is left. A deltaTime of 0 moves
        // nothing.
        const float STIFFNESS = 2f / SMOOTH_TIME;
        var gap = _dampedPosition - target;
        var push = (_dampVel + gap * STIFFNESS) * Time.deltaTime;
        float decay = MathF.Exp(-STIFFNESS * Time.deltaTime);
        _dampVel = (_dampVel - push * STIFFNESS) * decay;
        _dampedPosition = target + (gap + push) * decay;
    }

    private void Draw(Vector2 start, Vector2 end)
    {
        if (Physics.Linecast(start, end, Layer.Mask(Layer.Block, Layer.ActorBlock)) is { } wall) end = wall.point;

        var lineStart = Vector2.MoveTowards(start, end, _linePointOffset.x);
        _lineShadow.positionCount = 2;
        _lineShadow.SetPosition(0, lineStart);
        _lineShadow.SetPosition(1, Vector2.MoveTowards(end, start, _linePointOffset.y));

        _line.positionCount = ARC_POINTS;
        for (int i = 0; i < ARC_POINTS; i++)
        {
            // Dividing by 6 rather than 7 puts the last point exactly on the end; i = 3 gives 0.5.
            float along = i / (ARC_POINTS - 1f);
            _line.SetPosition(i, Vector2.Lerp(lineStart, end, along).WithZ(-_lineCurveCalculator.Evaluate(along)));
        }
        _dest.transform.position = end;
    }
}
