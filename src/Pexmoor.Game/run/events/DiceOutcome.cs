namespace InGame.Chapter;

/// <summary>What the faces of the die do, from one pip to six.</summary>
public enum DiceOutcome { SetHealth, Heal, Hurt, Attack, Shortcut, Perk }
