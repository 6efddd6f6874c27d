using Pexmoor.Content;

namespace Pexmoor.Dev;

/// <summary>A chapter run that is moved along by hand, to get at its screens without fighting through it.</summary>
public sealed class StagedRun
{
    private readonly GameDriver _game;

    /// <summary>Starts the chapter, or takes up the saved run. Offers are answered; the hero holds its fire.</summary>
    public StagedRun(GameDriver game, int chapter1 = 1, ChapterSystem.GameMode mode = ChapterSystem.GameMode.Normal)
    {
        _game = game;
        if (!GameManager.inst.Exists()) game.OpenFoundation();
        foreach (string button in new[] { "SkipBoosts", "SkipWeapon", "TryWeapon" })
            game.onFrame += () => Scenes.FindByName(button)?.GetComponent<Button>()?.Press();
        ChapterSystem.SetChapter(chapter1, subChapter: 1, mode);
        game.Open(ChapterBuilderScene.NAME, LoadMode.Additive);
        game.RunUntil(() => InstanceContainer.isEnable && isSettled);
        hero.shotAble = false;
    }

    public PlayerActor hero => InstanceContainer.player;
    public ChapterRewardHub ledger => ChapterRewardHub.instance!;
    public List<string> sequence => ChapterSequencer.instance!.sequence;

    private static bool isSettled => ChapterSystem.currentScreenState == ChapterSystem.ScreenState.Default;

    /// <summary>Goes on as through the door, passing over any event.</summary>
    public void NextRoom()
    {
        foreach (var enemy in Team.GetActors(Team.EType.Enemy)) EngineObject.Destroy(enemy.sceneObject);
        foreach (var warning in Scenes.FindAll<SpawnWarn>()) EngineObject.Destroy(warning.sceneObject);
        if (sequence.Count > 1 && StageName.IsEvent(sequence[1])) PassEntry();
        ChapterSystem.inst!.GotoNextStage(isClearStage: true, withoutLoading: false);
        _game.RunUntil(() => isSettled);
    }

    /// <summary>Skips rooms as the dice do, and enters the boss's.</summary>
    public void SkipToBoss()
    {
        while (sequence.Count > 2) PassEntry();
        NextRoom();
    }

    /// <summary>Skips rooms likewise, and enters the first of a later sub-chapter.</summary>
    public void SkipToSubChapter(int subChapter1)
    {
        int first = ChapterSystem.chapterInfo.stageCounts.Take(subChapter1 - 1).Sum();
        while (ChapterSequencer.instance!.currentStageAt0 < first - 1) PassEntry();
        while (ChapterSystem.currentSubChapter1 < subChapter1) NextRoom();
    }

    public void Die() => hero.health.ImmediateDie();

    /// <summary>Dies, and turns the continue down.</summary>
    public void GiveUp()
    {
        Die();
        _game.Press("GiveUp");
    }

    private void PassEntry()
    {
        if (StageName.IsRoom(sequence[1])) ChapterSequencer.instance!.currentStageAt0++;
        sequence.RemoveAt(1);
        var strip = InstanceContainer.indicatorController.mapSequenceController;
        strip.SetPosition(strip.currentPosition + 1);
    }
}
