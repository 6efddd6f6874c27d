/*
 * Keeps assets in a dictionary under their path from the loader's folder. ApplyImport and
 * ApplyRemove derive the same key from an asset's path, and a lookup that misses is logged and
 * gives null instead of throwing.
 */
namespace Vornhale.Stoneware;

/// <summary>Finds assets of any kind, or of one base type, by key.</summary>
public sealed class AssetLoader(AssetInfo path, Type? baseType = null) : Asset, ILoader
{
    private readonly Dictionary<string, object> _assets = [];

    public EAssetType assetType => EAssetType.Asset;

    public AssetInfo path { get; set; } = path;

    public T? GetAsset<T>(string relativePath) where T : class
    {
        if (!_assets.TryGetValue(relativePath, out var asset))
            Debug.LogError($"AssetLoader:GetAsset() 존재하지 않는 경로: - {relativePath}");
        else if (asset is not T)
            Debug.LogError($"AssetLoader::GetAsset() 잘못된 타입 캐스팅: - 원본 타입:{asset.GetType()}");
        return asset as T;
    }

    public T?[]? GetAssetAll<T>() where T : class =>
        baseType?.IsAssignableTo(typeof(T)) == false ? null : [.. _assets.Values.Select(asset => asset as T)];

    /// <summary>
    /// With no base type the test yields null, which is not false, so any asset passes. A key
    /// already taken keeps its first asset.
    /// </summary>
    public bool ApplyImport(AssetInfo info) =>
        info.asset is { } asset &&
        baseType?.IsInstanceOfType(asset) != false &&
        _assets.TryAdd(this.ToRelativePathKey(info), asset);

    public bool ApplyRemove(AssetInfo info) => _assets.Remove(this.ToRelativePathKey(info));
}
