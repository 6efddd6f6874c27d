/*
 * Tests that saved progress survives sudden kills, by running the game in child processes on one
 * data folder. Kill starts each child through Life.Start with the hidden --life option, which
 * makes Command route it to Live, where a Shopper plays. The child reports on its standard output,
 * and Life.Hear turns those lines into holdings, phases and marks. After each kill, Judge compares
 * what the new life loaded with the holdings of the life before it, so lives must be handled
 * strictly in order. At the end the purchases counted as given are set against the receipts in the
 * server's database.
 */
using System.CommandLine;
using System.Diagnostics;
using Pexmoor.Desktop;

namespace Pexmoor.Dev;

/// <summary>
/// Kills the game without warning at random moments of shopping and play, one data folder throughout, and checks that
/// every next start loads what was owned at some moment before, with nothing paid or given twice.
/// </summary>
internal static class CrashVerb
{
    /// <summary>
    /// Real seconds, measured by the parent's stopwatch and not by the game's clock.
    /// </summary>
    private const float PATIENCE_SECONDS = 120;

    /// <summary>The longest wait after a phase begins, in real milliseconds, before the kill.</summary>
    private static readonly Dictionary<string, int> _longestWait = new()
    {
        [Shopper.SHOPPING] = 400,
        [Shopper.PLAYING] = 3000,
    };

