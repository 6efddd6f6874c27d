/*
 * Each click flips the flag, rewrites the label, and adds or removes one large attack Stat on the
 * hero.
 */
namespace InGame.System;

/// <summary>A developer's switch that makes every hit of the hero's kill.</summary>
public sealed class InGameMaxAtkStatButton : Component
{
    private const float ATTACK = 1e8f;

    internal Text _stateText = null!;

    /// <summary>
    /// Kept for the button's lifetime, so that RemoveStat is given the same object that was added.
    /// </summary>
    private readonly Stat _stat = new(Stat.EType.Attack, ATTACK);

    public bool isAtkMax { get; private set; }

    public void OnClick()
    {
        isAtkMax = !isAtkMax;
        _stateText.text = isAtkMax ? "ON" : "OFF";
        if (isAtkMax) InstanceContainer.player.statSystem.AddTemporaryStat(_stat);
        else InstanceContainer.player.statSystem.RemoveStat(_stat);
    }
}
