/*
 * Declares the playtest command, which starts a game, equips a Bot through a Loadout and has it
 * play a first run, a lab floor or a chapter. The Bot gathers its figures while it plays, so they
 * are read only after Verdict.Of has returned. They are printed as JSON even when a GameFailure
 * ended the play, and the result word sets the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Pexmoor.Dev;

/// <summary>Has the bot play from the logo, and reports how it went.</summary>
internal static class PlaytestVerb
{
    private const int FRAMES_PER_SHOT = 240;

    public static Command Command()
    {
        var chapter = new Option<int>("--chapter") { DefaultValueFactory = _ => 1 };
        var lab = new Option<int?>("--lab") { Description = "Plays this floor of the lab in place of a chapter." };
        var firstRun = new Option<bool>("--first-run") { Description = "Plays a new player's way into chapter 1." };
        var hard = new Option<bool>("--hard");
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var weapon = new Option<int>("--weapon") { Description = "0 to 6." };
        var character = new Option<int>("--character") { Description = "0 to 6." };
        var power = new Option<int>("--power")
        {
            DefaultValueFactory = _ => 1,
            Description = $"Equips the player who is about to clear this chapter; {PowerProfile.BEST} is the best of everything.",
        };
        var perks = new Option<string?>("--perks")
        {
            Description = "Perk ids to take before others, the most wanted first, such as 215,100,219.",
        };
        var shots = new Option<string?>("--shots") { Description = "A folder for a picture every few seconds." };
        var command = new Command("playtest", "A bot plays from the logo on, by pointer and keys alone.")
        {
            chapter, lab, firstRun, hard, seed, weapon, character, power, perks, shots,
        };

        command.SetAction(parsed =>
        {
            var watch = Stopwatch.StartNew();
            using var game = new GameDriver(seed: parsed.GetValue(seed));
            if (parsed.GetValue(shots) is { } folder) TakeShots(game, folder);

            // Stays null when the option is absent; otherwise the ids keep the order given, so
            // 215,100,219 becomes an array of three with 215 first.
            int[]? taste = parsed.GetValue(perks)?.Split(',').Select(int.Parse).ToArray();
            var bot = new Bot(game,
                new Loadout(parsed.GetValue(power), parsed.GetValue(weapon), parsed.GetValue(character), taste));
            // The first run takes precedence over the lab, and the lab over the chapter, so
            // chapter and hard are read only in the last case. As lab is nullable, floor 0 still
            // counts as given.
            string result = Verdict.Of(() => parsed.GetValue(firstRun) ? bot.PlayFirstRun()
                : parsed.GetValue(lab) is { } floor ? bot.PlayLab(floor)
                : bot.PlayChapter(parsed.GetValue(chapter), parsed.GetValue(hard)));
            // The watch started before the game was built, so wallSeconds includes its startup,
            // while gameSeconds is the game clock cut to whole seconds.
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                result,
                bot.rooms,
                bot.hitsTaken,
                bot.hitsBy,
                bossSeconds = (int)bot.bossSeconds,
                gameSeconds = (int)Clock.unscaledTime,
                wallSeconds = Math.Round(watch.Elapsed.TotalSeconds, 1),
            }));
            return Verdict.ExitCode(result);
        });
        return command;
    }

    /// <summary>
    /// Runs on each frame but takes a picture only at multiples of 240, such as 240 and 480. The
    /// name is the game time in whole seconds, so 75.9 gives 0075.png.
    /// </summary>
    private static void TakeShots(GameDriver game, string folder) => game.onFrame += () =>
    {
        if (Clock.frameCount % FRAMES_PER_SHOT == 0)
            game.Screenshot(Path.Combine(folder, $"{(int)Clock.unscaledTime:0000}.png"));
    };
}
