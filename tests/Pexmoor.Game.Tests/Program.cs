/*
 * Plays the scenario requested through the environment, if any, and otherwise runs the tests.
 */
namespace Pexmoor.Game.Tests;

internal static class Program
{
    private static int Main(string[] args) => Scenario.PlayIfRequested() ?? RunTests(args);

    private static int RunTests(string[] args) =>
        Xunit.Runner.InProc.SystemConsole.ConsoleRunner.Run(args).GetAwaiter().GetResult();
}
