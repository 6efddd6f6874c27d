using System.Diagnostics;
using System.Reflection;

namespace Pexmoor.Engine;

/// <summary>
/// Compiles ahead, on a thread of its own, the code that cloning each component runs and the way stored types are read
/// and written, while the logo and the lobby show, so that the frames that build a room or open a popup do not wait
/// for it. Nothing of the game runs.
/// </summary>
public static class CodeWarming
{
    private static readonly List<Type> _stored = [];
    private static Task _warming = Task.CompletedTask;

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
        _warming = Task.Factory.StartNew(() => Warm(components, stored), TaskCreationOptions.LongRunning);

        // What stops it goes to the log in a frame, since nothing else waits for it but the bench.
        _warming.ContinueWith(
            warming => Loop.Post(() => Log.Error($"Warming the code stopped: {warming.Exception!.InnerException}")),
            TaskContinuationOptions.OnlyOnFaulted);
    }

    /// <summary>Waits for the warming to end, and reports whatever stopped it.</summary>
    internal static void Wait() => _warming.GetAwaiter().GetResult();

    private static void Warm(Type[] components, Type[] stored)
    {
        long start = Stopwatch.GetTimestamp();
        var seen = new HashSet<Type>();
        foreach (var type in stored) PrepareJson(type, seen);
        seen.Clear();
        foreach (var component in components) ClonePlan.Prepare(component, seen);
        duration = Stopwatch.GetElapsedTime(start);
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
