/*
 * Starts the built game as a separate process with switches that cannot work, and checks that it
 * exits with code 1, explains itself on the error stream and leaves its working folder untouched.
 */
using System.Diagnostics;
using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

/// <summary>Switches that cannot work are refused at once, with a sentence that says what they need.</summary>
public sealed class LaunchOptionTests
{
    [Theory]
    [InlineData("--data needs the name of a folder.", "--data", "")]
    [InlineData("--data needs the name of a folder.", "--data", " ")]
    [InlineData("with no path after it", "--server", "http://127.0.0.1:8080/api", "--secrets", "FILE")]
    [InlineData("with no path after it", "--server", "http://127.0.0.1:8080?mode=test", "--secrets", "FILE")]
    [InlineData("with no path after it", "--server", "http://127.0.0.1:8080/#top", "--secrets", "FILE")]
    [InlineData("--secrets needs the server's secrets file, and", "--server", "http://127.0.0.1:8080", "--secrets", ".")]
    public void ASwitchThatCannotWorkIsRefusedBeforeAnythingIsWritten(string told, params string[] arguments)
    {
        using var folder = new TemporaryFolder();
        // The secrets file has to exist so that only the address is at fault in those cases; the
        // last case names a folder instead.
        File.WriteAllText(Path.Combine(folder.path, "FILE"), "{}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = folder.path,
        };
        // The list passes each argument on as it is, so the empty and the blank folder name reach
        // the program intact.
        foreach (string argument in arguments.Prepend(typeof(Boot).Assembly.Location))
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        // Both streams are read while the process runs; a full pipe would block it before it could
        // exit.
        var output = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var error = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        // A switch let through starts the game, which plays on.
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
            process.Kill(entireProcessTree: true);
        // After a kill the process may still be ending, and its exit code can be read only once it
        // has ended.
        process.WaitForExit();
        Assert.Equal((1, true), (process.ExitCode, error.Result.Contains(told)));
        // Lines of a .NET stack trace begin this way, so an exception that merely escapes does not
        // pass as a refusal.
        Assert.DoesNotContain("   at ", $"{error.Result}{output.Result}");
        Assert.Equal(["FILE"], Directory.GetFileSystemEntries(folder.path).Select(Path.GetFileName));
    }
}
