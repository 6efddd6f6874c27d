using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vornhale.SDK;

/// <summary>Writes the server client's debug lines, each headed by the operation that made the request.</summary>
public sealed class DebugExtension(StackFrame? callstack)
{
    private static readonly HashSet<string> SECRET_MEMBERS =
    [
        "PlayerToken", "SessionId", "token", "id_token", "state", "before_auth_data", "after_auth_data", "rawdata",
        "purchase_token",
    ];

    /// <summary>
    /// A body or a header list as it may be logged: JSON with its credentials blanked, else only a length.
    /// </summary>
    public static string WithoutSecrets(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        return JsonReading.Parse(text) is { } json and (JsonObject or JsonArray)
            ? Describe(json)
            : $"({text.Length} characters)";
    }

    public void Log(string text) => Pexmoor.Engine.Log.Info(callstack?.GetMethod() is { } method
        ? $"<color=#11875d>{method.DeclaringType?.Name}.{method.Name}()</color> {text}"
        : text);

    private static string Describe(JsonNode? node) => node switch
    {
        JsonObject members => "{" + string.Join(",", members.Select(member =>
            $"\"{member.Key}\":{(SECRET_MEMBERS.Contains(member.Key) ? "\"***\"" : Describe(member.Value))}")) + "}",
        JsonArray elements => $"[{string.Join(",", elements.Select(Describe))}]",
        _ => node?.ToJsonString() ?? "null",
    };
}
