/*
 * Keeps one component for each concrete type, so a component of a derived type is not found under
 * its base type. Removal goes by path alone, which is why _typeByKey notes the type that a path
 * key brought in.
 */
namespace Vornhale.Stoneware;

/// <summary>Finds templates by the exact type of their component of one base type.</summary>
public sealed class PrefabTypeLoader(AssetInfo path, Type? baseType) : Asset, ILoader
{
    private readonly Dictionary<Type, Component> _prefabs = [];
    private readonly Dictionary<string, Type> _typeByKey = [];

    public EAssetType assetType => EAssetType.Prefab;

    public AssetInfo path { get; set; } = path;

    public T? GetPrefabByType<T>() where T : Component
    {
        if (!_prefabs.TryGetValue(typeof(T), out var component))
            Debug.LogError($"PrefabLoaderByType:GetAsset() 존재하지 않는 타입 키: - {typeof(T).Name}");
        // The cast holds because each component is filed under its own GetType; a miss leaves null
        // here.
        return (T?)component;
    }

    public bool ApplyImport(AssetInfo info)
    {
        if (baseType is null)
        {
            Debug.LogError("BaseType이 null일 수 없습니다. 수집할 에셋의 부모 타입을 지정해주세요.");
            return false;
        }
        if (info.asset is not SceneObject template)
            return false;
        if (template.components.FirstOrDefault(baseType.IsInstanceOfType) is not { } component)
            return ApplyRemove(info);

        var type = component.GetType();
        if (_prefabs.TryAdd(type, component))
        {
            _typeByKey[this.ToRelativePathKey(info)] = type;
            return true;
        }
        // Importing the same component again is no conflict and passes quietly; in either case the
        // first one stays.
        if (_prefabs[type] != component)
            Debug.LogError($"Loader 내 중복 타입이 존재합니다. {type}");
        return false;
    }

    /// <summary>
    /// A duplicate that was turned down noted no key, so removing its template leaves the
    /// registered one alone.
    /// </summary>
    public bool ApplyRemove(AssetInfo info) =>
        _typeByKey.Remove(this.ToRelativePathKey(info), out var type) && _prefabs.Remove(type);
}
