using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Pexmoor.Dev;

/// <summary>
/// Measures the engine with a room full of bullets, and the game in a real room and on its way there. Times are in
/// milliseconds: medians, or the longest frames for stalls.
/// </summary>
internal static class BenchVerb
{
    private const int SAMPLES = 300;
    /// <summary>The window that every part of the bench paints as.</summary>
    internal const int WINDOW_WIDTH = 540, WINDOW_HEIGHT = 960;

    /// <summary>Long enough for the runtime to have optimised what is measured.</summary>
    private static readonly TimeSpan _warmUp = TimeSpan.FromSeconds(1.5);

    /// <summary>In the order in which they run. Stalls come first, before anything is drawn or compiled.</summary>
    private static readonly string[] _parts = ["stalls", "engine", "room", "start", "memory"];

    private static readonly string[] _usualParts = ["stalls", "engine", "room"];

    public static Command Command()
    {
        var parts = new Option<string[]>("--parts")
        {
            DefaultValueFactory = _ => _usualParts,
            AllowMultipleArgumentsPerToken = true,
            Description = $"Any of {string.Join(", ", _parts)}; without it, {string.Join(", ", _usualParts)}.",
        };
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 10, Description = "Runs, for memory." };
        var starts = new Option<int>("--starts") { DefaultValueFactory = _ => 5, Description = "Starts, for start." };
        var chapter = new Option<int>("--chapter") { DefaultValueFactory = _ => 1, Description = "For the real room." };
        var shot = new Option<string?>("--shot") { Description = "Saves a picture of the real room here." };
        var window = new Option<string>("--window")
        {
            DefaultValueFactory = _ => $"{WINDOW_WIDTH}x{WINDOW_HEIGHT}",
            HelpName = "WIDTHxHEIGHT",
            Description = "The window that stalls and memory paint as, by the view that fits in its middle.",
        };
        var idle = new Option<float>("--idle-seconds")
        {
            DefaultValueFactory = _ => 0,
            Description = "How long the lobby sits, for stalls, before a run, its pages or its popups are opened.",
        };
        var compileLog = new Option<string?>("--compile-log")
        {
            HelpName = "FILE",
            Description = "Writes here what the runtime compiled, and within which stall.",
        };
        var popupRounds = new Option<int>("--popup-rounds")
        {
            Description = "For stalls: opens each of the three slowest popups this many times more, its pages taken "
                + "off the card each time, and gives the medians of its longest frame and of that frame's parts.",
        };
        var batches = new Option<string?>("--batches")
        {
            HelpName = "FILE",
            Description = "Writes here how long each batch of the real room's window frame took the graphics card.",
        };
        var frames = new Option<string?>("--frames")
        {
            HelpName = "DIR",
            Description = "For stalls: saves here every picture of the window from the press of the lobby's play "
                + "button until the first room has shown for half a second, as 000.png on.",
        };
        var command = new Command("bench", "Measures frame times, allocation, draw calls, stalls and memory.")
        {
            parts, chapter, shot, runs, starts, window, idle, compileLog, batches, popupRounds, frames,
        };
        command.SetAction(parsed =>
        {
            string[] chosen = parsed.GetValue(parts)!;
            if (chosen.Except(_parts).FirstOrDefault() is { } unknown)
            {
                Console.Error.WriteLine($"There is no part \"{unknown}\".");
                return 1;
            }
            int chapter1 = parsed.GetValue(chapter);
            if (WindowSize(parsed.GetValue(window)!) is not { } size)
            {
                Console.Error.WriteLine($"\"{parsed.GetValue(window)}\" is not a window's size, such as 1080x1920.");
                return 1;
            }
            var figures = new Dictionary<string, double>();
            var report = Console.Error;
            using var compiling = parsed.GetValue(compileLog) is null ? null : CompileLog.Start();
            if (chosen.Contains("start"))
                figures["logoSeconds"] = StartUp.SecondsToLogo(report, Math.Max(1, parsed.GetValue(starts)));
            using (var game = new GameDriver())
            {
                if (chosen.Contains("stalls"))
                {
                    var setting = new Stalls.Setting(size, Math.Max(0, parsed.GetValue(idle)),
                        Math.Max(0, parsed.GetValue(popupRounds)), parsed.GetValue(frames));
                    Stalls.Rooms(game, chapter1, setting, figures, report);
                    Stalls.Popups(game, setting, figures, report);
                    // The pages, after the lobby has sat for a while, as what they draw larger may have been made coarser.
                    if (setting.idleSeconds > 0) Stalls.Screens(game, setting, figures, report);
                }
                if (chosen.Contains("engine")) Engine(game, figures);
                if (chosen.Contains("room"))
                    Room(game, figures, chapter1, parsed.GetValue(shot), parsed.GetValue(batches));
                if (chosen.Contains("memory"))
                {
                    var (sizes, waysBack) = Endurance.Runs(game, parsed.GetValue(runs), chapter1, size, report);
                    (figures["firstRunMB"], figures["largestMB"], figures["lastRunMB"]) =
                        (sizes[0], sizes.Max(), sizes[^1]);
                    figures["peakMB"] = MemoryBreakdown.PeakMegabytes();
                    figures["wayBackStallMs"] = waysBack.Max();
                }
                game.ThrowOnErrors();
            }
            compiling?.Write(parsed.GetValue(compileLog)!);
            Console.WriteLine(JsonSerializer.Serialize(figures));
            return 0;
        });
        return command;
    }

    /// <summary>
    /// The view that a window of a size such as "1080x1920" paints, the largest portrait one that fits in it; none for
    /// what is not a size.
    /// </summary>
    private static (int width, int height)? WindowSize(string text)
    {
        var sides = text.Split('x');
        if (sides.Length != 2 || !int.TryParse(sides[0], out int width) || !int.TryParse(sides[1], out int height)
            || width <= 0 || height <= 0) return null;
        var view = new Pexmoor.Desktop.Letterbox(width, height).area;
        return (view.Width, view.Height);
    }

    private static void Engine(GameDriver game, Dictionary<string, double> figures)
    {
        BenchRoom.Open(1000, isDressed: false);
        figures["contactMs"] = Measure(() => Loop.RunFrame(Clock.STEP));
        figures["sensorBodyMs"] = Measure(new SensorBodyRoom(1000).Step);

        BenchRoom.Open(2000, isDressed: true);
        figures["frameMs2000"] = Measure(Frame);

        BenchRoom.Open(1000, isDressed: true);
        figures["frameMs1000"] = Measure(Frame);
        figures["bytesPerFrame"] = Allocation(Frame);
        figures["windowMs1000"] = Measure(() => WindowFrame(game));
        figures["drawCalls"] = game.painter.drawCalls;

        // Leaves nothing of the bench room behind for what is measured next.
        Scenes.Register("AfterBench", _ => { });
        game.Open("AfterBench");
    }

    /// <summary>A fight in a room of a chapter, in the scenes of a run.</summary>
    private static void Room(
        GameDriver game, Dictionary<string, double> figures, int chapter1, string? shot, string? batches)
    {
        var room = RealRoom.Open(game, chapter1);
        _builds.Clear();
        _runs.Clear();
        figures["roomFrameMs"] = Measure(Frame, ROOM_WARM_UP_FRAMES, out _);
        figures["roomRunFrameMs"] = MedianOfLast(_runs);
        figures["roomBuildMs"] = MedianOfLast(_builds);
        figures["roomBytesPerFrame"] = Allocation(Frame);
        figures["roomWindowMs"] = Measure(() => WindowFrame(game), WINDOW_WARM_UP_FRAMES, out double windowCpuMs);
        figures["roomWindowCpuMs"] = windowCpuMs;
        figures["roomDrawCalls"] = game.painter.drawCalls;
        (figures["roomBullets"], figures["roomMobs"]) = room.Census();
        if (shot is not null) game.Screenshot(shot);
        if (batches is not null) BatchTimes.Write(game, () => WindowFrame(game), batches);
    }

    /// <summary>A frame up to the draw list.</summary>
    private static void Frame()
    {
        long start = Stopwatch.GetTimestamp();
        Loop.RunFrame();
        long ran = Stopwatch.GetTimestamp();
        _list.Build();
        _runs.Add(Stopwatch.GetElapsedTime(start, ran).TotalMilliseconds);
        _builds.Add(Stopwatch.GetElapsedTime(ran).TotalMilliseconds);
    }

    /// <summary>The times of each frame's <see cref="Loop.RunFrame"/> and of its draw list.</summary>
    private static readonly List<double> _runs = new(100000), _builds = new(100000);

    /// <summary>The median of the frames that were measured last.</summary>
    private static double MedianOfLast(List<double> times) =>
        Math.Round(times.TakeLast(SAMPLES).Order().ElementAt(SAMPLES / 2), 3);

    private static readonly DrawList _list = new();

    /// <summary>
    /// A frame of the window's own loop: the frame, its draw list, the frame before put on the window once it is
    /// filled, and this one handed over to be filled. Measured in a stream of them, as the window runs.
    /// </summary>
    private static void WindowFrame(GameDriver game)
    {
        Loop.RunFrame();
        game.ShowAsWindow(WINDOW_WIDTH, WINDOW_HEIGHT);
    }

    private static double Measure(Action work) => Measure(work, warmUpFrames: 0, out _);

    /// <summary>
    /// The real room is warmed up by a count of frames and not by time, so that every run measures the same frames of
    /// the same fight: its mobs fire at random, and a fight seen later has other bullets and pops in the air. The count
    /// is more than the time the runtime needs to optimise it on this machine.
    /// </summary>
    private const int ROOM_WARM_UP_FRAMES = 600, WINDOW_WARM_UP_FRAMES = 60;

    /// <param name="warmUpFrames">Frames run first; with none, as many as fill <see cref="_warmUp"/>.</param>
    /// <param name="cpuMs">
    /// The work of all the process's threads a sample, on average: less swayed than the time by what else the machine
    /// runs, and it counts what the graphics driver's own threads do.
    /// </param>
    private static double Measure(Action work, int warmUpFrames, out double cpuMs)
    {
        if (warmUpFrames > 0)
        {
            for (int i = 0; i < warmUpFrames; i++) work();
        }
        else
        {
            for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < _warmUp;) work();
        }
        double[] times = new double[SAMPLES];
        using var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        for (int i = 0; i < SAMPLES; i++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        process.Refresh();
        cpuMs = Math.Round((process.TotalProcessorTime - cpuBefore).TotalMilliseconds / SAMPLES, 3);
        Array.Sort(times);
        return Math.Round(times[SAMPLES / 2], 3);
    }

    private static long Allocation(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < SAMPLES; i++) work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / SAMPLES;
    }
}
