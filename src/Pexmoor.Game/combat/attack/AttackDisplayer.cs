/*
 * Shows a timed warning in front of its parent and closes it with the signal to fire. Start stores
 * the look of each sprite, Update turns and places the telegraph, then feeds the elapsed time
 * through each sprite's curve, and Close raises the end event before shrinking the shape away. It
 * needs a parent, whose position it reads each frame.
 */
namespace InGame.Actors;

/// <summary>A telegraph of sprites that grow, fade in or blink, and can stretch along the aim to a wall.</summary>
public sealed class AttackDisplayer : AttackDisplayerBase
{
    [Flags]
    public enum ETweenMode
    {
        None = 0,
        ScaleX = 1,
        ScaleY = 2,
        Alpha = 4,
        Blink = 8,
    }

    /// <summary>One sprite, and what the progress of the display does to it.</summary>
    public sealed class TweenSprite(SpriteRenderer renderer, Curve curve01, ETweenMode tweenFlag)
    {
        private Vector3 _originalScale;
        private Color _originalColor;

        public void Initialize()
        {
            _originalScale = renderer.transform.localScale;
            _originalColor = renderer.color;
        }

        public void Reset()
        {
            renderer.transform.localScale = _originalScale;
            renderer.color = _originalColor;
        }

        public void Apply(float progress01, float? blink)
        {
            float value = curve01.Evaluate(progress01);
            renderer.transform.localScale = new Vector3(
                Has(ETweenMode.ScaleX) ? value : _originalScale.x,
                Has(ETweenMode.ScaleY) ? value : _originalScale.y,
                _originalScale.z);
            // Blink wins over Alpha when both flags are set. Start passes no blink value, so there
            // Alpha may still apply.
            if (Has(ETweenMode.Blink) && blink is { } alpha)
            {
                renderer.color = _originalColor.WithAlpha(alpha);
            }
            else if (Has(ETweenMode.Alpha))
            {
                renderer.color = _originalColor.WithAlpha(value);
            }
        }

        private bool Has(ETweenMode mode) => (tweenFlag & mode) != 0;
    }

    private const float CLOSE_SECONDS = 0.2f;

    /// <summary>Alpha by seconds within one blink.</summary>
    internal Curve _blinkPeriodGraph = Curve.Constant(1);
    internal List<TweenSprite> _tweenSprites = [];
    internal bool _isDirectional;

    /// <summary>Stretches to the last wall on the line instead of the first.</summary>
    internal bool _isThroughBlock;

    private float _timer;

    protected override void Start()
    {
        foreach (var sprite in _tweenSprites)
        {
            // Must come before Apply, which reads the stored scale and colour.
            sprite.Initialize();
            sprite.Apply(0, null);
        }
    }

    protected override void Update()
    {
        var owner = transform.parent!.position;
        AimFrom(owner);
        var aim = (rot * Vector3.up).xy;
        transform.position = owner + aim * _startPositionDistance;
        transform.localScale = new Vector3(1, _isDirectional ? LengthAlong(aim) : 1, 1);

        _timer += Time.deltaTime;
        if (_timer > _displayTime)
        {
            Close();
            // Returning here keeps progress at 1 or below.
            return;
        }

        // The remainder repeats the curve: with a last key at 0.5 seconds, 1.2 seconds reads it at
        // 0.2.
        float blink = _blinkPeriodGraph.Evaluate(_timer % _blinkPeriodGraph.keys[^1].time);
        foreach (var sprite in _tweenSprites)
        {
            sprite.Apply(_timer / _displayTime, blink);
        }
    }

    private float LengthAlong(Vector2 aim)
    {
        var from = transform.position;
        float length = _isThroughBlock ? Walls.DistanceToLast(from, aim) : Walls.DistanceToFirst(from, aim);
        // The parent's scale multiplies this one, so it is divided out: 6 units under a scale of 2
        // need 3. The absolute value allows for a flipped parent.
        return length / MathF.Max(MathF.Abs(transform.parent!.lossyScale.y), Maths.TINY);
    }

    private void Close()
    {
        var shape = sceneObject;
        EndDisplay();
        transform.TweenScaleX(0, CLOSE_SECONDS).SetEase(Ease.InOutCirc).OnComplete(() => Destroy(shape));
        // Removes only this component, so Update stops rewriting the scale that the tween is
        // shrinking; the local shape lets the tween destroy the object afterwards.
        Destroy(this);
    }
}
