using System.Diagnostics;
using System.Reflection;
using Pexmoor.Content;

namespace Pexmoor.Dev;

/// <summary>
/// The longest frames, painted as the window paints them, while rooms are built and popups open. They are measured
/// first in the process, as a player meets them, with nothing drawn or compiled beforehand.
/// </summary>
internal static class Stalls
{
    /// <summary>How long a popup is watched after it is asked for.</summary>
    private const float POPUP_SECONDS = 0.6f;

    private static readonly MethodInfo _show = typeof(Dialog).GetMethod(nameof(Dialog.Show))!;

    /// <summary>
    /// The first room of a chapter, from the press of the lobby's play button until the lift's doors have opened on it,
    /// and then every room up to its boss's, entered as through the door.
    /// </summary>
    public static void Rooms(GameDriver game, int chapter1, Dictionary<string, double> figures)
    {
        // A player always comes to a run from the lobby, which is there long before.
        game.OpenLobby(_ =>
        {
            game.UnlockChapter(chapter1);
            ChapterSelector.lastPlayedChapter0 = chapter1 - 1;
        });
        using var watch = new FrameWatch(game);
        game.Run(1);
        watch.TakeLongest();
        var run = StagedRun.Play(game);
        game.Run(0.5f);
        figures["firstRoomStallMs"] = watch.TakeLongest();
        double longest = 0;
        while (run.sequence.Count > 1)
        {
            run.NextRoom();
            game.Run(0.5f);
            longest = Math.Max(longest, watch.TakeLongest());
        }
        figures["roomStallMs"] = longest;
    }

    /// <summary>Each popup in the lobby, opened and closed in turn.</summary>
    public static void Popups(GameDriver game, Dictionary<string, double> figures, TextWriter report)
    {
        game.OpenLobby();
        using var watch = new FrameWatch(game);
        game.Run(0.5f);
        watch.TakeLongest();
        var longest = new List<(string name, double ms)>();
        foreach (var template in Resources.LoadAll<DialogBase>(Content.Popups.FOLDER))
        {
            var errors = game.CatchErrors(() =>
            {
                _show.MakeGenericMethod(template.GetType()).Invoke(null, null);
                for (int i = 0; i < POPUP_SECONDS / Loop.FRAME; i++) game.Step();
                Dialog.Clear();
                game.Step();
            });
            if (errors.Count > 0) report.WriteLine($"{template.name} logged: {errors[0]}");
            longest.Add((template.name, watch.TakeLongest()));
        }
        var worst = longest.MaxBy(entry => entry.ms);
        figures["popupStallMs"] = worst.ms;
        figures["popupsOpened"] = longest.Count;
        var slowest = longest.OrderByDescending(entry => entry.ms).Take(5).Select(entry => $"{entry.name} {entry.ms}");
        report.WriteLine($"Slowest popups, in milliseconds: {string.Join(", ", slowest)}");
    }

    /// <summary>Paints every frame that the driver runs, and keeps the longest since it was last asked.</summary>
    private sealed class FrameWatch : IDisposable
    {
        private readonly GameDriver _game;
        private long _last;
        private double _longest;

        public FrameWatch(GameDriver game)
        {
            _game = game;
            _ = game.painter;
            game.onFrame += Paint;
            _last = Stopwatch.GetTimestamp();
        }

        public double TakeLongest()
        {
            double longest = _longest;
            _longest = 0;
            _last = Stopwatch.GetTimestamp();
            return Math.Round(longest, 1);
        }

        public void Dispose() => _game.onFrame -= Paint;

        private void Paint()
        {
            _game.PaintAsWindow(BenchVerb.WINDOW_WIDTH, BenchVerb.WINDOW_HEIGHT);
            long now = Stopwatch.GetTimestamp();
            _longest = Math.Max(_longest, Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
            _last = now;
        }
    }
}
