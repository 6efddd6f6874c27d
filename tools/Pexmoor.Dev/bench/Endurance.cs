using System.Diagnostics;
using Pexmoor.Content;

namespace Pexmoor.Dev;

/// <summary>
/// The bot plays chapter runs one after another in one process, which paints as a window does, and the process's
/// resident memory is read after each.
/// </summary>
internal static class Endurance
{
    /// <summary>Painting every frame would make the runs slow; every few frames still draws all that is seen.</summary>
    private const int FRAMES_PER_PICTURE = 30;

    private const int START_PLAY_POINTS = 20;

    private const float LOOK_SECONDS = 0.5f, LONGEST_WAY_BACK = 120;

    /// <summary>What closes the lobby's offers and rewards, without buying or watching anything.</summary>
    private static readonly string[] _ways = ["OK", "Close", "CloseUnlock", "Claim", "No"];

    /// <returns>Megabytes after each run.</returns>
    public static List<double> Runs(GameDriver game, int runs, int chapter1, TextWriter report)
    {
        _ = game.painter;
        game.onFrame += () =>
        {
            if (Clock.frameCount % FRAMES_PER_PICTURE == 0) game.PaintAsWindow(BenchVerb.WINDOW_WIDTH, BenchVerb.WINDOW_HEIGHT);
        };
        var bot = new Bot(game, new Loadout(power: 5));
        var sizes = new List<double>();
        using var peak = new MemoryBreakdown.PeakWatch(() => $"{Card(game)}; {Reading(game)}");
        for (int run = 1; run <= runs; run++)
        {
            string result = run == 1 ? bot.PlayChapter(chapter1, isHard: false) : Again(game, bot);
            game.Press("Back");
            game.Run(3);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            using var self = Process.GetCurrentProcess();
            double megabytes = Math.Round(self.WorkingSet64 / 1048576.0, 1);
            sizes.Add(megabytes);
            report.WriteLine($"Run {run}: {result}, {bot.rooms} rooms; {megabytes} MB resident, "
                + $"{GC.GetTotalMemory(false) / 1048576.0:0.0} MB managed, "
                + $"{GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MB held by the collector.");
            report.WriteLine($"  {Card(game)}; {MemoryBreakdown.Read()}");
            report.WriteLine($"  The most so far: {peak.most}");
        }
        return sizes;
    }

    /// <summary>The pages on the card, the largest first, in millions of pixels over all their levels there.</summary>
    private static string Card(GameDriver game)
    {
        var pages = game.painter.PagesOnCard();
        pages.Sort((a, b) => b.pixels.CompareTo(a.pixels));
        return $"{pages.Count} pages on the card, {pages.Sum(page => page.pixels) / 1e6:0.0} million pixels ("
            + string.Join(", ", pages.Select(page => $"{Path.GetFileNameWithoutExtension(page.path)} {page.pixels / 1e6:0.0}"))
            + ")";
    }

    /// <summary>The megabytes being decoded, and the pages read ahead of their first picture, read or not yet.</summary>
    private static string Reading(GameDriver game)
    {
        var (ahead, decoding) = game.painter.PagesBeingRead();
        return $"{decoding / 1048576.0:0.0} MB being decoded; read ahead: "
            + string.Join(", ", ahead.Select(page => $"{Path.GetFileNameWithoutExtension(page.path)}{(page.isRead ? "" : " (reading)")}"));
    }

    /// <summary>From the result, past whatever the lobby offers, into the same chapter again.</summary>
    private static string Again(GameDriver game, Bot bot)
    {
        // A player would wait for the points that a run costs to come back; the bench gives them back at once.
        game.Profile.playPoint = Math.Max(game.Profile.playPoint, START_PLAY_POINTS);
        for (float waited = 0; !game.CanPress("Play"); waited += LOOK_SECONDS)
        {
            if (waited > LONGEST_WAY_BACK) throw new GameFailure($"No way back to the chapter. {game.Situation()}");
            if (_ways.FirstOrDefault(game.CanPress) is { } way) game.TryPress(way);
            game.Run(LOOK_SECONDS);
        }
        game.Press("Play");
        game.RunUntil(() => InstanceContainer.isEnable);
        return bot.PlayRun();
    }
}
