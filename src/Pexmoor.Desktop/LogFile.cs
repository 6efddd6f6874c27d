using Pexmoor.Engine;

namespace Pexmoor.Desktop;

/// <summary>
/// Writes this run's log into the data folder, keeps the run before it, and shows errors on the console. A data folder
/// that cannot be written stops the start, with a sentence that names it.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>An error that comes back every frame must not fill the disk.</summary>
    private const int MOST_LINES = 20000;

    private readonly TextWriter _writer;
    private int _lines;

    public LogFile(string dataFolder)
    {
        try
        {
            string folder = Directory.CreateDirectory(Path.Combine(dataFolder, "logs")).FullName;
            // Saves and settings lie in the folder itself, which may refuse what its logs folder allows.
            string probe = Path.Combine(dataFolder, $".writable{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            string path = Path.Combine(folder, "game.log");
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, "previous.log"), overwrite: true);
            _writer = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SetupException(
                $"Pexmoor cannot write to \"{dataFolder}\": name another folder with --data.", exception);
        }
        Log.onLine += Write;
    }

    public void Dispose()
    {
        Log.onLine -= Write;
        _writer.Dispose();
    }

    private void Write(LogLevel level, string line)
    {
        if (++_lines > MOST_LINES) return;
        _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {line}");
        if (level == LogLevel.Error) Console.Error.WriteLine(line);
    }
}
