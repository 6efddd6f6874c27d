/*
 * Tracks one touch from press to release and sends it to the components under it. Press picks a
 * press target and a separate drag candidate, Move starts and feeds the drag, and Release ends
 * both. Events reach an object through the upward search in Nearest and the guarded Send. While a
 * target is pressed its isHeld flag is set, which keeps a second finger off it until
 * LetGoOfPressed clears the flag.
 */
namespace Pexmoor.Engine;

/// <summary>One finger on the screen, played by the mouse or by a key. Turns its touches into pointer events.</summary>
public sealed class Finger(bool isKeyboard = false)
{
    private PointerEvent _pointer = new() { isKeyboard = isKeyboard };
    /// <summary>
    /// Null while the finger is up, after a press that found no free target, and once a drag by
    /// another object has taken over.
    /// </summary>
    private UIRect? _pressed;
    /// <summary>
    /// From the press on this is only the nearest candidate; BeginDrag may replace it with a
    /// handler further up.
    /// </summary>
    private IDragHandler? _dragged;
    private bool _isDragging;

    public bool isDown { get; private set; }

    /// <summary>The object that would hear a press at a point; null where nothing would.</summary>
    public static UIRect? PressTargetAt(Vector2 point) => Nearest<IPressHandler>(HitTest.At(point));

    /// <summary>Comes down at a point. An object that another finger holds does not hear of it.</summary>
    public void Press(Vector2 point)
    {
        // Ends a touch still in progress without a click, so that its target gets its up event and
        // loses isHeld before the fields are overwritten.
        Release(clicks: false);
        var touched = HitTest.At(point);
        TextInput.LoseFocusUnless(touched);
        var target = Nearest<IPressHandler>(touched);
        isDown = true;
        (_pointer.position, _pointer.pressPosition, _pointer.delta) = (point, point, Vector2.zero);
        // The finger still counts as down, but with no target and no drag candidate its moves and
        // release reach nobody.
        if (target is { isHeld: true })
        {
            return;
        }
        _pressed = target;
        _pressed?.isHeld = true;
        _dragged = Handler<IDragHandler>(Nearest<IDragHandler>(touched));
        Send(_dragged, static (handler, pointer) => handler.OnTouch(pointer));
        SendAll<IPointerDownHandler>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Move(Vector2 point)
    {
        if (!isDown || point == _pointer.position)
        {
            return;
        }
        (_pointer.delta, _pointer.position) = (point - _pointer.position, point);
        // Distance is measured straight from the press point, not along the path: with the default
        // threshold of 10, a press at (0, 0) starts dragging at (6, 8). The same move then also
        // sends OnDrag.
        if (!_isDragging && _dragged != null && (point - _pointer.pressPosition).magnitude >= _dragged.dragThreshold)
        {
            BeginDrag(_dragged);
        }
        if (_isDragging)
        {
            Send(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
        }
    }

    public void Release(bool clicks = true)
    {
        if (!isDown)
        {
            return;
        }
        // State is copied and reset before any handler runs, so a handler that presses or releases
        // this finger again finds it already up.
        var (pressed, dragged) = (_pressed, _isDragging ? _dragged : null);
        (isDown, _dragged, _isDragging) = (false, null, false);
        // Decided before the up event, whose handlers could change what lies under the finger.
        clicks = clicks && pressed != null && PressTargetAt(_pointer.position) == pressed;
        LetGoOfPressed();
        if (clicks)
        {
            SendAll<IPointerClickHandler>(pressed, static (handler, pointer) => handler.OnPointerClick(pointer));
        }
        Send(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
    }

    internal void Scroll(Vector2 point, float notches) =>
        Send(Handler<IScrollHandler>(Nearest<IScrollHandler>(HitTest.At(point))), (list, _) => list.OnScroll(notches));

    /// <summary>The first enabled component of an object that is a <typeparamref name="T"/>.</summary>
    internal static T? Handler<T>(Transform? node) where T : class
    {
        var components = node?.sceneObject.components;
        for (int i = 0; i < components?.Count; i++)
        {
            if (components[i] is T handler && components[i].isActiveAndEnabled)
            {
                return handler;
            }
        }
        return null;
    }

    private static UIRect? Nearest<T>(Transform? node) where T : class
    {
        // Objects whose matching handlers are all disabled are passed over too.
        while (node != null && Handler<T>(node) == null)
        {
            node = node.parent;
        }
        return node as UIRect;
    }

    private static Transform NodeOf(IPointerHandler handler) => ((Component)handler).transform;

    private void BeginDrag(IDragHandler nearest)
    {
        var taker = nearest;
        // Asks outwards from the nearest handler until one wants the drag; if all decline, the
        // nearest gets it anyway.
        while (taker != null && !taker.WantsDrag(_pointer))
        {
            taker = Handler<IDragHandler>(Nearest<IDragHandler>(NodeOf(taker).parent));
        }
        _dragged = taker ?? nearest;
        _isDragging = true;
        // A drag by another object cancels the press: the target hears up now and no click later.
        // A target that drags itself stays pressed and can still be clicked.
        if (NodeOf(_dragged) != _pressed)
        {
            LetGoOfPressed();
        }
        Send(_dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private void LetGoOfPressed()
    {
        var pressed = _pressed;
        _pressed = null;
        pressed?.isHeld = false;
        SendAll<IPointerUpHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
    }

    private void SendAll<T>(UIRect? target, Action<T, PointerEvent> send) where T : class
    {
        var components = target?.sceneObject.components;
        for (int i = 0; i < components?.Count; i++)
        {
            Send(components[i] as T, send);
        }
    }

    private void Send<T>(T? handler, Action<T, PointerEvent> send) where T : class
    {
        // A null handler fails this test as well, so callers pass one on unchecked. Activity is
        // tested at each send, since an earlier handler may have switched this one off.
        if (handler is not Component { isActiveAndEnabled: true } component)
        {
            return;
        }
        try
        {
            send(handler, _pointer);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component);
        }
    }
}
