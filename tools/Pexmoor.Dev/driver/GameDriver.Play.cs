namespace Pexmoor.Dev;

// What the bots share.
public sealed partial class GameDriver
{
    /// <summary>The part of a direction below which its key is not held.</summary>
    private const float KEY_THRESHOLD = 0.38f;

    /// <summary>Holds the keys nearest to a direction until the next call. Zero lets go of them.</summary>
    public void HoldDirection(Vector2 direction)
    {
        direction = direction.normalized;
        HoldKey(Key.A, direction.x < -KEY_THRESHOLD);
        HoldKey(Key.D, direction.x > KEY_THRESHOLD);
        HoldKey(Key.S, direction.y < -KEY_THRESHOLD);
        HoldKey(Key.W, direction.y > KEY_THRESHOLD);
    }

    /// <summary>Clicks an object if that can be done at once.</summary>
    public void TryPress(string name)
    {
        if (Named(name).Select(target => Reach(target, staysScrolled: true)).FirstOrDefault(found => found != null) is { } point)
            Tap(point);
    }

    public void SkipTutorial() => Profile.tutorialFlag = allTutorials;

    /// <summary>Every walkthrough is marked done, as skipping them leaves the profile.</summary>
    public bool isPastTutorials => Profile.tutorialFlag == allTutorials;

    private static int allTutorials => Enum.GetValues<ProfileData.TutorialFlag>().Sum(flag => 1 << (int)flag);

    /// <summary>Clears every chapter in Normal, and opens those up to this one in Hard.</summary>
    public void UnlockHardMode(int chapter1)
    {
        foreach (var (chapter0, row) in TableManager.GetTable<ChapterInfoTable>().Index())
        {
            (Profile.stageInfos[chapter0].isLocked, Profile.stageInfos[chapter0].clearedStage) = (false, row.stageCounts.Sum());
            Profile.hardStageInfos[chapter0].isLocked = chapter0 >= chapter1;
        }
    }

    /// <summary>Where things stand, for the report of a bot that cannot go on.</summary>
    public string Situation()
    {
        var foes = Team.GetActors(Team.EType.Enemy).Where(foe => foe.Exists())
            .Select(foe => $"{foe.name} {foe.transform.position} {foe.health.value}");
        return $"Scenes: {string.Join(", ", Scenes.loaded)}. Room: {InstanceContainer.stage?.name}, "
            + $"{ChapterSystem.currentScreenState}, hero at {InstanceContainer.player?.transform.position}. "
            + $"Enemies: {string.Join(", ", foes)}. "
            + $"Pressable: {string.Join(", ", Pressables().Select(entry => entry.target.sceneObject.path).Distinct())}.";
    }
}
