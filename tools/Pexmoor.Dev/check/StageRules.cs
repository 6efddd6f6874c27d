/*
 * Checks the packaged rooms and the enemy lists of the spawners, yielding a message for each
 * fault. Faults judges a single room: it builds a plan of it, then goes through its objects and
 * the enemies of its waves. RoomsArePlayable feeds it the rooms from StageFiles and puts the
 * room's name before each message. The remaining rules ask what one room cannot show, such as
 * whether a chapter has its boss room.
 */
namespace Pexmoor.Dev;

public static class StageRules
{
    /// <summary>
    /// A range of sizes rather than a place: x is the width, from 9 to 24, and y the height, from
    /// 12 to 24. A room of 8 by 16 fails on its width.
    /// </summary>
    private static readonly Rect SIZES = Rect.MinMax((9, 12), (24, 24));

    /// <summary>The lab puts the boss in the middle of a boss room, where it needs this much space.</summary>
    private const float BOSS_SPACE = 2;

    /// <summary>What is wrong with one room.</summary>
    public static IEnumerable<string> Faults(string name, StageData stage)
    {
        var plan = new RoomPlan(stage);
        var enemies = stage.wave.SelectMany(wave => wave.monsterList).ToList();
        if (Resources.Load<StageController>($"StageBuilder/StagePrefab/Stage {stage.chapterNumber}") is null)
            yield return $"There is no wing {stage.chapterNumber}.";
        if (!SIZES.Contains(stage.mapSize)) yield return $"Its size is not within {SIZES}.";
        // The way to the door is only asked about when the entrance is free, so a blocked entrance
        // gives one message and not two.
        if (!plan.IsFree(plan.entrance)) yield return "The entrance is blocked.";
        else if (!plan.CanWalkTo(plan.doorstep)) yield return "No way leads to the door.";

        foreach (var entry in stage.objcetList)
        {
            var template = StageBuilder.LoadTemplate<SceneObject>(entry.name, StageBuilder.OBJECT);
            if (template is null) yield return $"There is no object {entry.name}.";
            // Positions count from the middle of the room: one of 9 by 16 reaches from -4.5 to 4.5
            // across and from -8 to 8 upwards.
            if (!Rect.Centered(Vector2.zero, stage.mapSize).Contains(entry.position))
                yield return $"{entry.name} at {entry.position} is outside the room.";
            // An unknown object has a null template, which this test lets by, as it was reported
            // above.
            if (template?.GetComponent<SupplyBox>() is not null && enemies.Count > 0)
                yield return "A supply box would clear the room before its waves are beaten.";
            // The magnitude is the distance from the middle. An object at (1, 1) is about 1.41
            // away and is reported, while one at (2, 0) passes.
            if (StageName.IsBoss(name) && entry.position.magnitude < BOSS_SPACE)
                yield return $"{entry.name} at {entry.position} is in the boss's place.";
        }

        foreach (var enemy in enemies)
        {
            if (StageBuilder.LoadTemplate<SceneObject>(enemy.name, StageBuilder.ENEMY) is null)
                yield return $"There is no enemy {enemy.name}.";
            if (!plan.IsFree(enemy.position)) yield return $"{enemy.name} at {enemy.position} has no room to stand.";
            else if (!plan.CanHit(enemy.position)) yield return $"{enemy.name} at {enemy.position} cannot be hit.";
        }
    }

    [ContentRule]
    private static IEnumerable<string> RoomsArePlayable(ContentSurvey survey) =>
        from room in StageFiles.chapters.SelectMany(StageFiles.Of)
        from fault in Faults(room.name, room.data)
        select $"{room.name}: {fault}";

    /// <summary>The box is built to be met in play, and would otherwise be in no run.</summary>
    [ContentRule]
    private static IEnumerable<string> SomeRoomHoldsASupplyBox(ContentSurvey survey)
    {
        bool isMet = StageFiles.chapters.SelectMany(StageFiles.Of).Any(room => room.data.objcetList.Any(entry =>
            StageBuilder.LoadTemplate<SceneObject>(entry.name, StageBuilder.OBJECT)?.GetComponent<SupplyBox>() is not null));
        if (!isMet) yield return "No room holds a supply box, so no run meets one.";
    }

    /// <summary>
    /// A chapter without a single packaged room passes; only one that has some rooms must have the
    /// boss room among them.
    /// </summary>
    [ContentRule]
    private static IEnumerable<string> ChaptersEndInABossRoom(ContentSurvey survey) =>
        from chapter in StageFiles.chapters
        let rooms = StageFiles.Of(chapter).Select(room => room.name).ToList()
        where rooms.Count > 0 && !rooms.Contains(StageName.Boss(chapter))
        select $"Chapter {chapter} has no boss room.";

    /// <summary>
    /// Chapter 1 is at index 0 of a spawner's list. A list that is too short gives a default entry,
    /// which fails the pattern just as an empty enemy list does.
    /// </summary>
    [ContentRule]
    private static IEnumerable<string> PlaceholdersCoverEveryChapter(ContentSurvey survey) =>
        from entry in survey.All<MonsterSpawner>()
        from chapter in StageFiles.chapters
        where entry.component.chapters.ElementAtOrDefault(chapter - 1) is not { enemies.Count: > 0 }
        select $"{entry.place}: there are no enemies for chapter {chapter}.";
}
