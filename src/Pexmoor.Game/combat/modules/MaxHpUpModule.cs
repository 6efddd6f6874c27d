/*
 * Raises the maximum health with an additive stat when the perk is taken, and adds the negative
 * amount when it leaves.
 */
namespace InGame.Actors;

/// <summary>Adds, and heals, the share A of the health that the hero's level and equipment give.</summary>
public sealed class MaxHpUpModule : ModuleBase
{
    private int bonus
    {
        get
        {
            // Starts from the base stats, so run bonuses do not feed in: 105 health at A = 0.1
            // gives 10.5, rounded up to 11.
            var baseStats = PlayerActor.BaseStats(ProfileManager.inst.profile).ToList();
            return Maths.CeilToInt(valueA01 * (int)StatSystem.Compute(baseStats, Stat.EType.Hp));
        }
    }

    /// <summary>
    /// Not done in OnActive, which also runs on a restore, where the saved stats already hold the
    /// bonus.
    /// </summary>
    public override void OnInGameAttach()
    {
        if (player is null) return;
        AddMaxHealth(player, bonus);
        player.health.Heal(bonus);
    }

    public override void OnDeactive()
    {
        if (player is not null) AddMaxHealth(player, -bonus);
    }

    private static void AddMaxHealth(PlayerActor hero, int amount)
    {
        hero.statSystem.AddStat(new Stat(Stat.EType.Hp, amount, Stat.EComputeMethod.Additive));
        hero.health.SetMaxValue(hero.statSystem.hp);
    }
}
