namespace Vornhale.Stoneware;

/// <summary>Maps short keys to the assets of one kind that lie in its folder or below.</summary>
public interface ILoader
{
    EAssetType assetType { get; }

    AssetInfo path { get; set; }

    string name => Path.GetFileNameWithoutExtension(path.file);

    /// <summary>Offers an asset to the loader, and tells whether it took notice.</summary>
    bool ApplyImport(AssetInfo info);

    bool ApplyRemove(AssetInfo info);
}
