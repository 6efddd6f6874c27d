namespace Pexmoor.Engine;

/// <summary>Moves its content behind a viewport, by drag, fling and wheel. Runs on real time.</summary>
public class ScrollView : Component, IDragHandler, IScrollHandler
{
    private const float REST_SPEED = 1;
    private const float REST_DISTANCE = 0.1f;
    private const float STRETCH = 0.55f;
    private const float VELOCITY_SMOOTHING = 20;
    private const float WHEEL_SMOOTHING = 18;

    /// <summary>A direct child of the viewport.</summary>
    public UIRect content = null!;

    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;

    /// <summary>False lets the content go anywhere, for a carousel that brings it back itself.</summary>
    public bool isBounded = true;

    /// <summary>The share of its speed that a fling keeps after a second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Seconds in which content dragged past its end springs back; 0 keeps it from passing.</summary>
    public float elasticity = 0.1f;

    /// <summary>Pixels for each notch of the wheel.</summary>
    public float wheelStep = 110;

    /// <summary>Pixels a second.</summary>
    public Vector2 velocity;

    /// <summary>Raised in every frame in which the content has moved, whatever moved it.</summary>
    public Action? onScrolled;

    /// <summary>A turn of the wheel counts as a drag too.</summary>
    public Action? onDragBegin;
    public Action? onDragEnd;

    private Vector2 _grabbedAt;
    private Vector2 _lastPosition;
    private float _wheelLeft;

    public UIRect viewport => (UIRect)content.parent!;

    public bool isDragging { get; private set; }

    /// <summary>From (0, 0), showing the content's bottom left, to (1, 1), its top right.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            var (low, high) = Limits();
            var position = content.anchoredPosition;
            return new Vector2(
                Maths.InverseLerp(high.x, low.x, position.x), Maths.InverseLerp(high.y, low.y, position.y));
        }
        set
        {
            Layout.Refresh(this.uiRect);
            var (low, high) = Limits();
            StopMovement();
            MoveTo(new Vector2(Maths.Lerp(high.x, low.x, value.x), Maths.Lerp(high.y, low.y, value.y)));
        }
    }

    public void StopMovement() => (velocity, _wheelLeft) = (Vector2.zero, 0);

    /// <summary>Brings a part of the content as near the middle of the viewport as it can come, at once.</summary>
    public void ScrollTo(UIRect part)
    {
        Layout.Refresh(this.uiRect);
        StopMovement();
        Vector2 place = viewport.InverseTransformPoint(part.TransformPoint(part.rect.center));
        MoveTo(Clamped(content.anchoredPosition + viewport.rect.center - place));
    }

    public void OnTouch(PointerEvent pointer) => StopMovement();

    public bool WantsDrag(PointerEvent pointer)
    {
        var travel = pointer.position - pointer.pressPosition;
        return MathF.Abs(travel.x) > MathF.Abs(travel.y) ? horizontal : vertical;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        isDragging = true;
        _grabbedAt = viewport.ScreenToLocal(pointer.position - pointer.delta) - content.anchoredPosition;
        onDragBegin?.Invoke();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!isDragging)
        {
            return;
        }
        var wanted = viewport.ScreenToLocal(pointer.position) - _grabbedAt;
        var inside = Clamped(wanted);
        var beyond = elasticity > 0 ? wanted - inside : Vector2.zero;
        MoveTo(inside + new Vector2(Stretched(beyond.x, viewport.size.x), Stretched(beyond.y, viewport.size.y)));
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        onDragEnd?.Invoke();
    }

    public void OnScroll(float notches)
    {
        if (isDragging)
        {
            return;
        }
        if (_wheelLeft == 0)
        {
            OnBeginDrag(default);
            isDragging = false;
        }
        velocity = Vector2.zero;
        _wheelLeft += notches * wheelStep;
    }

    protected override void OnEnable() => _lastPosition = content.anchoredPosition;

    protected override void OnDisable()
    {
        isDragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        float seconds = Clock.unscaledDeltaTime;
        if (isDragging && inertia && seconds > 0)
        {
            var current = (content.anchoredPosition - _lastPosition) / seconds;
            velocity = Vector2.Lerp(velocity, current, seconds * VELOCITY_SMOOTHING);
        }
        else if (_wheelLeft != 0)
        {
            FollowWheel(seconds);
        }
        else if (!isDragging)
        {
            Coast(seconds);
        }
        if (content.anchoredPosition != _lastPosition)
        {
            _lastPosition = content.anchoredPosition;
            onScrolled?.Invoke();
        }
    }

    private static float Stretched(float beyond, float viewSize) =>
        viewSize > 0 ? beyond * STRETCH / (MathF.Abs(beyond) * STRETCH / viewSize + 1) : 0;

    private void FollowWheel(float seconds)
    {
        float step = MathF.Abs(_wheelLeft) < 1 ? _wheelLeft : _wheelLeft * MathF.Min(1, seconds * WHEEL_SMOOTHING);
        _wheelLeft -= step;
        MoveTo(Clamped(content.anchoredPosition + (vertical ? new Vector2(0, -step) : new Vector2(step, 0))));
        if (_wheelLeft == 0)
        {
            OnEndDrag(default);
        }
    }

    private void Coast(float seconds)
    {
        var position = content.anchoredPosition;
        var inside = Clamped(position);
        if (velocity != Vector2.zero || inside != position)
        {
            position.x = Coast(position.x, inside.x, ref velocity.x, seconds);
            position.y = Coast(position.y, inside.y, ref velocity.y, seconds);
            MoveTo(elasticity > 0 ? position : Clamped(position));
        }
    }

    private float Coast(float position, float inside, ref float speed, float seconds)
    {
        if (position == inside)
        {
            speed = inertia && MathF.Abs(speed) > REST_SPEED ? speed * MathF.Pow(decelerationRate, seconds) : 0;
            return position + speed * seconds;
        }
        float beyond = position - inside;
        if (elasticity <= 0 || MathF.Abs(beyond) < REST_DISTANCE)
        {
            speed = 0;
            return inside;
        }
        // A critically damped spring.
        float stiffness = 2 / elasticity;
        float decay = MathF.Exp(-stiffness * seconds);
        float push = (speed + stiffness * beyond) * seconds;
        speed = (speed - stiffness * push) * decay;
        return inside + (beyond + push) * decay;
    }

    private void MoveTo(Vector2 position) => content.anchoredPosition = new Vector2(
        horizontal ? position.x : content.anchoredPosition.x, vertical ? position.y : content.anchoredPosition.y);

    private Vector2 Clamped(Vector2 position)
    {
        var (low, high) = Limits();
        return new Vector2(
            horizontal && isBounded ? Maths.Clamp(position.x, low.x, high.x) : position.x,
            vertical && isBounded ? Maths.Clamp(position.y, low.y, high.y) : position.y);
    }

    // The anchored positions between which the content covers the viewport. Smaller content rests by its pivot.
    private (Vector2 low, Vector2 high) Limits()
    {
        var size = Vector2.Max(content.size, viewport.size);
        var high = viewport.rect.min + size * content.pivot - content.anchorPoint;
        return (high - (size - viewport.size), high);
    }
}
