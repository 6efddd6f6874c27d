/*
 * Drives the developer cheats by pressing their buttons by name and then reading the game's own
 * state. Each test hands AsDeveloper a script that works on the game driver; most stage a run with
 * StagedRun first, while the perk test opens an arena. The tests keep no fields: they read static
 * state such as InstanceContainer, Team and Time. Run lets play go on for a fixed time, and
 * RunUntil waits for a condition before the script goes on.
 */
using static Pexmoor.Game.Tests.DeveloperSteps;

namespace Pexmoor.Game.Tests;

public sealed class RunCheatTests
{
    [Fact]
    public void TheCheatsLeaveALongTipInSight() => AsDeveloper(game =>
    {
        _ = new StagedRun(game);
        var tip = InstanceContainer.indicatorController.tip;
        tip.ShowTipMessage(string.Join(' ', Enumerable.Repeat("Swipe or press Space to dash through shots.", 3)));
        var bubble = tip.GetComponentsInChildren<UIRect>().First(part => part.name == "Body");
        game.RunUntil(() => bubble.Require<CanvasGroup>().alpha >= 1);

        var cheats = InstanceContainer.uiIngameCG.GetComponentsInChildren<UIRect>().First(part => part.name == "Cheats");
        var (low, high) = (Span(bubble), Span(cheats));
        // The two spans must not meet at all: the comparisons are strict, so edges that just touch
        // fail as well.
        Assert.True(high.top < low.bottom || low.top < high.bottom, $"tip {low}, cheats {high}");

        // Gives the vertical extent of a rect, with y growing upwards. A rect of height 100 at
        // scale 0.5 with pivot 0.5 and position 300 is 50 high and spans 275 to 325.
        static (float top, float bottom) Span(UIRect rect)
        {
            float height = rect.size.y * rect.lossyScale.y, bottom = rect.position.y - height * rect.pivot.y;
            return (bottom + height, bottom);
        }
    });

    [Fact]
    public void NextRoomCountsTheKillsAndLeavesNothingBehind() => AsDeveloper(game =>
    {
        var run = new StagedRun(game);
        // The cheat is for rooms: it leads to a room, not to an event that the run may hold next.
        if (StageName.IsEvent(run.sequence[1])) run.sequence.RemoveAt(1);
        game.RunUntil(() => Team.GetActors(Team.EType.Enemy).Count > 0);
        var enemies = Team.GetActors(Team.EType.Enemy);
        int deaths = 0;
        // Counting through onDie tells enemies that were killed from enemies that were merely
        // removed.
        enemies.ForEach(enemy => enemy.health.onDie += () => deaths++);

        game.Press("NextRoom");
        game.Run(2);
        Assert.Equal((enemies.Count, 1), (deaths, ChapterSystem.inst!.clearStageCount));
        Assert.DoesNotContain(enemies, enemy => enemy.Exists());
        Assert.Equal([run.hero], Team.GetActors(Team.EType.Player));

        run.SkipToBoss();
        game.RunUntil(() => Team.GetActors(Team.EType.Enemy).Count > 0);
        // An enemy on the field is not enough: the cheat is pressed only once the screen state is
        // Default too.
        game.RunUntil(() => ChapterSystem.currentScreenState == ChapterSystem.ScreenState.Default);
        game.Press("NextRoom");
        game.RunUntil(() => InstanceContainer.uiResult.isShown);
        // No assertion follows, so only an exception behind the result screen can still fail the
        // test here.
        game.Run(8);
    });

