namespace InGame.Chapter;

/// <summary>Runs the encounter events between rooms.</summary>
public sealed class EncounterEventManager : Component
{
    public enum EventType { Potion, Dice, SlotMachine }

    /// <summary>The draws to come. They are saved with the run, so a resumed event has the same outcome.</summary>
    public static Queue<int> eventValues { get; set; } = [];

    public static bool currentEventLoadedFromSession { get; set; }
}
