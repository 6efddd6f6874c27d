namespace Vornhale.SDK;

/// <summary>Carries calls to the native plug-in, and its messages back to the components of a scene object.</summary>
public static class NativeBridge
{
    /// <summary>Set before the game starts.</summary>
    public static INativePlugin? plugin { get; set; }

    public static INativeClass Open(string className) =>
        plugin?.Open(className) ?? throw new NativeException("No native plug-in is installed.");

    public static object? Call(string className, string method, params object[] arguments)
    {
        using var handle = Open(className);
        return handle.CallStatic(method, arguments);
    }

    /// <summary>Calls the method of that name on a later frame. A message that nobody takes is dropped.</summary>
    public static void SendMessage(string objectName, string method, string text = "") => Loop.Post(() =>
    {
        foreach (var component in Scenes.FindByName(objectName)?.GetComponents<Component>() ?? [])
        {
            if (component.GetType().GetMethod(method) is { } receiver)
                receiver.Invoke(component, receiver.GetParameters().Length == 0 ? [] : [text]);
        }
    });
}