    [Fact]
    public void TheSwitchesUndoExactlyWhatTheyDid() => AsDeveloper(game =>
    {
        var hero = new StagedRun(game).hero;
        int attack = hero.statSystem.damage;
        game.Press("MaxAttack");
        Assert.True(hero.statSystem.damage >= 1e8);
        game.Press("MaxAttack");
        Assert.Equal(attack, hero.statSystem.damage);

        game.Press("Invincible");
        game.Run(15);
        Assert.Equal(1, hero.health.value01);
        // The steps wrap from 3 to 0.5. The seventh press leaves the speed at 1.5, so the last
        // check below cannot pass by chance.
        foreach (float speed in new[] { 1.5f, 2, 2.5f, 3, 0.5f, 1, 1.5f })
        {
            game.Press("Cheats/Speed");
            Assert.Equal(speed, Time.timeScale);
        }

        game.Press("Invincible");
        Assert.False(hero.health.isInvincible);
        game.Find<InGameSpeedButton>().enabled = false;
        Assert.Equal(1, Time.timeScale);
    });

    [Fact]
    public void PerksAreGivenByIdOrFromTheListAndAFullSetHangsNothing() => AsDeveloper(game =>
    {
        game.OpenArena();
        var perks = ModuleSystem.inst!;
        int[] ids = [.. ModuleDataInfo.infoSetById.Keys];
        DebugOptions.Current.ShowReward();
        game.Press("PerkId");
        game.Type("9999");
        game.Press("AddPerk");
        // The text is Korean for "unknown module"; 9999 must stay an id that the table lacks.
        Assert.True(game.Shows("알 수 없는 모듈"));
        game.Press("PerkId");
        // The field still holds 9999, so four backspaces clear it before the real id is typed.
        game.Type($"\b\b\b\b{ids[0]}");
        game.Press("AddPerk");

        DebugOptions.Current.ShowReward();
        game.Press("ListPerks");
        int[] listed = [.. Scenes.FindAll<ModuleRewardButtonDebug>().Select(button => button.moduleId)];
        // The perk just given by id is missing from the list. Both sides are sorted because the
        // list has an order of its own, with a legendary first.
        Assert.Equal(ids[1..].Order(), listed.Order());
        Assert.Equal(ModuleSystem.Grade.Legendary, ModuleDataInfo.infoSetById[listed[0]].grade);
        game.Press($"Perk{listed[^1]}");
        game.Press("TakeChosenPerk");
        // Perks fill the slots in the order they were taken, and 0 marks a slot that is still
        // empty.
        Assert.Equal([ids[0], listed[^1], 0], perks.moduleIds[..3]);

        // Takes what the list offered, so that the reward opened next meets a full set and must
        // not leave the game paused.
        Array.ForEach(listed, id => perks.AddModule(id));
        game.Find<UIModuleRewardDebug>(includeInactive: true).Initialize();
        DebugOptions.Current.ShowReward();
        game.Step(2);
        Assert.False(TimeScaler.isPause);
    });

    [Fact]
    public void APotionCanBeRerolled() => AsDeveloper(game =>
    {
        var run = StagedRun.Unbegun(game);
        run.Begin();
        game.Press("SkipBoosts");
        run.Enter(EncounterEventManager.EventType.Potion);
        game.Press("Events");
        game.Press("DiceEvent");
        Assert.False(game.CanPress("DiceEvent"));

        game.Press("Potion1");
        var description = game.Find<PotionEvent>()._effectDescriptionText;
        string before = description.text;
        game.Press("Potion1/Reroll");
        Assert.NotEqual(before, description.text);
    });

    [Fact]
    public void TheSavedRunTesterResumesTheRun() => AsDeveloper(game =>
    {
        new StagedRun(game, mode: ChapterSystem.GameMode.Hard).NextRoom();
        game.OpenTestScene("SavedRun");
        // Overwrites the chapter and mode in memory, so that the chapter 1 read below can only
        // come from the saved run.
        ChapterSystem.SetChapter(5, 2, ChapterSystem.GameMode.Normal);
        game.Press("Continue");
        game.RunUntil(() => InstanceContainer.isEnable && !SceneChanger.inst.isChanging);
        Assert.Equal((1, 1), (ChapterSystem.currentChapter1, ChapterSystem.inst!.clearStageCount));
        Assert.Null(Scenes.Find<SessionContinueTester>());
    });
}
