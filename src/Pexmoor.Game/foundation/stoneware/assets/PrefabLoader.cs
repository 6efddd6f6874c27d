/*
 * Keeps whole templates by path key and looks for a component only when GetPrefab asks, so one
 * template can serve several component types.
 */
namespace Vornhale.Stoneware;

/// <summary>Finds templates by key; with a base type, only those that have such a component.</summary>
public sealed class PrefabLoader(AssetInfo path, Type? baseType = null) : Asset, ILoader
{
    private readonly Dictionary<string, SceneObject> _prefabs = [];

    public IReadOnlyDictionary<string, SceneObject> prefabs => _prefabs;

    public EAssetType assetType => EAssetType.Prefab;

    public AssetInfo path { get; set; } = path;

    public T? GetPrefab<T>(string relativePath) where T : Component
    {
        if (!_prefabs.TryGetValue(relativePath, out var template))
        {
            Debug.LogError($"PrefabLoader:GetPrefab() 존재하지 않는 경로: - {relativePath}");
            return null;
        }

        // Import checked only the base type, not T, so a template that is found may still lack the
        // component.
        var component = template.GetComponent<T>();
        if (component is null)
            Debug.LogError($"PrefabLoader::GetPrefab() 잘못된 타입 캐스팅: - 원본 타입:{baseType ?? typeof(Transform)}");
        return component;
    }

    public bool ApplyImport(AssetInfo info)
    {
        if (info.asset is not SceneObject template)
            return false;

        bool fits = baseType is null || template.components.Any(baseType.IsInstanceOfType);
        // A template that no longer fits is taken out when it is imported again, so true means
        // that the table changed, by adding or by removing.
        return fits ? _prefabs.TryAdd(this.ToRelativePathKey(info), template) : ApplyRemove(info);
    }

    public bool ApplyRemove(AssetInfo info) => _prefabs.Remove(this.ToRelativePathKey(info));
}
