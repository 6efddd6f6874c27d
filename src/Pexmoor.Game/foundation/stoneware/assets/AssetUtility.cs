/*
 * Sorts paths by extension and prefix, which decides what AssetInfo looks at and which loaders an
 * asset is offered to. ToRelativePathKey cuts off the loader's folder and the slash after it, so
 * the asset must lie in or below that folder: for a loader in "Assets/ManagedAssets/Sounds",
 * "Assets/ManagedAssets/Sounds/UI/click.asset" gets the key "UI/click".
 */
namespace Vornhale.Stoneware;

/// <summary>The path rules of the asset loaders, and typed shortcuts for a loader of unknown kind.</summary>
public static class AssetUtility
{
    public const string DIRECTORY_NAME = "Assets/ManagedAssets";
    public const string CONTAINER_PATH = DIRECTORY_NAME + "/LoaderContainer" + DATA_EXTENSION;
    public const string DATA_EXTENSION = ".asset";
    public const string CODE_EXTENSION = ".cs";
    public const string TEMPLATE_EXTENSION = ".template";

    /// <summary>
    /// The match is exact, case included, and a path with no extension counts as a folder.
    /// </summary>
    public static EAssetType GetAssetTypeByExt(string ext) => ext switch
    {
        "" => EAssetType.Folder,
        CODE_EXTENSION => EAssetType.Code,
        TEMPLATE_EXTENSION => EAssetType.Prefab,
        _ => EAssetType.Asset,
    };

    public static bool IsManagedAssetType(EAssetType assetType) => assetType switch
    {
        EAssetType.Prefab or EAssetType.Asset => true,
        EAssetType.Code or EAssetType.Folder => false,
        _ => throw new ArgumentOutOfRangeException(nameof(assetType)),
    };

    public static bool IsManagedPath(string path) => path.StartsWith(DIRECTORY_NAME, StringComparison.Ordinal);

    /// <summary>An asset's key in a loader: its path from the loader's folder, without the extension.</summary>
    public static string ToRelativePathKey(this ILoader loader, AssetInfo info) =>
        Path.ChangeExtension(info.fullName[(loader.path.directory.Length + 1)..], null);

    /// <summary>
    /// A loader of another kind gives null with nothing logged; a missing key in the right kind is
    /// logged by the loader itself.
    /// </summary>
    public static T? GetAsset<T>(ILoader loader, string relativePath) where T : class =>
        (loader as AssetLoader)?.GetAsset<T>(relativePath);

    public static T? GetPrefabByPath<T>(ILoader loader, string relativePath) where T : Component =>
        (loader as PrefabLoader)?.GetPrefab<T>(relativePath);

    public static T? GetPrefabByType<T>(ILoader loader) where T : Component =>
        (loader as PrefabTypeLoader)?.GetPrefabByType<T>();
}
