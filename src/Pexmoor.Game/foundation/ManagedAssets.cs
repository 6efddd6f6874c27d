namespace Common;

/// <summary>The two loaders through which the game finds sounds and sprites by key.</summary>
public static class ManagedAssets
{
    public const string SOUND_LOADER = "Sounds/ClipLoader";
    public const string SPRITE_LOADER = "Sprites/SpriteLoader";

    public static AssetLoader sound => field ??= Find<AssetLoader>(SOUND_LOADER);

    public static SpriteLoader sprite => field ??= Find<SpriteLoader>(SPRITE_LOADER);

    private static T Find<T>(string path) where T : class, ILoader =>
        LoaderContainer.GetLoader<T>(path) ?? throw new InvalidOperationException($"There is no loader \"{path}\".");
}
