using System.Diagnostics;
using System.Reflection;
using System.Runtime;
using Pexmoor.Content;
using Pexmoor.Desktop;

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
    public static void Rooms(GameDriver game, int chapter1, Setting setting, Dictionary<string, double> figures,
        TextWriter report)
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
        using var watch = new FrameWatch(game, setting.window, report);
        game.Run(1 + setting.idleSeconds);
        watch.TakeLongest("lobby");
        watch.framesFolder = setting.frames;
        var run = StagedRun.Play(game);
        game.Run(0.5f);
        watch.framesFolder = null;
        (figures["firstRoomStallMs"], figures["firstRoomCompileMs"], figures["firstRoomGcMs"]) =
            watch.TakeLongest("first room");
        Report(game, report, "the first room");
        (double ms, double compiling, double collecting) longest = default;
        while (run.sequence.Count > 1)
        {
            run.NextRoom();
            game.Run(0.5f);
            var room = watch.TakeLongest(run.sequence[0]);
            Report(game, report, run.sequence[0]);
            if (room.ms > longest.ms) longest = room;
        }
        (figures["roomStallMs"], figures["roomCompileMs"], figures["roomGcMs"]) = longest;
    }

    /// <summary>
    /// The lobby's pages and the screens that they open, in turn, each watched for a while after its button is pressed:
    /// many draw larger the art that the play page draws small.
    /// </summary>
    public static void Screens(GameDriver game, Setting setting, Dictionary<string, double> figures, TextWriter report)
    {
        game.OpenLobby(profile =>
        {
            game.UnlockChapter(2);
            profile.weaponInfos[1].weaponState = ProfileData.WeaponInfo.WeaponState.Owned;
            for (int i = 0; i < 4; i++) Equipment.MakeEquipment(100 * (1 + i), 1, Equipment.Grade.Common, out _);
        });
        Dialog.Clear();
        using var watch = new FrameWatch(game, setting.window, report);
        game.Run(0.5f + setting.idleSeconds);
        watch.TakeLongest("lobby");
        Report(game, report, "the lobby");
        var longest = new List<(string name, double ms)>();
        foreach (string button in _screens)
        {
            if (!game.CanPress(button))
            {
                report.WriteLine($"There was no {button} to press. {game.Situation()}");
                continue;
            }
            game.Press(button);
            game.Run(SCREEN_SECONDS);
            longest.Add((button, watch.TakeLongest(button).ms));
            Report(game, report, button);
        }
        figures["screenStallMs"] = longest.Count == 0 ? 0 : longest.Max(entry => entry.ms);
        report.WriteLine($"Screens' longest frames, in milliseconds: {string.Join(", ", longest.Select(entry => $"{entry.name} {entry.ms}"))}");
    }

    /// <summary>How long a screen is watched after its button is pressed.</summary>
    private const float SCREEN_SECONDS = 0.8f;

    /// <summary>The buttons of the lobby's pages and of the screens that they open, pressed in this order.</summary>
    private static readonly string[] _screens =
    [
        "Chapter2", "Chapter1", "Characters", "CloseCharacters", "TabWeapons", "WeaponInfoItem1", "CloseWeapon",
        "TabEquipment", "item 1", "CloseItem", "TabShop", "TabLab", "TabPlay",
    ];

    /// <summary>
    /// Tells each page that the window drew from a copy made coarser since it was last asked, while its detail was
    /// read again, and for how long.
    /// </summary>
    private static void Report(GameDriver game, TextWriter report, string during)
    {
        var pages = game.painter.TakeDrawnCoarser();
        if (pages.Count == 0) return;
        report.WriteLine($"During {during} the window drew {pages.Count} pages coarser while their detail was read: "
            + string.Join(", ", pages.Select(page => $"{page.page} for {page.ms:0} ms")));
    }

    /// <summary>The window that the frames are painted as, and how long the lobby sits before it is left.</summary>
    /// <param name="frames">Where the first room's pictures of the window are saved, if anywhere.</param>
    public readonly record struct Setting(
        (int width, int height) window, float idleSeconds, int popupRounds = 0, string? frames = null);

    /// <summary>Each popup in the lobby, opened and closed in turn.</summary>
    public static void Popups(GameDriver game, Setting setting, Dictionary<string, double> figures, TextWriter report)
    {
        game.OpenLobby();
        using var watch = new FrameWatch(game, setting.window, report);
        game.Run(0.5f + setting.idleSeconds);
        watch.TakeLongest("lobby");
        Report(game, report, "the lobby");
        var longest = new List<(string name, double ms, double compiling, double collecting)>();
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
            var (ms, compiling, collecting) = watch.TakeLongest(template.name);
            longest.Add((template.name, ms, compiling, collecting));
            Report(game, report, template.name);
        }
        var worst = longest.MaxBy(entry => entry.ms);
        figures["popupStallMs"] = worst.ms;
        figures["popupCompileMs"] = worst.compiling;
        figures["popupGcMs"] = worst.collecting;
        figures["popupsOpened"] = longest.Count;
        var slowest = longest.OrderByDescending(entry => entry.ms).Take(5).Select(entry => $"{entry.name} {entry.ms}");
        report.WriteLine($"Slowest popups, in milliseconds: {string.Join(", ", slowest)}");
        if (setting.popupRounds > 0)
        {
            var templates =
                Resources.LoadAll<DialogBase>(Content.Popups.FOLDER).ToDictionary(template => template.name);
            foreach (var (name, _, _, _) in longest.OrderByDescending(entry => entry.ms).Take(3))
                Rounds(game, watch, templates[name], setting.popupRounds, report);
        }
    }

    /// <summary>
    /// Opens a popup again and again, its own pages taken off the card each time: the medians of its longest frame, and
    /// of each of its parts over all rounds.
    /// </summary>
    private static void Rounds(GameDriver game, FrameWatch watch, DialogBase template, int rounds, TextWriter report)
    {
        var show = _show.MakeGenericMethod(template.GetType());
        var parts = new List<FrameWatch.Parts>();
        for (int round = 0; round < rounds; round++)
        {
            var before = game.painter.PagesOnCard().Select(page => page.path).ToHashSet();
            watch.TakeLongest(null);
            game.CatchErrors(() =>
            {
                show.Invoke(null, null);
                for (int i = 0; i < POPUP_SECONDS / Loop.FRAME; i++) game.Step();
                Dialog.Clear();
                game.Step();
            });
            parts.Add(watch.TakeLongestParts());
            game.painter.LeavePages(game.painter.PagesOnCard().Select(page => page.path).Except(before).ToHashSet());
            game.Step(3);
            watch.TakeLongest(null);
        }
        report.WriteLine($"{template.name}, {rounds} rounds: the longest frame {Of(part => part.ms):0.0} ms");
        var numbers = parts.GroupBy(part => part.number).OrderByDescending(group => group.Count())
            .Select(group => $"{group.Key} in {group.Count()}");
        report.WriteLine($"  its parts, each the median over all rounds: update {Of(part => part.update):0.0} "
            + $"(compiling {Of(part => part.compiling):0.0}, collecting {Of(part => part.collecting):0.0}), draw list "
            + $"{Of(part => part.build):0.0}, copies {Of(part => part.copies):0.0}, batches "
            + $"{Of(part => part.batches):0.0} (pages {Of(part => part.pages):0.0}, blurs {Of(part => part.blurs):0.0}), "
            + $"fill {Of(part => part.fill):0.0}, the rest {Of(part => part.rest):0.0}; the longest was the frame "
            + string.Join(", ", numbers));

        static double Median(List<double> values) =>
            values.Count == 0 ? double.NaN : values.Order().ElementAt(values.Count / 2);

        double Of(Func<FrameWatch.Parts, double> part) => Median([.. parts.Select(part)]);
    }

    /// <summary>
    /// Paints every frame that the driver runs, and keeps the longest since it was last asked, with how long the
    /// runtime spent compiling code on the game's thread within it, how long the collector paused the game, and the
    /// parts that the frame's time went to, which are written to the report.
    /// </summary>
    private sealed class FrameWatch : IDisposable
    {
        private readonly GameDriver _game;
        private readonly (int width, int height) _window;
        private readonly TextWriter _report;
        private readonly PaintParts _parts = new();
        private long _last;
        private TimeSpan _lastCompiling, _lastPause;
        private DateTime _lastClock;
        private Frame _longest;
        private int _saved;

        /// <summary>Where each picture painted is saved while this is set, numbered from the first.</summary>
        public string? framesFolder { get; set; }

        /// <summary>The frames since the last asked, and the longest of them, by their number since then.</summary>
        private int _frames;
        private readonly List<(int number, Frame frame)> _long = [];

        /// <summary>A frame, in milliseconds but for its start and end on the stopwatch.</summary>
        private readonly record struct Frame(
            double ms, double compiling, double collecting, DateTime from, DateTime to, long start, long end,
            double update, double build, double copies, double vertices, double batches, double pages, double blurs,
            double fill, string waited, string loads)
        {
            /// <summary>What the parts leave of the frame: showing it, and the driver's own work.</summary>
            public double rest => ms - update - build - copies - vertices - batches - fill;
        }

        public FrameWatch(GameDriver game, (int width, int height) window, TextWriter report)
        {
            (_game, _window, _report) = (game, window, report);
            game.painter.parts = _parts;
            game.onFrame += Paint;
            Scenes.onLoading += Building;
            Scenes.onLoaded += Woken;
            Restart();
        }

        /// <summary>A frame's parts, in milliseconds, with its number since the frames were last asked for.</summary>
        public readonly record struct Parts(
            int number, double ms, double compiling, double collecting, double update, double build, double copies,
            double batches, double pages, double blurs, double fill, double rest);

        /// <summary>The longest frame since the last asked, by its parts; nothing is written.</summary>
        public Parts TakeLongestParts()
        {
            var longest = _longest;
            int number = _long.FindLast(entry => entry.frame == longest).number;
            TakeLongest(null);
            return new Parts(number, longest.ms, longest.compiling, longest.collecting, longest.update, longest.build,
                longest.copies, longest.batches, longest.pages, longest.blurs, longest.fill, longest.rest);
        }

        /// <summary>The longest frame, and the compiling and the collector's pauses within it, in milliseconds.</summary>
        /// <param name="label">Without one, nothing is written.</param>
        public (double ms, double compiling, double collecting) TakeLongest(string? label)
        {
            var longest = _longest;
            _longest = default;
            Restart();
            if (label is null)
            {
                _frames = 0;
                _long.Clear();
                return (Math.Round(longest.ms, 1), Math.Round(longest.compiling, 1), Math.Round(longest.collecting, 1));
            }
            if (longest.ms > 0) CompileLog.MarkFrame(longest.from, longest.to, label);
            _report.WriteLine($"The longest frames of {label}, of {_frames}:");
            foreach (var (number, frame) in _long.OrderByDescending(entry => entry.frame.ms).Take(LONGEST_WRITTEN))
            {
                if (frame != longest) CompileLog.MarkFrame(frame.from, frame.to, $"{label}, frame {number}");
                _report.WriteLine($"  frame {number}, {frame.ms:0.0} ms: update {frame.update:0.0} "
                    + $"(compiling {frame.compiling:0.0}, collecting {frame.collecting:0.0}), draw list "
                    + $"{frame.build:0.0}, copies {frame.copies:0.0}, vertices {frame.vertices:0.0}, batches "
                    + $"{frame.batches:0.0} (pages {frame.pages:0.0}, blurs {frame.blurs:0.0}), fill "
                    + $"{frame.fill:0.0}, the rest {frame.rest:0.0}; "
                    + $"from {frame.start / (double)Stopwatch.Frequency:0.000000} to "
                    + $"{frame.end / (double)Stopwatch.Frequency:0.000000} s"
                    + (frame.waited.Length > 0 ? $"; pages waited for: {frame.waited}" : "")
                    + (frame.loads.Length > 0 ? $";{frame.loads.TrimEnd(',')}" : ""));
            }
            _frames = 0;
            _long.Clear();
            return (Math.Round(longest.ms, 1), Math.Round(longest.compiling, 1), Math.Round(longest.collecting, 1));
        }

        public void Dispose()
        {
            _game.onFrame -= Paint;
            _game.painter.parts = null;
            Scenes.onLoading -= Building;
            Scenes.onLoaded -= Woken;
        }

        private void Restart()
        {
            _last = Stopwatch.GetTimestamp();
            _lastCompiling = JitInfo.GetCompilationTime(currentThread: true);
            _lastPause = GC.GetTotalPauseDuration();
            _lastClock = DateTime.UtcNow;
        }

        private void Paint()
        {
            long painting = Stopwatch.GetTimestamp();
            _parts.Clear();
            _game.PaintAsWindow(_window.width, _window.height);
            long now = Stopwatch.GetTimestamp();
            var compiling = JitInfo.GetCompilationTime(currentThread: true);
            var pause = GC.GetTotalPauseDuration();
            var clock = DateTime.UtcNow;
            double ms = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            double compiled = (compiling - _lastCompiling).TotalMilliseconds;
            _frames++;
            if (ms > _longest.ms || ms > LONG_MS)
            {
                var frame = new Frame(
                    ms, compiled, (pause - _lastPause).TotalMilliseconds, _lastClock, clock, _last, now,
                    Ms(painting - _last), Ms(_parts.build), Ms(_parts.copies), Ms(_parts.vertices),
                    Ms(_parts.batches), Ms(_parts.pages), Ms(_parts.blurs), Ms(_parts.fill),
                    string.Join(", ", _parts.waited.Select(wait => $"{wait.page} {Ms(wait.ticks):0.0}")), _loads);
                if (ms > _longest.ms) _longest = frame;
                _long.Add((_frames, frame));
            }
            if (compiled > 10) CompileLog.MarkFrame(_lastClock, clock, $"a frame that compiled for {compiled:0} ms");
            (_last, _lastCompiling, _lastPause, _lastClock) = (now, compiling, pause, clock);
            _loads = "";
            if (framesFolder is null) return;
            // Saving the picture is the bench's own work: the next frame is timed from when it is done.
            Save(framesFolder);
            (_last, _lastCompiling, _lastPause) =
                (Stopwatch.GetTimestamp(), JitInfo.GetCompilationTime(currentThread: true), GC.GetTotalPauseDuration());
        }

        private void Save(string folder)
        {
            Directory.CreateDirectory(folder);
            var picture = _game.painter.LastPainted(_window.width, _window.height);
            File.WriteAllBytes(Path.Combine(folder, $"{_saved++:000}.png"), picture.EncodePng());
        }

        /// <summary>The frames longer than this are written, as many as this of the longest.</summary>
        private const double LONG_MS = 25;

        private const int LONGEST_WRITTEN = 8;

        /// <summary>What the frame being run has loaded so far, with when, in milliseconds since it began.</summary>
        private string _loads = "";

        private void Building(string scene) =>
            _loads += $" {scene} built from {Ms(Stopwatch.GetTimestamp() - _last):0.0},";

        private void Woken(Scene scene, LoadMode mode) =>
            _loads += $" {scene.name} woken by {Ms(Stopwatch.GetTimestamp() - _last):0.0},";

        private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
    }
}
