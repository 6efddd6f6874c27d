/*
 * Builds and reads the names of a run's sequence by searching for words anywhere in them, so tests
 * can overlap: "Stage3 Boss" passes both IsRoom and IsBoss.
 */
namespace InGame.Chapter;

/// <summary>The names in a run's sequence: "Stage3 7" and "Stage3 Boss" are rooms, "Event Dice" is an event.</summary>
public static class StageName
{
    public static string Boss(int chapter1) => $"Stage{chapter1} Boss";
    public static string Event(EncounterEventManager.EventType type) => $"Event {type}";

    public static bool IsRoom(string name) => name.Contains("Stage");
    public static bool IsBoss(string name) => name.Contains("Boss");
    public static bool IsWeapon(string name) => name.Contains("Weapon");
    public static bool IsEvent(string name) => name.Contains("Event");

    /// <summary>
    /// Takes the first run of digits: "Stage12 7" gives 12. A name without digits makes int.Parse
    /// throw.
    /// </summary>
    public static int ChapterOf(string room) =>
        int.Parse([.. room.SkipWhile(letter => !char.IsAsciiDigit(letter)).TakeWhile(char.IsAsciiDigit)]);

    /// <summary>
    /// Needs a numbered room. "Stage3 Boss" throws, so rule out IsBoss first.
    /// </summary>
    public static int NumberOf(string room) => int.Parse(room.Split(' ')[1]);

    public static EncounterEventManager.EventType EventOf(string name) =>
        Enum.Parse<EncounterEventManager.EventType>(name.Split(' ')[1]);
}
