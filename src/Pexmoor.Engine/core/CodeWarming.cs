using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Threading;

namespace Pexmoor.Engine;

/// <summary>
/// Compiles ahead, on a thread of its own, the code that cloning each component runs and the way stored types are read
/// and written, and opens the fonts' faces, while the logo and the lobby show, so that the frames that build a room or
/// open a popup do not wait for it. Nothing of the game runs.
/// </summary>
public static class CodeWarming
{
    private static readonly List<Type> _stored = [];
    private static Task _warming = Task.CompletedTask;

    /// <summary>Set once the fonts' faces are open, the first thing the warming does.</summary>
    private static readonly ManualResetEventSlim _fontsOpened = new(initialState: true);

    /// <summary>The longest that a process ending waits for the faces to be opened.</summary>
    private static readonly TimeSpan _fontsPatience = TimeSpan.FromSeconds(10);

    /// <summary>For a load-time hook: a type first read or written as JSON during play, such as on entering a room.</summary>
    public static void AddStored(Type type) => _stored.Add(type);

    /// <summary>How long the last warming took, from its start to its end.</summary>
    internal static TimeSpan duration { get; private set; }

    internal static void Start(IEnumerable<Assembly> assemblies)
    {
        var components = assemblies.Append(typeof(Component).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters
                && type.GetConstructor(Type.EmptyTypes) is not null)
            .ToArray();
        var stored = _stored.ToArray();
        if (_fontsOpened.IsSet)
        {
            _fontsOpened.Reset();
            AppDomain.CurrentDomain.ProcessExit += WaitForFonts;
        }
        _warming = Task.Factory.StartNew(() => Warm(components, stored), TaskCreationOptions.LongRunning);

        // What stops it goes to the log in a frame, since nothing else waits for it but the bench.
        _warming.ContinueWith(
            warming => Loop.Post(() => Log.Error($"Warming the code stopped: {warming.Exception!.InnerException}")),
            TaskContinuationOptions.OnlyOnFaulted);
    }

    private static void WaitForFonts(object? sender, EventArgs e) => _fontsOpened.Wait(_fontsPatience);

    /// <summary>Waits for the warming to end, and reports whatever stopped it.</summary>
    internal static void Wait() => _warming.GetAwaiter().GetResult();

    private static void Warm(Type[] components, Type[] stored)
    {
        long start = Stopwatch.GetTimestamp();
        // First, as it is over in a few milliseconds and calls into the fonts' native library, which crashes the
        // process when it is torn down at the end beneath a thread still inside it: a process that ends early waits.
        try
        {
            Font.OpenAll();
        }
        finally
        {
            _fontsOpened.Set();
            AppDomain.CurrentDomain.ProcessExit -= WaitForFonts;
        }
        var seen = new HashSet<Type>();
        foreach (var type in stored)
        {
            PrepareJson(type, seen);
            ReadAndWriteSample(type);
        }
        seen.Clear();
        foreach (var component in components) ClonePlan.Prepare(component, seen);
        duration = Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Reads and writes once a made-up value that holds one of each thing the type holds, so that the code of the
    /// reading and writing, which is otherwise compiled on the first save, is compiled here. A type that the sample
    /// does not fit is only read as an empty object.
    /// </summary>
    private static void ReadAndWriteSample(Type type)
    {
        foreach (var text in new[] { SampleOf(type, depth: 0) ?? "{}", "{}" })
        {
            try
            {
                JsonSerializer.SerializeToNode(JsonSerializer.Deserialize(text, type, Json.options), type, Json.options)
                    ?.ToJsonString(Json.options);
                return;
            }
            catch (Exception exception) when (exception
                is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
            }
        }
    }

    /// <summary>The text of a value with one of each element and field, or nothing for one that no text stands for.</summary>
    private static string? SampleOf(Type type, int depth)
    {
        if (depth > 8) return null;
        var info = Json.options.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                var fields = info.Properties.Select(field => (field.Name, value: SampleOf(field.PropertyType, depth + 1)))
                    .Where(field => field.value is not null).Select(field => $"\"{field.Name}\":{field.value}");
                return $"{{{string.Join(',', fields)}}}";
            case JsonTypeInfoKind.Enumerable:
                return $"[{SampleOf(info.ElementType!, depth + 1)}]";
            case JsonTypeInfoKind.Dictionary:
                var key = info.KeyType!.IsEnum ? Enum.GetNames(info.KeyType).FirstOrDefault() : "0";
                return SampleOf(info.ElementType!, depth + 1) is { } value && key is not null
                    ? $"{{\"{key}\":{value}}}"
                    : "{}";
        }
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(string)) return "\"\"";
        if (plain == typeof(bool)) return "false";
        return plain.IsEnum || plain.IsPrimitive || plain == typeof(decimal) ? "0" : null;
    }

    /// <summary>How a type and what it holds are read and written, which is otherwise made on their first use.</summary>
    private static void PrepareJson(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type)) return;
        var info = Json.options.GetTypeInfo(type);
        foreach (var property in info.Properties) PrepareJson(property.PropertyType, seen);
        if (info.ElementType is { } element) PrepareJson(element, seen);
        if (info.KeyType is { } key) PrepareJson(key, seen);
    }
}
