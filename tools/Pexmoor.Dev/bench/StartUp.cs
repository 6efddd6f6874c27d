using System.Diagnostics;
namespace Pexmoor.Dev;

/// <summary>
/// Starts the built game as a player does, in a process of its own, and watches its window from outside until the
/// maker's logo is on it.
/// </summary>
internal static class StartUp
{
    /// <summary>Where the build puts the game, from where it puts these tools.</summary>
    private const string PROGRAM = "../../Pexmoor.Desktop/release/Pexmoor.Desktop.dll";

    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(60);

    /// <summary>The logo is lit when this share of the pixels in the middle of the window are bright.</summary>
    private const double LIT_SHARE = 0.02;

    private const int BRIGHT = 120;

    /// <summary>Set for the game, which then writes when each step of its start ends.</summary>
    private const string TIMES_VARIABLE = "PEXMOOR_START_TIMES", TIMES_PREFIX = "start-time ";

    /// <summary>
    /// The median, over several starts, of the seconds from the start of the process to the first picture of the
    /// window that shows the logo. The report has each start, and the median time at which each step ended.
    /// </summary>
    public static double SecondsToLogo(TextWriter report, int starts)
    {
        var logo = new List<double>();
        var steps = new Dictionary<string, List<double>>();
        for (int run = 0; run < starts; run++)
        {
            var (seconds, marks) = OneStart(report);
            logo.Add(seconds);
            foreach (var (step, milliseconds) in marks)
                (steps.TryGetValue(step, out var times) ? times : steps[step] = []).Add(milliseconds);
        }
        report.WriteLine($"Median of {starts}, in ms since the process began, when each step of the start ended:");
        foreach (var (step, times) in steps) report.WriteLine($"  {Median(times),6:0} {step}");
        report.WriteLine($"  {Median(logo) * 1000,6:0} logo seen");
        return Median(logo);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1
            ? sorted[sorted.Count / 2]
            : Math.Round((sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2, 3);
    }

    private static (double seconds, List<(string step, double milliseconds)> marks) OneStart(TextWriter report)
    {
        string program = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, PROGRAM));
        if (!File.Exists(program)) throw new GameFailure($"There is no {program}: build the game first.");
        string data = Directory.CreateTempSubdirectory("pexmoor-start-").FullName;
        var marks = new List<(string step, double milliseconds)>();
        var start = new ProcessStartInfo("dotnet", [program, "--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[TIMES_VARIABLE] = "1";
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { } text || !text.StartsWith(TIMES_PREFIX, StringComparison.Ordinal)) return;
            string[] fields = text[TIMES_PREFIX.Length..].Split(' ', 2);
            if (fields.Length == 2 && double.TryParse(fields[0], out double milliseconds))
            {
                lock (marks) marks.Add((fields[1], milliseconds));
            }
        };
        game.BeginErrorReadLine();
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        try
        {
            string window = "";
            while (window == "")
            {
                if (watch.Elapsed > _patience || game.HasExited)
                    throw new GameFailure("The game's window never opened.");
                window = Tool("xdotool", $"search --onlyvisible --pid {game.Id}").Split('\n')[0].Trim();
            }
            double opened = watch.Elapsed.TotalSeconds;
            int captures = 0;
            double previous = opened;
            while (true)
            {
                if (watch.Elapsed > _patience || game.HasExited) throw new GameFailure("The logo never showed.");
                byte[] picture = Capture(window);
                captures++;
                if (LitShare(picture) >= LIT_SHARE)
                {
                    double shown = watch.Elapsed.TotalSeconds;
                    report.WriteLine($"Window at {opened:0.00} s; logo seen at {shown:0.00} s, in picture {captures}, "
                        + $"the one before taken at {previous:0.00} s.");
                    lock (marks) return (Math.Round(shown, 2), [.. marks]);
                }
                previous = watch.Elapsed.TotalSeconds;
            }
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The window as a binary PPM, shrunk to a quarter across.</summary>
    private static byte[] Capture(string window)
    {
        using var import = Process.Start(new ProcessStartInfo("import", ["-window", window, "-resize", "25%", "ppm:-"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        using var bytes = new MemoryStream();
        import.StandardOutput.BaseStream.CopyTo(bytes);
        import.WaitForExit();
        return bytes.ToArray();
    }

    /// <summary>
    /// The share of bright pixels in the middle third of a PPM, where the logo is. A largest value above 255 means two
    /// bytes a sample, the more significant first, as the capture writes.
    /// </summary>
    internal static double LitShare(byte[] ppm)
    {
        // The header is four fields: P6, width, height and the largest value, each followed by one space.
        int at = 0;
        var fields = new int[3];
        for (int field = -1; field < 3; field++)
        {
            while (at < ppm.Length && char.IsWhiteSpace((char)ppm[at])) at++;
            int start = at;
            while (at < ppm.Length && !char.IsWhiteSpace((char)ppm[at])) at++;
            if (field >= 0 && !int.TryParse(ppm.AsSpan(start, at - start), out fields[field])) return 0;
        }
        at++;
        var (width, height, largest) = (fields[0], fields[1], fields[2]);
        int bytes = largest > byte.MaxValue ? 2 : 1;
        if (width == 0 || largest == 0 || ppm.Length < at + width * height * 3 * bytes) return 0;
        int lit = 0, all = 0;
        for (int y = height / 3; y < 2 * height / 3; y++)
        {
            for (int x = width / 3; x < 2 * width / 3; x++, all++)
            {
                int pixel = at + (y * width + x) * 3 * bytes;
                int brightest = Math.Max(Sample(pixel), Math.Max(Sample(pixel + bytes), Sample(pixel + 2 * bytes)));
                if (brightest * byte.MaxValue > BRIGHT * largest) lit++;
            }
        }
        return all == 0 ? 0 : (double)lit / all;

        int Sample(int offset) => bytes == 1 ? ppm[offset] : ppm[offset] << 8 | ppm[offset + 1];
    }

    private static string Tool(string name, string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo(name, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
