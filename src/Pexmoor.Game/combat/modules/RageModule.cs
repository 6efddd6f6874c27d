/*
 * Compares the health share with A on attaching and at each health change, then adds or removes
 * one temporary attack stat to match.
 */
namespace InGame.Actors;

/// <summary>Below the share A of its health, the hero's attack rises by the share B.</summary>
public sealed class RageModule : ModuleBase
{
    /// <summary>
    /// Set only while this perk's bonus is applied. It stops repeated changes from stacking the
    /// bonus, and is the object that RemoveStat needs.
    /// </summary>
    private Stat? _tempDamageStat;

    public override void OnActive() => Refresh();

    public override void OnPlayerHealthChanged(int health) => Refresh();

    private void Refresh()
    {
        if (player is null) return;
        bool isRaging = player.health.value01 < valueA01;
        player.rageEffect.SetActive(isRaging);

        if (isRaging && _tempDamageStat is null)
        {
            _tempDamageStat = new Stat(Stat.EType.Attack, valueB01, Stat.EComputeMethod.TotalMultiply);
            player.statSystem.AddTemporaryStat(_tempDamageStat);
        }
        else if (!isRaging && _tempDamageStat is not null)
        {
            player.statSystem.RemoveStat(_tempDamageStat);
            _tempDamageStat = null;
        }
    }
}
