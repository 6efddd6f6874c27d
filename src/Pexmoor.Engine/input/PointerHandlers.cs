namespace Pexmoor.Engine;

/// <summary>
/// A component that listens to fingers. Its rectangle catches them, and so does any part below it that blocks input.
/// An event goes to the nearest object, from the one touched upwards, that handles its kind.
/// </summary>
public interface IPointerHandler;

/// <summary>Down, up and click all go to the same object.</summary>
public interface IPressHandler : IPointerHandler;

/// <summary>Hears a finger come down.</summary>
public interface IPointerDownHandler : IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the finger lift, or be taken over by a drag further up.</summary>
public interface IPointerUpHandler : IPressHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a finger lift over the object on which it came down.</summary>
public interface IPointerClickHandler : IPressHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears a held finger move, once a frame.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>How far a finger must travel before it drags rather than presses.</summary>
    float dragThreshold => 10;

    /// <summary>A finger has come down that may go on to drag.</summary>
    void OnTouch(PointerEvent pointer) { }

    /// <summary>False offers the drag to the handlers further up first.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Hears the mouse wheel.</summary>
public interface IScrollHandler : IPointerHandler
{
    void OnScroll(float notches);
}
