namespace Pexmoor.Pack;

/// <summary>Runs the steps whose sources have changed, from content/ into artifacts/resources.</summary>
internal sealed class Packer(string repository)
{
    private const string FAILED = "failed";

    private readonly string _root = Path.GetFullPath(repository);

    /// <summary>Returns the mistakes found, each as "file(line): error PACK: message".</summary>
    public List<string> Run(IEnumerable<PackStep> steps) =>
        [.. steps.AsParallel().SelectMany(RunIfChanged).AsSequential().Order(StringComparer.Ordinal)];

    private IEnumerable<string> RunIfChanged(PackStep step)
    {
        var sources = SourceFile.AllIn(Path.Combine(_root, "content", step.folder));
        var content = Path.Combine(_root, "content");
        var borrowed = step.borrows.Select(path => new SourceFile(content, Path.Combine(content, path))).ToArray();
        var code = SourceFile.AllIn(Path.Combine(_root, "tools", "Pexmoor.Pack", step.folder));
        var codeHash = SourceFile.Hash(code.Select(file => file.hash).Append(step.version));
        var hash = SourceFile.Hash(sources.Concat(borrowed).Select(file => file.hash).Append(codeHash).Append(_root));

        // The record of a step's last run: the hash of its input, then a line "hash path" for each file it made.
        var cacheFolder = Path.Combine(_root, "artifacts", "pack", step.folder);
        var recordFile = cacheFolder + ".txt";
        var record = File.Exists(recordFile) ? File.ReadAllLines(recordFile) : [];
        var earlier = record.Skip(1)
            .Select(line => line.Split(' ', 2))
            .ToDictionary(words => Path.Combine(_root, words[^1]), words => words[0]);
        if (record.FirstOrDefault() == hash && earlier.Keys.All(File.Exists))
            return [];

        // Without a record, a run that is interrupted starts afresh next time.
        Directory.CreateDirectory(cacheFolder);
        File.Delete(recordFile);
        var resourceFolder = Path.Combine(_root, "artifacts", "resources");
        var context = new PackContext(sources, borrowed, resourceFolder, cacheFolder, codeHash, earlier);
        step.Run(context);

        var failed = context.errors.Count > 0;
        foreach (var (file, fileHash) in earlier.Where(pair => !context.outputs.ContainsKey(pair.Key)))
        {
            if (failed)
                context.outputs[file] = fileHash;
            else if (File.Exists(file))
                File.Delete(file);
        }
        var lines = context.outputs.Select(pair => $"{pair.Value} {Path.GetRelativePath(_root, pair.Key)}");
        File.WriteAllLines(recordFile, lines.Prepend(failed ? FAILED : hash));
        return context.errors;
    }
}
