namespace Vornhale.Stoneware;

/// <summary>The kinds of thing that a path can name.</summary>
public enum EAssetType
{
    Code,
    Prefab,
    Asset,
    Folder,
}

/// <summary>The path of an asset, taken apart. Only what lies in the managed folder is looked at closely.</summary>
public sealed class AssetInfo
{
    public AssetInfo(string path, string? fromPath = null)
    {
        fullName = path;
        this.fromPath = fromPath;
        isMovedFromManagedPath = fromPath is not null && AssetUtility.IsManagedPath(fromPath);
        isManagedPath = AssetUtility.IsManagedPath(path);
        if (!isManagedPath)
            return;

        extensions = Path.GetExtension(path);
        assetType = AssetUtility.GetAssetTypeByExt(extensions);
        isManagedAssetType = AssetUtility.IsManagedAssetType(assetType);
        if (!isManagedAssetType)
            return;

        file = Path.GetFileName(path);
        directory = path[..^(file.Length + 1)];
        if (directory.Length > AssetUtility.DIRECTORY_NAME.Length)
            relativeDirectory = directory[(AssetUtility.DIRECTORY_NAME.Length + 1)..];
        isScriptableObject = extensions == AssetUtility.DATA_EXTENSION;
    }

    public bool isManagedPath { get; }
    public bool isManagedAssetType { get; }
    public string fullName { get; }
    public string file { get; } = "";
    public string extensions { get; } = "";
    public string directory { get; } = "";

    /// <summary>The directory below the managed folder; null for that folder itself.</summary>
    public string? relativeDirectory { get; }

    public EAssetType assetType { get; }
    public object? asset { get; init; }
    public bool isScriptableObject { get; }
    public string? fromPath { get; }
    public bool isMovedFromManagedPath { get; }

    public ILoader? loader => asset as ILoader;
    public bool isLoader => loader is not null;
    public bool isManagementTarget => isManagedAssetType && (isManagedPath || isMovedFromManagedPath);

    /// <summary>The record of an asset at a path below the managed folder.</summary>
    public static AssetInfo Managed(string relativePath, object? asset = null) =>
        new($"{AssetUtility.DIRECTORY_NAME}/{relativePath}") { asset = asset };
}
