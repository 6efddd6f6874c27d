namespace Common;

/// <summary>The touch area over a text that is being typed out.</summary>
public sealed class DynamicTextEventReciever : Component, IPointerDownHandler
{
    internal DynamicTextSetter? dynamicSetter;

    public void OnPointerDown(PointerEvent e) => dynamicSetter?.TextEnd();
}