    /// <summary>
    /// Both roles share this one command: without --life it is the parent that kills, with it the
    /// child that plays. An option added for the child must also be passed on in Life.Start.
    /// </summary>
    public static Command Command()
    {
        var moments = new Option<int>("--moments") { DefaultValueFactory = _ => 50 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var power = new Option<int>("--power") { DefaultValueFactory = _ => 5 };
        var data = new Option<string?>("--data") { Description = "A data folder to use and keep." };
        var life = new Option<bool>("--life") { Hidden = true };
        var later = new Option<int>("--later") { Hidden = true, Description = "Hours after the first start." };
        var command = new Command("crash", "Kills the game at random moments of play and shopping, and checks each start.")
        {
            moments, seed, power, data, life, later,
        };
        // The returned number is the result of the command, 0 for success and 1 for faults or a
        // failed life.
        command.SetAction(parsed =>
        {
            // A life needs --data, which Life.Start passes along with the other options.
            if (parsed.GetValue(life))
                return Live(parsed.GetValue(data)!, parsed.GetValue(seed), parsed.GetValue(power), parsed.GetValue(later));
            // Without --data a fresh temporary folder is made, so the first start begins with no
            // saved game.
            string folder = parsed.GetValue(data) ?? Directory.CreateTempSubdirectory("pexmoor-crash-").FullName;
            return Kill(folder, parsed.GetValue(moments), parsed.GetValue(seed), parsed.GetValue(power));
        });
        return command;
    }

    /// <summary>
    /// The child's side: plays until it is killed, fails or Shopper.Live returns. The seed drives
    /// both the game and the shopper.
    /// </summary>
    private static int Live(string data, int seed, int power, int later)
    {
        using var game = new GameDriver(new LaunchOptions { dataFolder = data }, seed);
        // Each start comes after the one before, as on a real device.
        game.SkipTime(TimeSpan.FromHours(later));
        try
        {
            new Shopper(game, seed).Live(power);
            return 0;
        }
        catch (GameFailure failure)
        {
            // The parent reads line by line, so a message with line breaks is joined into one;
            // otherwise Hear would keep only its first line as the failure and take the others for
            // separate reports.
            Shopper.Tell(Shopper.FAILURE, failure.Message.ReplaceLineEndings(" / "));
            return 1;
        }
    }

    /// <summary>
    /// Makes moments + 1 starts, so 50 moments give 51. The extra one shows what the last killed
    /// life had saved. Gives 0 only if no fault was found.
    /// </summary>
    private static int Kill(string folder, int moments, int seed, int power)
    {
        // The seed repeats the sequence of waits, but the waits are real time, so the exact point
        // of a kill can still differ between runs.
        var whim = new System.Random(seed);
        var faults = new List<string>();
        var tally = new SortedDictionary<string, int>();
        Life? last = null;
        int given = 0;
        // Kept over all starts, so that a file set aside once is reported for one start and not
        // for each later one.
        var setAside = new HashSet<string>();
        // A sibling of the data folder, so the logs stay out of what the game loads and Judge
        // searches: "/tmp/a/" gives "/tmp/a-lives".
        string lives = folder.TrimEnd('/') + "-lives";
        for (int moment = 0; moment <= moments; moment++)
        {
            // The last start is only looked at.
            string? phase = moment < moments ? (moment % 2 == 0 ? Shopper.SHOPPING : Shopper.PLAYING) : null;
            // Each start gets its own seed and is one hour later than the one before: start 1 at
            // hour 0, start 4 at hour 3.
            var life = Life.Start(folder, seed + moment, power, later: moment);
            var watch = Stopwatch.StartNew();
            bool isReady = life.WaitFor(line => phase is null ? line.StartsWith(Shopper.LOBBY) : line == $"{Shopper.PHASE} {phase}",
                PATIENCE_SECONDS);
            // Next excludes its upper bound, so shopping is cut 0 to 399 ms after its phase line
            // was seen.
            if (isReady && phase is not null) System.Threading.Thread.Sleep(whim.Next(_longestWait[phase]));
            life.KillNow();
            string? killedIn = life.lastPhase;
            tally[killedIn ?? "start"] = tally.GetValueOrDefault(killedIn ?? "start") + 1;

            // Judge is lazy and adds to setAside as it runs. ToList runs it just once, and lets
            // more faults be added below.
            var found = Judge(last, life, folder, setAside).ToList();
            if (!isReady) found.Add($"did not reach {phase ?? "the lobby"}: {life.failure ?? life.lines.LastOrDefault()}");
            else if (life.failure is not null) found.Add($"failed: {life.failure}");
            // Counts the holdings after the one that was loaded: with five holdings and the fourth
            // loaded, 5 - 1 - 3 = 1 change was lost. Losing changes is only noted, not a fault.
            string notes = last is not null && life.loaded is { } loaded && last.owned.LastIndexOf(loaded) is >= 0 and var at
                ? $"{last.owned.Count - 1 - at} changes lost" : "";
            if (life.isResumeOffered) notes += ", run offered";
            faults.AddRange(found.Select(fault => $"start {moment + 1}: {fault}"));
            // The purchases of the life before count as given only now, when this start shows
            // which holding was kept. An unknown holding has index -1, for which the count is 0.
            if (last is not null && life.loaded is { } kept && last.GemPurchasesKept(last.owned.LastIndexOf(kept)) is > 0 and var bought)
            {
                given += bought;
                notes += $", {bought} bought";
            }
            // Gems that came between loading and the lobby count as one purchase, whatever their
            // amount. Judge decides separately whether that rise was allowed.
            if (last is not null && life.loaded is { } before && life.lobby is { } after && Gems(after) > Gems(before))
            {
                given++;
                notes += $", {Gems(after) - Gems(before)} gems at the start";
            }
            Console.WriteLine(
                $"{moment + 1,3} {(phase is null ? "checked" : $"killed in {killedIn} during {life.lastBegun ?? "-"}"),-40} "
                + $"{watch.ElapsedMilliseconds,6} ms {notes,-32} {(found.Count == 0 ? "ok" : string.Join("; ", found))}");
            Directory.CreateDirectory(lives);
            File.WriteAllLines(Path.Combine(lives, $"{moment + 1}.txt"), life.lines);
            last = life;
        }

        Console.WriteLine($"Kills by phase: {string.Join(", ", tally.Select(entry => $"{entry.Key} {entry.Value}"))}.");
        // Read after the last kill, when no life is writing to the database any more.
        var (paid, verified) = Receipts(folder);
        Console.WriteLine($"The store: {paid} paid, {verified} taken by the server, {given} given and kept.");
        // With 7 verified, 8 given means one was given twice, and 6 given means one was lost.
        // Receipts that are paid but not verified are reported on their own.
        if (given > verified) faults.Add($"{given - verified} purchases were given twice");
        if (given < verified) faults.Add($"{verified - given} purchases were taken by the server and never given");
        if (paid > verified) faults.Add($"{paid - verified} purchases were paid and are still waiting");
        Console.WriteLine(faults.Count == 0 ? "ok" : $"{faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The gems are the second word of a holding, so a change to the format that Shopper tells must
    /// be made here and in Life.Gems too.
    /// </summary>
    private static int Gems(string holding) => int.Parse(holding.Split(' ')[1]);

    /// <summary>The built-in server's receipts: all that were paid, and those that it has taken from the game.</summary>
    private static (int paid, int verified) Receipts(string folder)
    {
        // Without pooling, disposing of the connection closes the database file instead of keeping
        // it open for reuse.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "server", "server.db")};Pooling=False");
        database.Open();
        using var count = database.CreateCommand();
        // SUM over no rows is NULL, which GetInt32 can't read, so COALESCE makes it 0 when nothing
        // was bought.
        count.CommandText = "SELECT COUNT(*), COALESCE(SUM(verified), 0) FROM receipts";
        using var row = count.ExecuteReader();
        row.Read();
        return (row.GetInt32(0), row.GetInt32(1));
    }

    /// <summary>What a start found, against what the life before it owned at any moment.</summary>
    private static IEnumerable<string> Judge(Life? before, Life life, string folder, HashSet<string> setAside)
    {
        foreach (string aside in Directory.EnumerateFiles(folder, "*.unreadable*", SearchOption.AllDirectories))
        {
            if (setAside.Add(aside)) yield return $"{Path.GetRelativePath(folder, aside)} was set aside";
        }
        // The first start has no life before it, and a start that never told what it loaded has
        // nothing to compare.
        if (before is null || life.loaded is not { } loaded) yield break;

        // Holdings are compared as whole strings, so a mix of two moments matches none. If a
        // holding occurred more than once, the latest counts.
        int at = before.owned.LastIndexOf(loaded);
        if (at < 0)
        {
            yield return $"loaded {loaded}, which was never owned; last owned {before.owned[^1]}";
            yield break;
        }
        // A change before the lobby passes only if the life before was cut off within Gem0 and the
        // loaded holding doesn't yet include its gems.
        if (life.lobby is { } lobby && lobby != loaded)
        {
            // Only a purchase that was paid for and not yet given may be given on the next start.
            bool isPaidNotGiven = before.lastBegun == "Gem0" && !before.GemsGivenBy(at);
            if (!isPaidNotGiven) yield return $"the start changed {loaded} to {lobby}";
        }
        // If the loaded holding is older than the end of the run, the offer is right, because the
        // save still has the run in it.
        if (life.isResumeOffered && before.RunEndedBy(at)) yield return "offered to take up a run that had ended";
    }

    /// <summary>One process of the game, and what it told.</summary>
    private sealed class Life
    {
        private readonly Process _process;
        /// <summary>
        /// The begin and end lines, each with the index of the newest holding at that time. This
        /// places them in the order of the holdings.
        /// </summary>
        private readonly List<(string line, int owned)> _marks = [];
        /// <summary>
        /// Hear runs on other threads while WaitFor searches the lines.
        /// </summary>
        private readonly object _lock = new();

        private Life(Process process) => _process = process;

        public List<string> lines { get; } = [];

        /// <summary>Every holding in turn, the loaded one first.</summary>
        public List<string> owned { get; } = [];

        public string? loaded { get; private set; }
        public string? lobby { get; private set; }
        public string? lastPhase { get; private set; }
        public string? lastBegun { get; private set; }
        public string? failure { get; private set; }
        public bool isResumeOffered { get; private set; }

        public static Life Start(string folder, int seed, int power, int later)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
            // Under the dotnet host the process path is the host itself, which needs the assembly
            // as its first argument.
            if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(CrashVerb).Assembly.Location);
            foreach (string argument in new[] { "crash", "--life", "--data", folder, "--seed", $"{seed}", "--power", $"{power}", "--later", $"{later}" })
                start.ArgumentList.Add(argument);
            var life = new Life(Process.Start(start)!);
            life._process.OutputDataReceived += (_, told) => life.Hear(told.Data);
            // The error output is read and dropped, since a full pipe would block the child.
            life._process.ErrorDataReceived += (_, _) => { };
            life._process.BeginOutputReadLine();
            life._process.BeginErrorReadLine();
            return life;
        }

        public bool WaitFor(Func<string, bool> isIt, float seconds)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed.TotalSeconds < seconds)
            {
                lock (_lock)
                {
                    if (lines.Any(isIt)) return true;
                }
                if (_process.HasExited) break;
                System.Threading.Thread.Sleep(2);
            }
            // The process can have exited while its last lines are still on their way. This waits
            // for them before the final look.
            _process.WaitForExit();
            lock (_lock) return lines.Any(isIt);
        }

