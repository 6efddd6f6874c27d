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

    /// <summary>Seconds from the start of the process to the first picture of the window that shows the logo.</summary>
    public static double SecondsToLogo(TextWriter report)
    {
        string program = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, PROGRAM));
        if (!File.Exists(program)) throw new GameFailure($"There is no {program}: build the game first.");
        string data = Directory.CreateTempSubdirectory("pexmoor-start-").FullName;
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo("dotnet", [program, "--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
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
                    return Math.Round(shown, 2);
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

    /// <summary>The share of bright pixels in the middle third of a PPM, where the logo's glow is.</summary>
    private static double LitShare(byte[] ppm)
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
        var (width, height) = (fields[0], fields[1]);
        if (width == 0 || ppm.Length < at + width * height * 3) return 0;
        int lit = 0, all = 0;
        for (int y = height / 3; y < 2 * height / 3; y++)
        {
            for (int x = width / 3; x < 2 * width / 3; x++, all++)
            {
                int pixel = at + (y * width + x) * 3;
                if (Math.Max(ppm[pixel], Math.Max(ppm[pixel + 1], ppm[pixel + 2])) > BRIGHT) lit++;
            }
        }
        return all == 0 ? 0 : (double)lit / all;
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
