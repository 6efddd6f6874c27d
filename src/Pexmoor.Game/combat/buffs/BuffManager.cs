namespace InGame.Actors;

/// <summary>Supplies the objects that run buffs and the effects that show them.</summary>
public sealed class BuffManager : Component
{
    internal BuffObject buffPrefab = null!;
    internal BuffParticlePrefabData _particlePrefabData = null!;

    public IReadOnlyDictionary<string, ParticleObject> particlePrefab => _particlePrefabData._prefabList;

    public BuffObject CreateBuffObject(Transform parent) => Instantiate(buffPrefab, parent);
}
