namespace Vornhale.SDK;

/// <summary>A bridge whose native class must be told where to send its answers, and started.</summary>
public interface INativeReceiver
{
    void SetSceneObject(string objectName);

    void Init();
}

/// <summary>A bridge to one native class, with a handle that is either held for life or opened for each call.</summary>
public abstract class NativeComponent<T>(string className, bool holdsHandle = false) : SdkComponent<T>, INativeReceiver
    where T : NativeComponent<T>
{
    private INativeClass? _handle;

    public void SetSceneObject(string objectName) => Call("setSceneObject", objectName);

    public void Init() => Call("init");

    protected override void Wake()
    {
        base.Wake();
        if (holdsHandle && Instance == this)
            _handle = NativeBridge.Open(className);
    }

    protected override void OnDestroy() => _handle?.Dispose();

    protected object? Call(string method, params object[] arguments) =>
        _handle != null ? _handle.CallStatic(method, arguments) : NativeBridge.Call(className, method, arguments);
}
