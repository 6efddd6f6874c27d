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

    /// <summary>How long the way back to the lobby is watched, every frame painted, from the press on the result.</summary>
    private const float WAY_BACK_SECONDS = 3;

    /// <returns>Megabytes after each run, and the longest frame of the way back to the lobby after each.</returns>
    public static (List<double> sizes, List<double> waysBack) Runs(GameDriver game, int runs, int chapter1, (int width, int height) window,
        TextWriter report)
    {
        _ = game.painter;
        bool isWayBack = false;
        long last = 0;
        double longest = 0;
        game.onFrame += () =>
        {
            if (!isWayBack && Clock.frameCount % FRAMES_PER_PICTURE != 0) return;
            game.PaintAsWindow(window.width, window.height);
            long now = Stopwatch.GetTimestamp();
            if (isWayBack) longest = Math.Max(longest, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        };
        var bot = new Bot(game, new Loadout(power: 5));
        var (sizes, waysBack) = (new List<double>(), new List<double>());
        using var peak = new MemoryBreakdown.PeakWatch(() => $"{Card(game)}; {Reading(game)}");
        for (int run = 1; run <= runs; run++)
        {
            string result = run == 1 ? bot.PlayChapter(chapter1, isHard: false) : Again(game, bot);
            double inRun = ResidentMegabytes();
            string cardInRun = Card(game);
            // The way back is watched as the window paints it: every frame, from the press on.
            (isWayBack, longest, last) = (true, 0, Stopwatch.GetTimestamp());
            game.Press("Back");
            game.Run(WAY_BACK_SECONDS);
            isWayBack = false;
            waysBack.Add(Math.Round(longest, 1));
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            double megabytes = ResidentMegabytes();
            sizes.Add(megabytes);
            report.WriteLine($"Run {run}: {result}, {bot.rooms} rooms; the longest frame of the way back {waysBack[^1]} ms; "
                + $"{megabytes} MB resident, "
                + $"{GC.GetTotalMemory(false) / 1048576.0:0.0} MB managed, "
                + $"{GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MB held by the collector.");
            report.WriteLine($"  {Card(game)}; besides, {game.painter.OthersOnCard()}; {MemoryBreakdown.Read()}");
            report.WriteLine($"  At the run's result, before the way back: {inRun} MB resident; {cardInRun}");
            report.WriteLine($"  The most so far: {peak.most}");
        }
        return (sizes, waysBack);
    }

    private static double ResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return Math.Round(self.WorkingSet64 / 1048576.0, 1);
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
