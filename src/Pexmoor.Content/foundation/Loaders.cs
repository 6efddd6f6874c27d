/*
 * Builds one persistent object whose AssetsInitializer holds a container with two loaders, one for
 * sound clips and one for sprites. The first read of Initializer runs the whole chain: the
 * container is made, each loader is filled from its static list, and the result is kept for later
 * reads.
 */
namespace Pexmoor.Content;

/// <summary>Files the packaged sounds and sprites into the loaders through which the rules find them.</summary>
public static class Loaders
{
    [Resource(AssetsInitializer.RESOURCE_PATH)]
    public static SceneObject Initializer => field ??=
        new SceneObject("AssetsInitializer").AddComponent(new AssetsInitializer { _container = Container() }).sceneObject;

    private static LoaderContainer Container()
    {
        var container = new LoaderContainer();
        container.Add(ClipLoader());
        container.Add(SpriteLoader());
        return container;
    }

    private static AssetLoader ClipLoader()
    {
        var loader = new AssetLoader(LoaderPath(ManagedAssets.SOUND_LOADER), typeof(SoundClip));
        // Each clip is registered under the loader's own directory, with its extension. A path of
        // "a/b" becomes "<directory>/a/b.wav", while the clip itself is made from the bare "a/b".
        foreach (string path in SoundClip.paths)
            loader.ApplyImport(new AssetInfo($"{loader.path.directory}/{path}.wav") { asset = new SoundClip(path) });
        return loader;
    }

    /// <summary>A sprite's key is its path under content/art.</summary>
    private static SpriteLoader SpriteLoader()
    {
        var loader = new SpriteLoader(LoaderPath(ManagedAssets.SPRITE_LOADER));
        // The value is an array, here with a single sprite. Assigning by key means that a path met
        // twice would keep the later sprite instead of throwing.
        foreach (var sprite in Sprites.all)
            loader.sprites[sprite.path] = [sprite];
        return loader;
    }

    private static AssetInfo LoaderPath(string path) => AssetInfo.Managed(path + AssetUtility.DATA_EXTENSION);
}
