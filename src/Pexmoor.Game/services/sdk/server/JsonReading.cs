using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Vornhale.SDK;

/// <summary>Reads JSON that comes from outside: whatever is missing or malformed reads as nothing.</summary>
public static class JsonReading
{
    private static readonly JsonDocumentOptions NO_DUPLICATES = new() { AllowDuplicateProperties = false };

    private static readonly JsonSerializerOptions RECORDS = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonNode.Parse(text, documentOptions: NO_DUPLICATES);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A member as text: a string as it stands, any other value as its JSON.</summary>
    public static string? Text(this JsonNode? node, string member)
    {
        try
        {
            return (node as JsonObject)?[member]?.ToString();
        }
        catch (InvalidOperationException)
        {
            // Half a surrogate pair passes the parser and fails only here.
            return null;
        }
    }

    /// <summary>A member as a whole number, written with or without quotes.</summary>
    public static int? Integer(this JsonNode? node, string member) =>
        int.TryParse(node.Text(member), out var value) ? value : null;

    /// <summary>A member that is exactly the name of one of the enumeration's values.</summary>
    public static T? Name<T>(this JsonNode? node, string member) where T : struct, Enum =>
        node.Text(member) is { } name && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : null;

    public static StatusResult Status(this JsonNode? node) => node.Name<StatusResult>("status") ?? StatusResult.NONE;

    public static T? ToRecord<T>(this JsonNode? node) where T : class
    {
        try
        {
            return node?.Deserialize<T>(RECORDS);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The elements of an array that read as records; the others are left out.</summary>
    public static List<T> ToRecords<T>(this JsonNode? node) where T : class =>
        node is JsonArray array ? [.. array.Select(ToRecord<T>).OfType<T>()] : [];
}
