namespace Pexmoor.Engine;

/// <summary>Templates and assets that the rules load by path. Paths match in any case, with either slash.</summary>
public static class Resources
{
    private static readonly SortedDictionary<string, Lazy<object>> _entries = new(StringComparer.Ordinal);

    public static IEnumerable<string> paths => _entries.Keys;

    /// <summary>The resource is made when it is first asked for, and then kept.</summary>
    public static void Register(string path, Func<object> make)
    {
        if (!_entries.TryAdd(PackagedFiles.Key(path), new Lazy<object>(make)))
            throw new InvalidOperationException($"Two resources are called \"{path}\".");
    }

    /// <summary>A resource, or a template's root or a component on it; nothing if there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        object? resource = _entries.GetValueOrDefault(PackagedFiles.Key(path))?.Value;
        var root = resource as SceneObject ?? (resource as Component)?.sceneObject;
        return resource as T ?? root as T ?? root?.GetComponent<T>();
    }

    /// <summary>For a resource whose absence is a mistake in the content.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} resource \"{path}\".");

    /// <summary>Everything of a type in a folder and below it, ordered by path.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        string prefix = PackagedFiles.Key(folder) + "/";
        return [.. paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Select(Load<T>).OfType<T>()];
    }
}
