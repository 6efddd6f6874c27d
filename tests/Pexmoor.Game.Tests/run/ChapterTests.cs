/*
 * Checks a chapter run: its room sequence, the doors and drops, the boss, enemy stats, and the way
 * back to the lobby. Begin opens the chapter builder directly for tests that need a stage or its
 * planners, while others use StagedRun, the lobby's Play button or a bot that clears the chapter.
 * Random plans are tested by repeating them, or by asking for more than fits.
 */
namespace Pexmoor.Game.Tests;

public class ChapterTests
{
    private static void Begin(GameDriver game, int chapter = 1, int subChapter = 1, bool isHard = false)
    {
        ChapterSystem.SetChapter(chapter, subChapter, isHard ? ChapterSystem.GameMode.Hard : default);
        game.Open("ChapterBuilder");
        // The stage does not exist right after the scene opens, and the tests below reach into it
        // at once.
        game.RunUntil(() => InstanceContainer.stage is not null);
    }

    [Fact]
    public void TheBotClearsTheFirstChapterAndComesBackRicher() => Scenario.Run(game =>
    {
        int? goldAtStart = null;
        // Keeps the first reading: the gold in the first frame in which the run's container is
        // enabled.
        game.onFrame += () => goldAtStart ??= InstanceContainer.isEnable ? game.Profile.gold : null;
        Assert.Equal(Verdict.CLEAR, new Bot(game, new Loadout(power: 1)).PlayChapter(1, isHard: false));
        Assert.Equal(0, GameController.droppedItemsCount);

        string[] waysOn = ["CloseUnlock", "Back", "DialogProgressPackage/Close"];
        game.RunUntil(() =>
        {
            // A tutorial step goes first, and a closing button is tried when there is none to
            // follow.
            if (!game.TryFollowTutorial() && waysOn.FirstOrDefault(game.CanPress) is { } button)
                game.TryPress(button);
            return Scenes.Get(LobbyEntry.SCENE_NAME) != null && game.CanPress("Play") && game.Shows("2. Quarry");
        }, seconds: 60);
        Assert.True(game.Profile.gold > goldAtStart);
        Assert.Null(SessionSaveManager.GetLastSaveData());
    });

    [Theory]
    [InlineData(1, 9, 1)]
    [InlineData(2, 4, 0)]
    public void ASequenceHasItsRoomsWithEventsBeforeEachSubChapterEndAndBeforeTheBoss(int begin, int rooms, int events) =>
        Scenario.Run(game =>
        {
            Begin(game, subChapter: begin);
            var sequencer = ChapterSequencer.instance!;
            // Plans differ from round to round, so one good plan would prove little.
            for (int round = 0; round < 30; round++)
            {
                sequencer.MakeStageSequence(1, begin);
                var (way, end) = (sequencer.sequence[..^2], sequencer.sequence[^2..]);
                // A full chapter has nine rooms before its closing pair. A start at the second
                // sub-chapter leaves 4, so the position begins at 9 - 4 = 5, and no event remains
                // on the way.
                Assert.Equal((9 - rooms, rooms, events), (sequencer.currentStageAt0, way.Count(StageName.IsRoom), way.Count(StageName.IsEvent)));
                // FindIndex gives -1 where no event is expected. Otherwise the event may stand at
                // index 1 to 3, never first.
                Assert.Contains(way.FindIndex(StageName.IsEvent), events == 0 ? [-1] : new[] { 1, 2, 3 });
                Assert.Matches("^Event (Dice|Potion),Stage1 Boss$", string.Join(',', end));

                var pool = ChapterSequencer.GetStageScenePool(1, 200);
                // Zipping the pool with itself shifted by one pairs up neighbours, so no room may
                // follow itself.
                Assert.DoesNotContain(pool.Zip(pool.Skip(1)), pair => pair.First == pair.Second);
            }
        });

