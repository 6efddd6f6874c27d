namespace InGame.Actors;

/// <summary>Healing no longer heals the hero: each point of it becomes A points of attack.</summary>
public sealed class EnergyDrinkModule : ModuleBase
{
    public static EnergyDrinkModule? instance { get; private set; }

    public static void Reset() => instance = null;

    public override void OnActive() => instance ??= this;

    public override void OnDeactive()
    {
        if (!ModuleSystem.HasModule<EnergyDrinkModule>()) Reset();
    }

    public int GetAtkValue(int healAmount) => Maths.CeilToInt(valueA01 * healAmount);

    public void OnHealthIgnored(int healAmount)
    {
        if (player is null) return;
        player.statSystem.AddStat(new Stat(Stat.EType.Attack, GetAtkValue(healAmount), Stat.EComputeMethod.Additive));
        player.ShowEnergyDrinkParticle();
    }
}
