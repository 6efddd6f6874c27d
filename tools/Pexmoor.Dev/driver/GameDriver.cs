using System.Runtime.CompilerServices;
using Pexmoor.Desktop;

namespace Pexmoor.Dev;

/// <summary>The game logged an error, or did not get where it was expected to.</summary>
public sealed class GameFailure(string message, bool isStuck = false) : Exception(message)
{
    public bool isStuck { get; } = isStuck;
}

/// <summary>
/// Plays the real game without a window, on a stepped clock. Any error in the log fails the frame that wrote it.
/// The game is full of statics, so there is one driver to a process.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    /// <summary>Where every driven game's clock starts.</summary>
    public static readonly DateTime startTime = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private readonly List<string> _errors = [];
    private readonly string? _temporaryFolder;

    /// <summary>Loads the application, in a temporary data folder unless one is given. No scene is open yet.</summary>
    public GameDriver(LaunchOptions? options = null, int seed = 1)
    {
        options ??= new LaunchOptions();
        if (options.dataFolder is null) _temporaryFolder = Directory.CreateTempSubdirectory("pexmoor-").FullName;
        this.options = options with { dataFolder = options.dataFolder ?? _temporaryFolder };

        Log.onLine += Record;
        Clock.Simulate(startTime);
        Rng.Seed(seed);
        Boot.Load(this.options);
        ThrowOnErrors();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? onFrame;

    public LaunchOptions options { get; }

    /// <summary>Every line logged so far.</summary>
    public List<string> log { get; } = [];

    /// <summary>Opens a scene and runs its first frame.</summary>
    public void Open(string scene, LoadMode mode = LoadMode.Single)
    {
        Scenes.Load(scene, mode);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Loop.RunFrame();
            ThrowOnErrors();
            onFrame?.Invoke();
        }
    }

    /// <summary>Runs for real seconds, which pass whatever the time scale is.</summary>
    public void Run(float seconds) => Step(Maths.RoundToInt(seconds / Loop.FRAME));

    public void RunUntil(
        Func<bool> condition, float seconds = 30f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (TryRunUntil(condition, seconds)) return;
        throw new GameFailure(
            $"Waited {seconds} s for {what}. Scenes: {string.Join(", ", Scenes.loaded)}. Last lines of the log:\n"
            + string.Join('\n', log.TakeLast(5)), isStuck: true);
    }

    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (float left = seconds; !condition(); left -= Loop.FRAME)
        {
            if (left <= 0f) return false;
            Step();
        }
        return true;
    }

    /// <summary>Moves the calendar on without running the frames in between.</summary>
    public void SkipTime(TimeSpan span) => Clock.Simulate(Clock.utcNow + span);

    /// <summary>The first component of a type on an active object, which must be there.</summary>
    public T Find<T>(bool includeInactive = false) where T : class =>
        Scenes.Find<T>(includeInactive) ?? throw new GameFailure($"There is no {typeof(T).Name}.");

    /// <summary>Runs something that is meant to log errors, and returns them in place of failing.</summary>
    public List<string> CatchErrors(Action action)
    {
        var caught = new List<string>();
        Log.onLine -= Record;
        Log.onLine += Catch;
        try
        {
            action();
        }
        finally
        {
            Log.onLine -= Catch;
            Log.onLine += Record;
        }
        return caught;

        void Catch(LogLevel level, string line) => (level == LogLevel.Error ? caught : log).Add(line);
    }

    public void ThrowOnErrors()
    {
        if (_errors.Count == 0) return;
        string message = string.Join('\n', _errors.Distinct().Take(3));
        _errors.Clear();
        throw new GameFailure($"Logged in frame {Clock.frameCount}: {message}");
    }

    /// <summary>Closes the window, and fails on any error that the last saves logged.</summary>
    public void Quit()
    {
        App.Quit();
        ThrowOnErrors();
    }

    /// <summary>Quits as closing the window would.</summary>
    public void Dispose()
    {
        App.Quit();
        Log.onLine -= Record;
        if (_temporaryFolder is not null) Directory.Delete(_temporaryFolder, recursive: true);
    }

    private void Record(LogLevel level, string line)
    {
        log.Add(line);
        if (level == LogLevel.Error) _errors.Add(line);
    }
}
