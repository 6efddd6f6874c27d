using System.Diagnostics;

namespace Pexmoor.Desktop;

/// <summary>
/// With PEXMOOR_START_TIMES=1, writes to the console when each step of the start ends, in milliseconds since the
/// process began, so that the bench can tell where the time to the logo goes.
/// </summary>
internal static class StartTimes
{
    public const string VARIABLE = "PEXMOOR_START_TIMES";

    /// <summary>The first line of each that the bench reads.</summary>
    public const string PREFIX = "start-time ";

    /// <summary>The pictures after the first scene that are timed: the logo's pages are read in these.</summary>
    private const int PICTURES = 3;

    private static readonly DateTime? _processStart =
        Environment.GetEnvironmentVariable(VARIABLE) == "1" ? Process.GetCurrentProcess().StartTime : null;

    private static int _pictures;

    public static void Mark(string step)
    {
        if (_processStart is { } start)
            Console.Error.WriteLine($"{PREFIX}{(DateTime.Now - start).TotalMilliseconds:0} {step}");
    }

    public static void MarkPicture()
    {
        if (_processStart is not null && _pictures < PICTURES) Mark($"picture {++_pictures}");
    }
}
