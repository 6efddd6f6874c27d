namespace Vornhale.SDK;

/// <summary>The phone's side of the SDK: classes whose static methods are called by name.</summary>
public interface INativePlugin
{
    /// <exception cref="NativeException">There is no such class.</exception>
    INativeClass Open(string className);
}

/// <summary>
/// A handle to one native class. Slow answers come later, through <see cref="NativeBridge.SendMessage"/>.
/// </summary>
public interface INativeClass : IDisposable
{
    /// <exception cref="NativeException">There is no such method, or it failed.</exception>
    object? CallStatic(string method, params object[] arguments);
}

/// <summary>A call into the native plug-in failed.</summary>
public sealed class NativeException(string message) : Exception(message);
