using System.Collections.Concurrent;

namespace Pexmoor.Pack;

/// <summary>A step's sources and its way to write resources. Safe to use from several threads.</summary>
internal sealed class PackContext(
    SourceFile[] sources,
    SourceFile[] borrowed,
    string resourceFolder,
    string cacheFolder,
    string codeHash,
    IReadOnlyDictionary<string, string> earlierOutputs)
{
    private readonly ConcurrentQueue<string> _errors = new();

    public IReadOnlyCollection<string> errors => _errors;

    /// <summary>Every file written or kept in this run, by full path, with the hash of what it was made from.</summary>
    public ConcurrentDictionary<string, string> outputs { get; } = new();

    /// <summary>The sources with an extension such as ".svg", in path order.</summary>
    public SourceFile[] Sources(string extension) =>
        [.. sources.Where(file => file.path.EndsWith(extension, StringComparison.OrdinalIgnoreCase))];

    /// <summary>One of the step's <see cref="PackStep.borrows"/>.</summary>
    public SourceFile Borrowed(string path) => borrowed.Single(file => file.path == path);

    /// <summary>
    /// Packs files in parallel. An exception fails the build in the name of its file; the others go on.
    /// </summary>
    public void ForEach(IEnumerable<SourceFile> files, Action<SourceFile> pack) => Parallel.ForEach(files, file =>
    {
        try
        {
            pack(file);
        }
        catch (Exception exception)
        {
            Fail(file, (exception as ContentException)?.line ?? 1, exception.Message);
        }
    });

    public void Fail(SourceFile file, int line, string message) =>
        _errors.Enqueue($"{file.fullPath}({line}): error PACK: {message.ReplaceLineEndings(" ")}");

    /// <summary>Writes a resource such as "tables/Perks.json".</summary>
    public void Write(string path, byte[] bytes) => Produce(Path.Combine(resourceFolder, path), null, () => bytes);

    /// <summary>
    /// Writes a resource, unless it is there already and was made from the same key (a source's hash).
    /// </summary>
    public void Write(string path, string key, Func<byte[]> make) =>
        Produce(Path.Combine(resourceFolder, path), key, make);

    /// <summary>An intermediate result, made once for each key and kept between builds.</summary>
    public byte[] Cached(string key, Func<byte[]> make)
    {
        var file = Path.Combine(cacheFolder, SourceFile.Hash(key));
        return Produce(file, key, make) ?? File.ReadAllBytes(file);
    }

    private byte[]? Produce(string file, string? key, Func<byte[]> make)
    {
        var hash = key == null ? "" : SourceFile.Hash(codeHash, key);
        byte[]? bytes = null;
        if (key == null || earlierOutputs.GetValueOrDefault(file) != hash || !File.Exists(file))
        {
            bytes = make();
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // A running game never sees half a file.
            var draft = $"{file}.{Guid.NewGuid():N}";
            File.WriteAllBytes(draft, bytes);
            File.Move(draft, file, overwrite: true);
        }
        outputs[file] = hash;
        return bytes;
    }
}
