using System.Diagnostics;
using System.Reflection;
using System.Runtime;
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
        // A player meets the lobby after the logo, 1.7 s at the least: what is compiled ahead meanwhile is ready by
        // then, and how long it took is reported beside.
        CodeWarming.Wait();
        figures["warmingMs"] = Math.Round(CodeWarming.duration.TotalMilliseconds, 1);
        using var watch = new FrameWatch(game);
        game.Run(1);
        watch.TakeLongest("lobby");
        var run = StagedRun.Play(game);
        game.Run(0.5f);
        (figures["firstRoomStallMs"], figures["firstRoomCompileMs"]) = watch.TakeLongest("first room");
        (double longest, double compiling) = (0, 0);
        while (run.sequence.Count > 1)
        {
            run.NextRoom();
            game.Run(0.5f);
            var room = watch.TakeLongest(run.sequence[0]);
            if (room.ms > longest) (longest, compiling) = room;
        }
        (figures["roomStallMs"], figures["roomCompileMs"]) = (longest, compiling);
    }

    /// <summary>Each popup in the lobby, opened and closed in turn.</summary>
    public static void Popups(GameDriver game, Dictionary<string, double> figures, TextWriter report)
    {
        game.OpenLobby();
        using var watch = new FrameWatch(game);
        game.Run(0.5f);
        watch.TakeLongest("lobby");
        var longest = new List<(string name, double ms, double compiling)>();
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
            var (ms, compiling) = watch.TakeLongest(template.name);
            longest.Add((template.name, ms, compiling));
        }
        var worst = longest.MaxBy(entry => entry.ms);
        figures["popupStallMs"] = worst.ms;
        figures["popupCompileMs"] = worst.compiling;
        figures["popupsOpened"] = longest.Count;
        var slowest = longest.OrderByDescending(entry => entry.ms).Take(5).Select(entry => $"{entry.name} {entry.ms}");
        report.WriteLine($"Slowest popups, in milliseconds: {string.Join(", ", slowest)}");
    }

    /// <summary>
    /// Paints every frame that the driver runs, and keeps the longest since it was last asked, with how long the
    /// runtime spent compiling code on the game's thread within it.
    /// </summary>
    private sealed class FrameWatch : IDisposable
    {
        private readonly GameDriver _game;
        private long _last;
        private TimeSpan _lastCompiling;
        private DateTime _lastClock;
        private (double ms, double compiling, DateTime from, DateTime to) _longest;

        public FrameWatch(GameDriver game)
        {
            _game = game;
            _ = game.painter;
            game.onFrame += Paint;
            Restart();
        }

        /// <summary>The longest frame and the compiling within it, in milliseconds.</summary>
        public (double ms, double compiling) TakeLongest(string label)
        {
            var longest = _longest;
            _longest = default;
            Restart();
            if (longest.ms > 0) CompileLog.MarkFrame(longest.from, longest.to, label);
            return (Math.Round(longest.ms, 1), Math.Round(longest.compiling, 1));
        }

        public void Dispose() => _game.onFrame -= Paint;

        private void Restart()
        {
            _last = Stopwatch.GetTimestamp();
            _lastCompiling = JitInfo.GetCompilationTime(currentThread: true);
            _lastClock = DateTime.UtcNow;
        }

        private void Paint()
        {
            _game.PaintAsWindow(BenchVerb.WINDOW_WIDTH, BenchVerb.WINDOW_HEIGHT);
            long now = Stopwatch.GetTimestamp();
            var compiling = JitInfo.GetCompilationTime(currentThread: true);
            var clock = DateTime.UtcNow;
            double ms = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            double compiled = (compiling - _lastCompiling).TotalMilliseconds;
            if (ms > _longest.ms) _longest = (ms, compiled, _lastClock, clock);
            if (compiled > 10) CompileLog.MarkFrame(_lastClock, clock, $"a frame that compiled for {compiled:0} ms");
            (_last, _lastCompiling, _lastClock) = (now, compiling, clock);
        }
    }
}
