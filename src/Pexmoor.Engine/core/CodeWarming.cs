using System.Diagnostics;
using System.Reflection;

namespace Pexmoor.Engine;

/// <summary>
/// Compiles ahead, on a thread of its own, the code that cloning each component runs, while the logo and the lobby
/// show, so that the frames that build a room or open a popup do not wait for it. Nothing of the game runs.
/// </summary>
internal static class CodeWarming
{
    private static Task _warming = Task.CompletedTask;

    /// <summary>How long the last warming took, from its start to its end.</summary>
    public static TimeSpan duration { get; private set; }

    public static void Start(IEnumerable<Assembly> assemblies)
    {
        var components = assemblies.Append(typeof(Component).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters
                && type.GetConstructor(Type.EmptyTypes) is not null)
            .ToArray();
        _warming = Task.Factory.StartNew(() => Warm(components), TaskCreationOptions.LongRunning);
    }

    /// <summary>Waits for the warming to end, and reports whatever stopped it.</summary>
    public static void Wait() => _warming.GetAwaiter().GetResult();

    private static void Warm(Type[] components)
    {
        long start = Stopwatch.GetTimestamp();
        var seen = new HashSet<Type>();
        foreach (var component in components) ClonePlan.Prepare(component, seen);
        duration = Stopwatch.GetElapsedTime(start);
    }
}
