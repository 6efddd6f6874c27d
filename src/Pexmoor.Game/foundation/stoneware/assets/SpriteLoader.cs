namespace Vornhale.Stoneware;

/// <summary>Finds sprites by key, in any case.</summary>
public sealed class SpriteLoader(AssetInfo path) : Asset, ILoader
{
    /// <summary>The sprites that were cut from each picture.</summary>
    public Dictionary<string, Sprite[]> sprites { get; } = new(StringComparer.OrdinalIgnoreCase);

    public EAssetType assetType => EAssetType.Asset;

    public AssetInfo path { get; set; } = path;

    public Sprite[]? GetSprites(string relativePath)
    {
        if (!sprites.TryGetValue(relativePath, out var found))
            Debug.LogError($"SpriteLoader:GetSprites() 존재하지 않는 경로 - {relativePath}");
        return found;
    }

    public Sprite? GetSprite(string relativePath)
    {
        var found = GetSprites(relativePath);
        if (found is [])
            Debug.LogError($"SpriteLoader:GetSprite() 텍스쳐에 스프라이트가 존재하지 않음. - {relativePath}");
        return found?.FirstOrDefault();
    }

    // One picture may hold several sprites, so whoever imports it fills the table.
    public bool ApplyImport(AssetInfo info) => true;

    public bool ApplyRemove(AssetInfo info) => sprites.Remove(this.ToRelativePathKey(info));
}
