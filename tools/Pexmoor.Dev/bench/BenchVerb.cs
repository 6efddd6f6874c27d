using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Pexmoor.Dev;

/// <summary>Measures the engine with a room full of bullets. Times are medians, in milliseconds.</summary>
internal static class BenchVerb
{
    private const int SAMPLES = 300;
    private const int WINDOW_WIDTH = 540, WINDOW_HEIGHT = 960;

    /// <summary>Long enough for the runtime to have optimised what is measured.</summary>
    private static readonly TimeSpan _warmUp = TimeSpan.FromSeconds(1.5);

    public static Command Command()
    {
        var command = new Command("bench", "Measures frame times, allocation and draw calls.");
        command.SetAction(_ => Run());
        return command;
    }

    private static void Run()
    {
        using var game = new GameDriver();
        var list = new DrawList();
        var figures = new Dictionary<string, double>();

        BenchRoom.Open(1000, isDressed: false);
        figures["contactMs"] = Measure(() => Loop.RunFrame(Clock.STEP));
        figures["sensorBodyMs"] = Measure(new SensorBodyRoom(1000).Step);

        BenchRoom.Open(2000, isDressed: true);
        figures["frameMs2000"] = Measure(Frame);

        BenchRoom.Open(1000, isDressed: true);
        figures["frameMs1000"] = Measure(Frame);
        figures["bytesPerFrame"] = Allocation(Frame);
        figures["windowMs1000"] = Measure(() =>
        {
            Loop.RunFrame();
            game.painter.PaintAndWait(WINDOW_WIDTH, WINDOW_HEIGHT);
        });
        figures["drawCalls"] = game.painter.drawCalls;

        game.ThrowOnErrors();
        Console.WriteLine(JsonSerializer.Serialize(figures));

        void Frame()
        {
            Loop.RunFrame();
            list.Build();
        }
    }

    private static double Measure(Action work)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < _warmUp;) work();
        double[] times = new double[SAMPLES];
        for (int i = 0; i < SAMPLES; i++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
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