        /// <summary>As a power cut or a killed task would: no quitting, no last save.</summary>
        public void KillNow()
        {
            if (!_process.HasExited) _process.Kill();
            // Also waits until the redirected output has been handled, so the caller can then read
            // this life's properties without the lock.
            _process.WaitForExit();
        }

        /// <summary>Whether the gems of the last purchase of gems had come by this holding.</summary>
        public bool GemsGivenBy(int holding)
        {
            // FindLast gives a default tuple when there was no such purchase, and its line is
            // null.
            var begun = _marks.FindLast(mark => mark.line == $"{Shopper.BEGIN} Gem0");
            // Begun at holding 4 and asked for 6, it compares 5 with 4 and 6 with 5. A holding
            // before the purchase makes the range empty, hence the Max.
            return begun.line is not null
                && Enumerable.Range(begun.owned + 1, Math.Max(0, holding - begun.owned)).Any(i => Gems(i) > Gems(i - 1));
        }

        /// <summary>The purchases of gems whose gems had come by this holding, which the next start loaded.</summary>
        /// <remarks>A purchase is one rise of the gems while it is under way; a restore gives each purchase that it finds.</remarks>
        public int GemPurchasesKept(int holding)
        {
            int kept = 0;
            for (int i = 0; i < _marks.Count; i++)
            {
                bool isPurchase = _marks[i].line == $"{Shopper.BEGIN} Gem0";
                if (!isPurchase && _marks[i].line != $"{Shopper.BEGIN} Restore") continue;
                // An action lasts until the next mark, or to the last holding if it was cut off.
                // Begun at 3 and ended at 5 with holding 4 loaded, only the step from 3 to 4
                // counts.
                int begun = _marks[i].owned, ended = i + 1 < _marks.Count ? _marks[i + 1].owned : owned.Count - 1;
                int rises = Enumerable.Range(begun + 1, Math.Max(0, Math.Min(ended, holding) - begun))
                    .Count(at => Gems(at) > Gems(at - 1));
                kept += isPurchase ? Math.Min(rises, 1) : rises;
            }
            return kept;
        }

