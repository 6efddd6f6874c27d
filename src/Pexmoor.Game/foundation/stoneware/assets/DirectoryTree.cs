namespace Vornhale.Stoneware;

/// <summary>Loaders, filed by their folder below the managed folder and their name.</summary>
public sealed class DirectoryTree
{
    public DirectoryTreeNode root { get; private set; } = new();

    /// <summary>Files a loader, unless its folder already has one of that name.</summary>
    public bool Add(ILoader loader)
    {
        var node = root;
        foreach (string folder in Split(loader.path.relativeDirectory))
        {
            node.childs.TryAdd(folder, new DirectoryTreeNode(folder, node));
            node = node.childs[folder];
        }
        return node.loaders.TryAdd(loader.name, loader);
    }

    /// <summary>Removes a loader, and the folders that this leaves empty.</summary>
    public bool Remove(AssetInfo info)
    {
        if (Find(info.relativeDirectory) is not { } node)
            return false;

        bool removed = node.loaders.Remove(Path.GetFileNameWithoutExtension(info.file));
        for (; node is { isEmpty: true, parent: not null }; node = node.parent)
            node.parent.childs.Remove(node.key);
        return removed;
    }

    public ILoader? Get(string relativePath) =>
        Find(Path.GetDirectoryName(relativePath))?.loaders.Get(Path.GetFileName(relativePath));

    /// <summary>Collects the loaders that may want an asset: those of its kind in its folder and above.</summary>
    public void GetRecursively(AssetInfo path, List<ILoader> output) =>
        output.AddRange(Walk(path.relativeDirectory)
            .SelectMany(node => node?.loaders.Values ?? Enumerable.Empty<ILoader>())
            .Where(loader => loader.assetType == path.assetType));

    public void Clear() => root = new DirectoryTreeNode();

    private DirectoryTreeNode? Find(string? directory) => Walk(directory).Last();

    /// <summary>The root and each folder on the way; null for a folder that does not exist.</summary>
    private IEnumerable<DirectoryTreeNode?> Walk(string? directory)
    {
        var node = root;
        yield return node;
        foreach (string folder in Split(directory))
            yield return node = node?.childs.Get(folder);
    }

    private static string[] Split(string? directory) =>
        directory?.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries) ?? [];
}
