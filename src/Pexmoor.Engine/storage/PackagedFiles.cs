namespace Pexmoor.Engine;

/// <summary>Something that the game cannot start without. The message says what to install or do.</summary>
public sealed class SetupException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The files that the packer wrote, by path without extension, in any case and with either slash.</summary>
public static class PackagedFiles
{
    private static Dictionary<string, string>? _files;

    /// <summary>The "resources" folder beside the program, or in the nearest folder above it that has one.</summary>
    public static string root
    {
        get => field ??= FindRoot();
        set => (field, _files) = (value, null);
    }

    private static Dictionary<string, string> files => _files ??= Directory
        .EnumerateFiles(root, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .DistinctBy(KeyOfFile)
        .ToDictionary(KeyOfFile);

    /// <summary>The file's full name, if there is one.</summary>
    public static string? Find(string path) => files.GetValueOrDefault(Key(path));

    public static byte[]? ReadBytes(string path) => Find(path) is { } file ? File.ReadAllBytes(file) : null;
    public static string? ReadText(string path) => Find(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>For a file that the game cannot do without.</summary>
    public static string Require(string path) => Find(path)
        ?? throw new SetupException($"The packaged resource \"{path}\" is missing: build the game again with ./play.sh.");

    /// <summary>The lower-case paths of the files in a folder and below it, in order.</summary>
    public static IEnumerable<string> List(string folder) =>
        files.Keys.Where(path => path.StartsWith(Key(folder) + "/", StringComparison.Ordinal));

    /// <summary>Notices files that were added or removed since the first look.</summary>
    public static void Rescan() => _files = null;

    internal static string Key(string path) => path.Replace('\\', '/').Trim('/').ToLowerInvariant();

    private static string KeyOfFile(string file) => Key(Path.ChangeExtension(Path.GetRelativePath(root, file), null));

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "resources");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new SetupException("The game's \"resources\" folder is missing: build the game again with ./play.sh.");
    }
}
