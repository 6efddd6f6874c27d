namespace InGame.Actors;

/// <summary>Adds A to the chance of a critical hit and B to its damage.</summary>
public sealed class CriticalUpModule : ModuleBase
{
    public override void OnInGameAttach() => AddStats(valueA01, valueB01);

    public override void OnDeactive() => AddStats(-valueA01, -valueB01);

    private static void AddStats(float chance, float damage)
    {
        player?.statSystem.AddStat(new Stat(Stat.EType.CriticalChance01, chance, Stat.EComputeMethod.Additive));
        player?.statSystem.AddStat(new Stat(Stat.EType.CriticalValue01, damage, Stat.EComputeMethod.Additive));
    }
}
