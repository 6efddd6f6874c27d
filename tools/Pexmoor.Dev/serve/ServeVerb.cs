/*
 * Builds the serve command, whose action starts a server on the given folder and the real clock,
 * prints the command line for joining it, and holds it open until the token is cancelled.
 */
using System.CommandLine;
using System.Threading;
using Pexmoor.Standins;

namespace Pexmoor.Dev;

/// <summary>Runs the stand-in server alone, so that several copies of the game can share it.</summary>
internal static class ServeVerb
{
    public static Command Command()
    {
        // Left out, it is 0, which leaves the choice of port open; the printed line therefore
        // takes its address from the server.
        var port =
            new Option<ushort>("--port") { HelpName = "P", Description = "The port; any free one by default." };
        var data = new Option<DirectoryInfo>("--data")
        {
            HelpName = "DIR",
            Description = "Keeps its state here.",
            Required = true,
        };
        var command = new Command("serve", "Runs the stand-in server alone, until it is interrupted.") { port, data };
        command.SetAction((given, stop) => Serve(given.GetRequiredValue(data).FullName, given.GetValue(port), stop));
        return command;
    }

    private static async Task<int> Serve(string folder, int port, CancellationToken stop)
    {
        try
        {
            using var server = new PlatformServer(folder, () => DateTime.UtcNow, port);
            Console.WriteLine($"./play.sh --server {server.url} --secrets {Path.Combine(folder, SecretsFile.NAME)}");
            // Cancelling ends this wait without an exception, so an interrupt still disposes of
            // the server and returns 0.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception failure) when (
            failure is IOException or InvalidDataException or UnauthorizedAccessException
                or System.Data.Common.DbException)
        {
            // Only failures of files, data or the database end in a plain message and code 1;
            // others pass through.
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
