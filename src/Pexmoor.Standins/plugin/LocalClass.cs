using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pexmoor.Standins;

/// <summary>One class of the stand-in plug-in. Its handles own nothing, so it is its own.</summary>
internal abstract class LocalClass : INativeClass
{
    private string _receiver = "";

    public object? CallStatic(string method, params object[] arguments)
    {
        if (method == "setSceneObject")
            _receiver = (string)arguments[0];
        return method is "setSceneObject" or "init" ? null : Call(method, arguments);
    }

    public void Dispose() { }

    protected abstract object? Call(string method, object[] arguments);

    /// <summary>Gives a method that only acts the null result that it has.</summary>
    protected static object? Do(Action action)
    {
        action();
        return null;
    }

    /// <summary>Notes a call in the analytics file, which is where a report ends on this machine.</summary>
    protected static object? Report(string service, string method, object[] arguments)
    {
        var entry = new JsonObject { ["service"] = service };
        if (method == "logEvent")
            (entry["event"], entry["parameters"]) = ((string)arguments[0], JsonNode.Parse((string)arguments[1]));
        else
            entry[method] = JsonSerializer.SerializeToNode(arguments);
        return Do(() => EventFile.analytics.Append(entry));
    }

    protected object? Send(string message, string text = "") =>
        Do(() => NativeBridge.SendMessage(_receiver, message, text));

    protected NativeException NoSuchMethod(string method) => new($"{GetType().Name} has no method {method}.");
}
