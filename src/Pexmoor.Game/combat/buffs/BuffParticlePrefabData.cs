namespace InGame.Actors;

/// <summary>The looping effect of each kind of buff, by its class name.</summary>
public sealed class BuffParticlePrefabData : Asset
{
    internal readonly Dictionary<string, ParticleObject> _prefabList = [];
}
