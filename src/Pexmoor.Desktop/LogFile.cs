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
    private volatile bool _isStopped;

    public LogFile(string dataFolder)
    {
        try
        {
            string folder = Directory.CreateDirectory(Path.Combine(dataFolder, "logs")).FullName;
            // Saves and settings lie in the folder itself, which may refuse what its logs folder allows. A byte
            // written through to the disk also finds a disk that is full.
            string probe = Path.Combine(dataFolder, $".writable{Environment.ProcessId}");
            try
            {
                using (var stream = File.Create(probe))
                {
                    stream.WriteByte(0);
                    stream.Flush(flushToDisk: true);
                }
            }
            finally
            {
                File.Delete(probe);
            }
            string path = Path.Combine(folder, "game.log");
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, "previous.log"), overwrite: true);
            _writer = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
        }
        catch (IOException exception) when (IsDiskFull(exception))
        {
            throw new SetupException(
                $"Pexmoor cannot write to \"{dataFolder}\" because its disk is full: free some space, or name another "
                + "folder with --data.", exception);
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
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // What could not be written was told when it failed.
        }
    }

    /// <summary>No space left on the device, as Unix and Windows report it.</summary>
    internal static bool IsDiskFull(IOException exception) => (exception.HResult & 0xFFFF) is 28 or 0x27 or 0x70;

    private void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Console.Error.WriteLine(line);
        if (_isStopped || ++_lines > MOST_LINES) return;
        try
        {
            _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {line}");
        }
        catch (IOException exception)
        {
            // A disk that fills up in play stops the log, not the game.
            _isStopped = true;
            Console.Error.WriteLine($"The log stops here, as it cannot be written: {exception.Message}");
        }
    }
}
