/*
 * Passes its requests on to one DirectoryTree, and offers a static way in through the container in
 * use. Until Initialize has run, the static GetLoader gives null.
 */
namespace Vornhale.Stoneware;

/// <summary>Holds every asset loader, under paths such as "Sounds/ClipLoader".</summary>
public sealed class LoaderContainer : Asset
{
    public static LoaderContainer? instance { get; private set; }

    public DirectoryTree loaders { get; } = new();

    /// <summary>
    /// Null also stands for an unknown path or a loader of another type.
    /// </summary>
    public static T? GetLoader<T>(string relativePath) where T : class, ILoader =>
        instance?.GetLoader(relativePath) as T;

    /// <summary>Makes this the container in use.</summary>
    public void Initialize() => instance = this;

    public bool Add(ILoader loader) => loaders.Add(loader);

    public bool Remove(AssetInfo info) => loaders.Remove(info);

    public void GetLoaders(AssetInfo pathInfo, List<ILoader> output) => loaders.GetRecursively(pathInfo, output);

    public ILoader? GetLoader(string relativePath) => loaders.Get(relativePath);
}
