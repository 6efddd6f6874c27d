using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pexmoor.Engine;

/// <summary>
/// Typed values under keys in named files of the data folder. A file is replaced atomically and its last good version
/// kept; one that cannot be read, or a folder in its place, is set aside, never deleted, and the kept version takes its
/// place.
/// </summary>
public static class SaveFiles
{
    public const string DEFAULT_FILE = "save";

    private const string PREVIOUS = ".previous";

    public static string PathOf(string file) => Path.Combine(App.dataFolder, file.TrimStart('/'));

    /// <returns>False if the write failed, which is logged and leaves the file as it was.</returns>
    public static bool Save<T>(string key, T value, string file = DEFAULT_FILE, bool keepPrevious = true) =>
        Attempt(file, path =>
        {
            var entries = Read(path, all => all) ?? [];
            entries[key] = JsonSerializer.SerializeToNode(value, Json.options);
            Write(path, entries, keepPrevious);
        });

    /// <summary>
    /// Writes several keys of one file in a single replacement, so that none reaches the disk without the others.
    /// </summary>
    /// <returns>False if the write failed, which is logged and leaves the file as it was.</returns>
    public static bool SaveTogether(string file, params (string key, object value)[] values) => Attempt(file, path =>
    {
        var entries = Read(path, all => all) ?? [];
        foreach (var (key, value) in values)
            entries[key] = JsonSerializer.SerializeToNode(value, value.GetType(), Json.options);
        Write(path, entries, keepPrevious: true);
    });

    public static bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value, string file = DEFAULT_FILE)
    {
        Tuple<T>? found = null;
        Attempt(file, path => found = Read(
            path, all => all[key] is { } node ? Tuple.Create(node.Deserialize<T>(Json.options)!) : null));
        value = found is null ? default : found.Item1;
        return found is not null;
    }

    /// <summary>
    /// Loads a value that the file must hold whole. When the file lacks it, or <paramref name="fault"/> says why the
    /// stored one will not do, and the kept version holds one that will, the kept version takes the file's place as it
    /// does for a file that cannot be read. A faulty value with nothing better kept is set aside too; a file that only
    /// lacks the key is left as it is.
    /// </summary>
    /// <param name="fault">Why a stored value is not whole, or null when it is.</param>
    public static bool TryLoadWhole<T>(
        string key, [MaybeNullWhen(false)] out T value, Func<JsonNode, string?> fault, string file = DEFAULT_FILE)
    {
        Tuple<T>? found = null;
        Attempt(file, path =>
        {
            var entries = Read(path, all => all);
            var (current, why) = Whole<T>(entries, key, fault);
            if (current is not null)
            {
                found = current;
                return;
            }

            if (Whole<T>(ReadKept(path + PREVIOUS), key, fault).value is { } kept)
            {
                if (File.Exists(path))
                {
                    SetAside(path, why);
                }
                else
                {
                    File.Move(path + PREVIOUS, path);
                    Log.Warning($"{path} was missing, and its last good version took its place.");
                }
                found = kept;
            }
            else if (entries?[key] is not null)
            {
                SetAside(path, why, keepPrevious: false);
            }
        });
        value = found is null ? default : found.Item1;
        return found is not null;
    }

    /// <summary>Whether the file has a last good version kept beside it.</summary>
    public static bool HasKeptVersion(string file = DEFAULT_FILE) => File.Exists(PathOf(file) + PREVIOUS);

    public static bool HasKey(string key, string file = DEFAULT_FILE) => TryLoad<JsonNode>(key, out _, file);

    public static bool DeleteKey(string key, string file = DEFAULT_FILE) => Attempt(file, path =>
    {
        if (Read(path, all => all) is not { } entries || !entries.Remove(key)) return;
        File.Delete(path + PREVIOUS);
        Write(path, entries, keepPrevious: false);
    });

    public static bool DeleteFile(string file = DEFAULT_FILE) => Attempt(file, path =>
    {
        if (File.Exists(path + PREVIOUS)) File.Delete(path + PREVIOUS);
        if (File.Exists(path)) File.Delete(path);
    });

    /// <summary>
    /// Sets a file aside as one that cannot be read is, for a value that was read but cannot be used. The kept
    /// version, if any, takes its place.
    /// </summary>
    public static bool SetAsideFile(string file, string reason) => Attempt(file, path =>
    {
        if (File.Exists(path)) SetAside(path, reason);
    });

    private static bool Attempt(string file, Action<string> work)
    {
        try
        {
            work(PathOf(file));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not use {PathOf(file)}: {exception.Message}");
            return false;
        }
    }

    private static (Tuple<T>? value, string why) Whole<T>(
        JsonObject? entries, string key, Func<JsonNode, string?> fault)
    {
        if (entries?[key] is not { } node) return (null, $"It holds no \"{key}\".");
        try
        {
            return fault(node) is { } why ? (null, why) : (Tuple.Create(node.Deserialize<T>(Json.options)!), "");
        }
        catch (JsonException exception)
        {
            return (null, exception.Message);
        }
    }

    /// <summary>The kept version as it stands, or null if there is none or it cannot be read.</summary>
    private static JsonObject? ReadKept(string path)
    {
        try
        {
            return File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) as JsonObject : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static T? Read<T>(string path, Func<JsonObject, T?> interpret) where T : class
    {
        if (Directory.Exists(path)) SetAside(path, "It is a folder.");
        while (File.Exists(path))
        {
            try
            {
                // Reading the whole tree now brings out every fault, duplicate keys included.
                var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
                return interpret(JsonNode.Parse(File.ReadAllText(path), null, options) as JsonObject
                    ?? throw new JsonException("It does not hold keys and values."));
            }
            catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
            {
                SetAside(path, exception.Message);
            }
        }
        return null;
    }

    /// <param name="keepPrevious">False leaves the kept version where it is, for the next write to keep.</param>
    private static void SetAside(string path, string reason, bool keepPrevious = true)
    {
        string aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.unreadable{n}")
            .First(name => !Path.Exists(name));
        Log.Warning($"{path} is unreadable and was set aside as {Path.GetFileName(aside)}. {reason}");
        bool isFolder = Directory.Exists(path);
        if (isFolder) Directory.Move(path, aside);
        if (keepPrevious && File.Exists(path + PREVIOUS))
        {
            if (isFolder) File.Move(path + PREVIOUS, path);
            else File.Replace(path + PREVIOUS, path, aside);
        }
        else if (!isFolder)
        {
            File.Move(path, aside);
        }
    }

    private static void Write(string path, JsonObject entries, bool keepPrevious)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = path + ".new";
        using (var stream = File.Create(draft))
        {
            stream.Write(Encoding.UTF8.GetBytes(entries.ToJsonString(Json.options)));
            // A simulated run saves many times in a real second and has no power cut to fear.
            stream.Flush(flushToDisk: !Clock.isSimulated);
        }
        if (keepPrevious && File.Exists(path)) File.Replace(draft, path, path + PREVIOUS);
        else File.Move(draft, path, overwrite: true);
    }
}
