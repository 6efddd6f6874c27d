namespace Pexmoor.Content;

/// <summary>What a scene needs before anything can fight in it.</summary>
public static class CombatServices
{
    private static BuffObject Buff => field ??= new SceneObject("Buff").AddComponent(new BuffObject());

    private static BuffParticlePrefabData BuffEffects => field ??= new BuffParticlePrefabData
    {
        _prefabList =
        {
            [nameof(BuffBurn)] = Effects.Burning,
            [nameof(BuffPoison)] = Effects.Poisoned,
            [nameof(BuffFreeze)] = Effects.Frozen,
            [nameof(BuffStun)] = Effects.Stunned,
            [nameof(BuffSlow)] = Effects.Slowed,
            [nameof(BuffHeal)] = Effects.Mending,
            [nameof(BuffStrong)] = Effects.Empowered,
        },
    };

    /// <summary>The pools, the shots' shadows and the buffs, with a run's beat and its clock for tweens.</summary>
    public static SceneObject Build()
    {
        var services = BuildPools();
        services.AddComponent<ActionSyncManager>();
        services.AddComponent<GameController>();
        services.AddComponent<InGameTweenController>();
        return services;
    }

    /// <summary>Only the pools, the shots' shadows and the buffs, for shooting outside a run.</summary>
    public static SceneObject BuildPools()
    {
        var services = new SceneObject("Combat services");
        services.AddComponent<ProjectileObjectProvider>();
        services.AddComponent(new ShotShadows
        {
            _sprite = Sprites.Get("fx/shot-shadow"),
            sortingLayer = DrawLayer.Ground,
            sortingOrder = DrawOrder.SHADOW,
        });
        services.AddComponent<ParticleObjectProvider>();
        services.AddComponent(new BuffManager { buffPrefab = Buff, _particlePrefabData = BuffEffects });
        return services;
    }
}