        public bool RunEndedBy(int holding) => _marks.Any(mark => mark.line == $"{Shopper.END} run" && mark.owned <= holding);

        /// <summary>
        /// This name hides the outer Gems inside Life, so the parsing is repeated here.
        /// </summary>
        private int Gems(int i) => int.Parse(this.owned[i].Split(' ')[1]);

        private void Hear(string? line)
        {
            // A null line marks the end of the output.
            if (line is null) return;
            lock (_lock)
            {
                lines.Add(line);
                // Split in two at most, so a holding keeps its own spaces and can be compared
                // whole.
                string[] words = line.Split(' ', 2);
                string rest = words.Length > 1 ? words[1] : "";
                switch (words[0])
                {
                    case Shopper.LOADED:
                        loaded = rest;
                        owned.Add(rest);
                        break;
                    case Shopper.OWNS:
                        owned.Add(rest);
                        break;
                    case Shopper.LOBBY:
                        lobby = rest;
                        break;
                    case Shopper.PHASE:
                        lastPhase = rest;
                        break;
                    case Shopper.BEGIN:
                        lastBegun = rest;
                        _marks.Add((line, owned.Count - 1));
                        break;
                    case Shopper.END:
                        // The end of a run leaves lastBegun as it is. Any other end clears it, so
                        // that after a kill Gem0 there means a purchase whose end was not told.
                        if (rest != "run") lastBegun = null;
                        _marks.Add((line, owned.Count - 1));
                        break;
                    case Shopper.RESUME:
                        isResumeOffered = true;
                        break;
                    case Shopper.FAILURE:
                        failure = rest;
                        break;
                }
            }
        }
    }
}
