namespace Pexmoor.Engine;

/// <summary>Calls back when clicked. A <see cref="ButtonLook"/> beside it shows its state.</summary>
public class Button : Control, IPointerClickHandler
{
    public Action? onClick;

    /// <summary>The picture and the caption that code may want to change.</summary>
    public Image? image;
    public Text? label;

    /// <summary>Clicks from code, if a finger could.</summary>
    public void Press()
    {
        if (isUsable)
        {
            onClick?.Invoke();
        }
    }

    public void OnPointerClick(PointerEvent pointer) => Answer(Press);
}
