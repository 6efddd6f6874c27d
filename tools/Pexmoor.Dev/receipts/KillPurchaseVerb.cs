/*
 * Run is the parent and Copy is what each child process does. Run first times a whole purchase,
 * then in each round kills a buying copy, in even rounds a restoring one as well, and lets a last
 * copy restore undisturbed on the same device folder. The children speak through standard output:
 * a marker line tells the parent when to start its countdown, and a line of JSON carries the
 * counts by which the parent judges the round.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading;
using Pexmoor.Desktop;
using Pexmoor.Standins;

namespace Pexmoor.Dev;

/// <summary>
/// Kills real copies of the game in the middle of a purchase and checks that the next start's restore grants it
/// exactly once. The server runs in this process and outlives every copy; each copy is this program again, driving
/// the game on a device folder of its own, and is killed at a random moment.
/// </summary>
internal static class KillPurchaseVerb
{
    /// <summary>
    /// Goes with the index 2 of gemProductValue in Copy, which gives the gems that this card should
    /// add.
    /// </summary>
    private const string PRODUCT_CARD = "Gem2";
    /// <summary>
    /// A copy prints these markers alone on a line, and WaitFor compares the whole line.
    /// </summary>
    private const string PAYING = "paying";
    private const string GRANTED = "granted";
    private const string RESTORING = "restoring";

    public static Command Command()
    {
        var rounds = new Option<int>("--rounds") { DefaultValueFactory = _ => 12 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var data = new Option<DirectoryInfo>("--data") { Required = true, Description = "Keeps every folder here." };
        var command = new Command("kill-purchases", "Kills the game during purchases and restores after each kill.")
        {
            rounds, seed, data,
        };
        command.SetAction(given =>
            Run(given.GetRequiredValue(data).FullName, given.GetValue(rounds), new(given.GetValue(seed))));

        // What each copy of the game does.
        var step = new Argument<string>("step") { Description = "buy or restore" };
        var server = new Option<string>("--server") { Required = true };
        var secrets = new Option<string>("--secrets") { Required = true };
        var device = new Option<string>("--device") { Required = true };
        var copy = new Command("copy", "One copy of the game: buys, or restores and tells what it found.")
        {
            step, server, secrets, device,
        };
        // Start builds this command line by hand, so a renamed command or option must change there
        // too. Any step but "buy" restores.
        copy.SetAction(given => Copy(given.GetRequiredValue(step) == "buy", new LaunchOptions
        {
            dataFolder = given.GetRequiredValue(device),
            server = given.GetRequiredValue(server),
            secrets = given.GetRequiredValue(secrets),
        }));
        command.Subcommands.Add(copy);
        return command;
    }

    private static int Run(string folder, int rounds, System.Random random)
    {
        // Its clock starts with the driven games', so that their sign-ins have not expired.
        var started = Stopwatch.StartNew();
        using var server = new PlatformServer(
            Path.Combine(folder, "server"), () => GameDriver.startTime + started.Elapsed);
        string secrets = Path.Combine(folder, "server", SecretsFile.NAME);

        // How long a whole purchase takes, so that the kills fall all over it.
        var calibration = Start("buy", Path.Combine(folder, "calibration"));
        WaitFor(calibration, PAYING);
        // Starts at the same marker as the delays in KillAfter, so both are measured from the same
        // point.
        var clock = Stopwatch.StartNew();
        WaitFor(calibration, GRANTED);
        // Doubled so that kills also fall after the grant: a purchase of 40 ms gives delays from 0
        // to 80 ms.
        double window = clock.Elapsed.TotalMilliseconds * 2;
        // A buying copy never ends by itself.
        calibration.Kill();
        calibration.WaitForExit();
        Console.WriteLine($"A purchase takes {window / 2:0} ms from the payment; kills fall within {window:0} ms.");

        var tally = new Dictionary<string, int>();
        int faults = 0;
        for (int round = 1; round <= rounds; round++)
        {
            string device = Path.Combine(folder, $"device{round}");
            // The seed repeats the fractions drawn, not the milliseconds, since the window is
            // measured anew in each run.
            double delay = random.NextDouble() * window;
            KillAfter(Start("buy", device), PAYING, delay);

            // Every other round, the restore that follows is killed too.
            string restoreKill = "";
            if (round % 2 == 0)
            {
                double restoreDelay = random.NextDouble() * window;
                KillAfter(Start("restore", device), RESTORING, restoreDelay);
                restoreKill = $", its restore {restoreDelay:0.0} ms after pressing";
            }

            var found = Restore(device);
            string state = found["state"]!.ToString();
            // Any receipt, pending or purchased, means that the player paid. The counts are those
            // the last copy found before it pressed Restore.
            bool isPaid = found["pendingBefore"]!.GetValue<int>() + found["boughtBefore"]!.GetValue<int>() > 0;
            int expected = isPaid ? found["pack"]!.GetValue<int>() : 0;
            // The purchase began at 0 gems, so a paid round must end with exactly one pack: none
            // means a lost purchase, two a double grant. An unpaid round must end with 0. Nothing
            // may be left in the journal or pending either.
            bool isRight = found["gems"]!.GetValue<int>() == expected && found["journalAfter"]!.GetValue<int>() == 0
                && found["pendingAfter"]!.GetValue<int>() == 0;
            faults += isRight ? 0 : 1;
            tally[state] = tally.GetValueOrDefault(state) + 1;
            Console.WriteLine($"{round}: killed {delay:0.0} ms after paying{restoreKill}; then {state}; "
                + $"{(isRight ? "right" : "WRONG")}: {found.ToJsonString()}");
        }

        Console.WriteLine("Where the kills fell: "
            + string.Join(", ", tally.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key} {entry.Value}")));
        Console.WriteLine($"{rounds - faults} passed, {faults} failed");
        return faults == 0 ? 0 : 1;

        Process Start(string step, string device)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                ArgumentList = { "kill-purchases", "copy", step, "--server", server.url, "--secrets", secrets },
            };
            // Under the dotnet host the process path is the host itself, which needs this assembly
            // as its first argument, ahead of the verb.
            if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
                start.ArgumentList.Insert(0, typeof(KillPurchaseVerb).Assembly.Location);
            start.ArgumentList.Add("--device");
            start.ArgumentList.Add(device);
            return Process.Start(start)!;
        }

        JsonObject Restore(string device)
        {
            using var restorer = Start("restore", device);
            // Read to the end before waiting for the exit, or a copy that fills the pipe would
            // block and never end.
            string output = restorer.StandardOutput.ReadToEnd();
            restorer.WaitForExit();
            // The game may print lines of its own, so only the last one that starts with a brace
            // is taken. A copy that printed none makes this throw and ends the run.
            return JsonNode.Parse(output.Split('\n').Last(line => line.StartsWith('{')))!.AsObject();
        }
    }

    private static int Copy(bool isBuying, LaunchOptions options)
    {
        using var game = new GameDriver(options);
        if (isBuying)
        {
            game.OpenShop(profile => (profile.gem, profile.adRemoved) = (0, true));
            // Saved before paying, so that a copy started after the kill counts from 0 gems.
            ProfileManager.inst.SaveProfile();
            game.Press(PRODUCT_CARD);
            game.RunUntil(() => game.prompt != null);
            // Said before the press, so a short delay can kill the copy before anything is paid.
            Console.WriteLine(PAYING);
            game.Press($"{game.prompt}/Accept");
            game.RunUntil(() => Dialog.isDialogActived);
            Console.WriteLine(GRANTED);

            // Until killed.
            while (true) game.Step();
        }

        // Changes nothing in the profile, unlike the purchase, so the counts below show what the
        // killed copies left.
        game.OpenShop();
        int journal = ReceiptJournal.Pending().Count, pending = GameDriver.CountReceipts("purchasing");
        int bought = GameDriver.CountReceipts("purchased"), gems = game.Profile.gem;
        // Names where the kill fell, for the tally only; the verdict rests on the numbers. One
        // journal entry with one pending receipt is "written down, not consumed", while two
        // pending receipts match no case and are "unexpected".
        string state = (journal, pending, bought, gems) switch
        {
            (0, 0, 0, _) => "nothing paid",
            (0, 1, _, _) => "paid, not written down",
            (1, 1, _, _) => "written down, not consumed",
            (1, 0, 1, _) => "consumed, not granted",
            (0, 0, 1, > 0) => "granted",
            (0, 0, 1, 0) => "consumed and forgotten",
            _ => "unexpected",
        };
        // Said after the counts are taken, so a kill falls in the restoring and not in the start.
        Console.WriteLine(RESTORING);
        // The second press would show a purchase being granted again, as the gems are read after
        // both. Each press is followed by closing dialogs until none comes up in time.
        for (int restore = 0; restore < 2; restore++)
        {
            game.Press("Restore");
            while (game.TryRunUntil(() => Dialog.isDialogActived, seconds: 0.5f))
                game.Press($"{Dialog.top!.GetType().Name}/OK");
        }

        // Run reads these names from the JSON, which must stay on one line for Restore to find it.
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            state,
            pack = TableManager.ConstValue.gemProductValue[2],
            gemsBefore = gems,
            gems = game.Profile.gem,
            journalBefore = journal,
            journalAfter = ReceiptJournal.Pending().Count,
            pendingBefore = pending,
            pendingAfter = GameDriver.CountReceipts("purchasing"),
            boughtBefore = bought,
            boughtAfter = GameDriver.CountReceipts("purchased"),
        }));
        return 0;
    }

    private static void KillAfter(Process copy, string line, double milliseconds)
    {
        WaitFor(copy, line);
        // Keeps emptying the pipe, so that the copy cannot stall on its output before the kill.
        _ = copy.StandardOutput.ReadToEndAsync();
        Sleep(milliseconds);
        copy.Kill();
        // The next copy opens the same device folder, so this one must be gone first.
        copy.WaitForExit();
        copy.Dispose();
    }

    private static void WaitFor(Process copy, string line)
    {
        while (copy.StandardOutput.ReadLine() is { } heard)
            if (heard == line) return;
        // The output ended without the line, so a copy that crashes stops the whole run instead of
        // hanging it.
        throw new InvalidOperationException($"The game ended before it said \"{line}\".");
    }

    /// <summary>Waits without the scheduler's rounding, since a purchase takes only milliseconds.</summary>
    private static void Sleep(double milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < milliseconds) Thread.SpinWait(100);
    }
}
