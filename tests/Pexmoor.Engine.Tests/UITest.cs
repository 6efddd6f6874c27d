/*
 * Gives UI tests their canvases, boxes and pointer input. Pointer helpers set the input first and
 * then step the engine once, so the screen has answered by the time they return.
 */
namespace Pexmoor.Engine.Tests;

/// <summary>Builds small screens and works the mouse on them.</summary>
public abstract class UITest : EngineTest
{
    protected static readonly Vector2 MIDDLE = Screen.size / 2;

    public override void Dispose()
    {
        // Input outlives a test, so keys and pointer are let go here. Up steps the engine and must
        // therefore come before the base tears it down.
        Array.ForEach(Enum.GetValues<Key>(), key => Input.SetKey(key, false));
        Up();
        base.Dispose();
    }

    protected static Canvas NewCanvas(Canvas? canvas = null)
    {
        canvas = UIRect.Create("Canvas").sceneObject.AddComponent(canvas ?? new Canvas());
        Scenes.active.Add(canvas.sceneObject);
        return canvas;
    }

    protected static UIRect Box(Component parent, float width, float height, float x = 0, float y = 0)
    {
        var box = parent.sceneObject.AddChild(UIRect.Create("Box", width, height).sceneObject).uiRect;
        box.anchoredPosition = (x, y);
        return box;
    }

    protected static T Put<T>(Component owner, T component) where T : Component =>
        owner.sceneObject.AddComponent(component);

    protected static void Down(Vector2 point)
    {
        // The pointer moves before it is pressed, so that the press lands on the new point.
        Input.MovePointer(point);
        Input.SetPointerDown(true);
        Step();
    }

    protected static void MoveTo(Vector2 point)
    {
        Input.MovePointer(point);
        Step();
    }

    protected static void Up()
    {
        Input.SetPointerDown(false);
        Step();
    }

    protected static void Tap(Vector2 point)
    {
        Down(point);
        Up();
    }
}
