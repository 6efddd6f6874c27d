using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

/// <summary>
/// Runs a piece of play in a process of its own, with the real content on a stepped clock. What the lambda captures,
/// such as a theory's arguments, travels there as JSON, so it must be plain values; nothing travels back.
/// </summary>
public static class Scenario
{
    private const string REQUEST = "PEXMOOR_SCENARIO";
    private const BindingFlags FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly TimeSpan _patience = TimeSpan.FromMinutes(8);

    /// <summary>Two scenarios that are given the same data folder are two starts of the game on one device.</summary>
    public static void Run(Action<GameDriver> play, LaunchOptions? options = null, int seed = 1)
    {
        var captured = Captures(play.Method.DeclaringType!)
            .Select(field => JsonSerializer.Serialize(field.GetValue(play.Target), field.FieldType)).ToArray();
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardError = true,
            Environment = { [REQUEST] = JsonSerializer.Serialize(new Request(play.Method.MetadataToken, captured, options, seed)) },
        };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(Scenario).Assembly.Location);

        using var process = Process.Start(start)!;
        var failure = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(_patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The scenario hung.");
        }
        if (process.ExitCode != 0) Assert.Fail($"The scenario's process ended with {process.ExitCode}. {failure.Result}");
    }

    /// <summary>In a scenario's own process, plays it and returns the exit code.</summary>
    internal static int? PlayIfRequested()
    {
        if (Environment.GetEnvironmentVariable(REQUEST) is not { } text) return null;
        Environment.SetEnvironmentVariable(REQUEST, null);
        var request = JsonSerializer.Deserialize<Request>(text)!;
        var method = (MethodInfo)typeof(Scenario).Module.ResolveMethod(request.method)!;
        object? target = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        foreach (var (field, value) in Captures(method.DeclaringType!).Zip(request.captured))
            field.SetValue(target, JsonSerializer.Deserialize(value, field.FieldType));

        try
        {
            using var game = new GameDriver(request.options, request.seed);
            method.CreateDelegate<Action<GameDriver>>(target)(game);
            game.ThrowOnErrors();
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception);
            return 1;
        }
    }

    // The compiler also keeps cached delegates in a closure; they are made again on demand.
    private static IEnumerable<FieldInfo> Captures(Type closure) =>
        closure.GetFields(FIELDS).Where(field => !field.Name.StartsWith("<>9", StringComparison.Ordinal));

    private sealed record Request(int method, string[] captured, LaunchOptions? options, int seed);
}
