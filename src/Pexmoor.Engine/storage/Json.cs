/*
 * Write and Read share one set of options, whose resolver passes each type's contract through
 * KeepFieldsOnly, so both directions agree on which members count. Read turns a JSON null into a
 * JsonException, so callers get a value or an exception.
 */
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pexmoor.Engine;

/// <summary>JSON for plain records: their public fields, and a property only if it is marked [JsonInclude].</summary>
public static class Json
{
    public static JsonSerializerOptions options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException($"Expected a {typeof(T).Name}, not null.");

    private static void KeepFieldsOnly(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        // Runs backwards because RemoveAt shifts the later entries down.
        for (int i = type.Properties.Count - 1; i >= 0; i--)
        {
            // A field's provider is a FieldInfo, so fields fail this test and stay.
            if (type.Properties[i].AttributeProvider is PropertyInfo p && !p.IsDefined(typeof(JsonIncludeAttribute)))
                type.Properties.RemoveAt(i);
        }
    }
}
