/*
 * Declares the monkey command, which starts a game, has a Monkey play it and prints the outcome as
 * one line of JSON. The same seed goes to the game and to the Monkey. Verdict.Of turns a
 * GameFailure into a result word, and that word decides both the exit code and whether the end of
 * the log is shown.
 */
using System.CommandLine;
using System.Text.Json;
using Pexmoor.Desktop;

namespace Pexmoor.Dev;

/// <summary>Presses, drags and types at random, looking for errors and for states with no way out.</summary>
internal static class MonkeyVerb
{
    private const int LAST_LINES = 40;

    public static Command Command()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { DefaultValueFactory = _ => 5, Description = "Game minutes." };
        var power = new Option<int?>("--power") { Description = "Starts rich and past the tutorial, at this power." };
        var data = new Option<string?>("--data") { Description = "A data folder to use and keep." };
        var command = new Command("monkey", "Plays at random and reports errors and dead ends.") { seed, minutes, power, data };
        command.SetAction(parsed =>
        {
            using var game = new GameDriver(new LaunchOptions { dataFolder = parsed.GetValue(data) }, parsed.GetValue(seed));
            var monkey = new Monkey(game, parsed.GetValue(seed));
            var watch = System.Diagnostics.Stopwatch.StartNew();
            string result = Verdict.Of(() =>
            {
                // Play gets the game minutes times sixty, so the default 5 becomes 300. Quitting
                // inside the guarded call means that a GameFailure thrown there also becomes the
                // result.
                string played = monkey.Play(parsed.GetValue(minutes) * 60, parsed.GetValue(power));
                game.Quit();
                return played;
            });
            int seconds = (int)watch.Elapsed.TotalSeconds;
            if (Verdict.ExitCode(result) != 0)
                Console.Error.WriteLine($"The log's last lines:\n{string.Join('\n', game.log.TakeLast(LAST_LINES))}");
            Console.WriteLine(JsonSerializer.Serialize(new { result, seconds, monkey.quietChecks, monkey.screens }));
            return Verdict.ExitCode(result);
        });
        return command;
    }
}