    [Fact]
    public void AResumedPositionCountsTheRoomsThatWereSkipped() => Scenario.Run(game =>
    {
        Begin(game);
        ChapterSequencer.instance!.Restore(["Stage1 4", "Event Dice", "Stage1 Boss"]);
        // One of the nine rooms is still to come, so eight count as passed. The event and the boss
        // are not counted.
        Assert.Equal(8, ChapterSequencer.instance.currentStageAt0);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoomThatCannotBeReadLeadsBackToTheLobby(bool isReadAhead) => Scenario.Run(game =>
    {
        game.OpenLobby();
        game.Press("Play");
        game.Press("SkipBoosts");
        // Entry 0 is the room being played, so the unreadable name is put where GoOn looks next.
        // Reading it ahead makes it fail earlier, yet one error must come out either way.
        ChapterSequencer.instance!.sequence[1] = "Stage1 99";
        if (isReadAhead) StageBuilder.inst!.ReadAhead("Stage1 99");

        var errors = game.CatchErrors(() =>
        {
            RoomTransition.GoOn();
            game.RunUntil(() => game.CanPress("Play"));
        });
        Assert.Contains("Stage1 99", Assert.Single(errors));
        Assert.Null(SessionSaveManager.GetLastSaveData());
        Assert.False(TimeScaler.isPause);
    });

    [Fact]
    public void PickupsLeftFromTheLastRoomDoNotKeepTheDoorShut() => Scenario.Run(game =>
    {
        var run = new StagedRun(game);
        run.NextRoom();
        run.ledger.dropItemManager.MakeActorDropItems(new Vector3(0, 6), isBoss: true);
        run.NextRoom();
        // Makes sure that drops really were carried over, or the rest would prove nothing.
        Assert.NotEqual(0, GameController.droppedItemsCount);

        int clears = 0;
        InstanceContainer.stage.onStageClearedDelayed += () => clears++;
        InstanceContainer.stage.StageClear();
        // The second call is deliberate: the delayed event must still come once.
        InstanceContainer.stage.StageClear();
        game.Run(2);
        Assert.Equal((0, 1), (GameController.droppedItemsCount, clears));
        Assert.True(game.Find<StageDoor>().isOpened);
    });

    [Fact]
    public void TheBossWalksDownTheRoomThroughTheHerosFire() => Scenario.Run(game =>
    {
        var run = new StagedRun(game);
        run.SkipToBoss();
        // The hero shoots and cannot die, so the boss has time to walk down under fire.
        run.hero.shotAble = run.hero.health.isInvincible = true;
        game.RunUntil(() => Scenes.Find<BossMushroomActor>() is not null);

        var boss = game.Find<BossMushroomActor>();
        Assert.True(game.TryRunUntil(
            () => boss.transform.position.y < 0 && boss.move!.isMoving && boss.mainAnimator!.stateName == "Walk",
            seconds: 30));
        Assert.True(boss.health.value01 < 1);
    });

    [Fact]
    public void PlanningStopsWhenEveryDropIsTaken() => Scenario.Run(game =>
    {
        Begin(game);
        // Asks for far more drops than the 29 places that exist, so planning has to stop when
        // these are full.
        ChapterSystem.chapterInfo.gemDropCount = [100, 100];
        var planner = ChapterRewardHub.instance!.dropItemManager;
        planner.dropItemDictionary.Clear();
        planner.InitDropItemSequence(["Stage1 Boss"]);
        Assert.Equal(Enumerable.Range(1, 29), planner.dropItemDictionary.Keys.Order());
    });

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1.6f)]
    public void AMobTakesItsRowTheRunsProgressAndTheMode(bool isHard, float factor) => Scenario.Run(game =>
    {
        Begin(game, isHard: isHard);
        var stats = InstanceContainer.stage.enemyGenerator!.GetComponentInChildren<StatSystem>(includeInactive: true)!;
        float[] range = ChapterSystem.chapterInfo.statMultiplier;
        // The factors multiply. If the range were 1 to 2, a progress of 0.1 would give 1.1, and
        // hard mode would raise that to 1.1 * 1.6 = 1.76 times the row's health, before the
        // enemy's own multiplier.
        float expected = TableManager.GetTable<ActorBasicStatTable>()["Enemy_ch1_1"].hp
            * float.Lerp(range[0], range[1], 0.1f) * stats.hpMultiplier * factor;
        Assert.Equal(expected, stats.ComputeStat(Stat.EType.Hp), 0.01f);
    });
}
