/*
 * Builds single rooms and checks their walls, obstacles, chests, crates and supply boxes, as well
 * as the rules that stage data must meet. Most tests describe a room as data, through Stage or
 * Open, let the driver build it, run the game for a while and then look at positions, health and
 * colliders. Others use an arena or a whole run, where the hero's character or the sequence of
 * rooms matters. Coordinates have their origin at the middle of the room, and the hero enters at
 * the bottom, near (0, -6).
 */
using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public sealed class RoomTests
{
    [Theory]
    [InlineData(9, 12)]
    [InlineData(24, 24)]
    public void TheWallsStandAtTheEdgesOfAnyRoom(int width, int height) => Scenario.Run(game =>
    {
        var stage = Stage();
        stage.mapSize = (width, height);
        var room = game.OpenRoom(stage);
        game.Step(5);

        foreach (var side in Heading.AXES)
        {
            // Casts from the middle of the room, so the distance to a wall is half the room's size
            // along that axis: 4.5 and 6 for a room of 9 by 12. A ray that hits nothing has no
            // value and fails the test at once.
            var hit = Physics.Raycast(Vector2.zero, side, Walls.REACH, Walls.mask)!.Value;
            Assert.True(Walls.IsRoomWall(hit.collider));
            Assert.Equal((side * stage.mapSize).magnitude / 2, hit.distance, tolerance: 0.03f);
        }
        // Whole division: a height of 12 shows 2 windows and a height of 24 shows 4.
        Assert.Equal(height / 5, room._windowList.Count(window => window.sceneObject.activeSelf));
    });

    /// <summary>
    /// Every room of every chapter with all its waves out at once, for a few seconds: whatever is placed, hops or
    /// charges about stands with all of its body within the walls.
    /// </summary>
    [Fact]
    public void NothingThatFightsStandsInAWall() => Scenario.Run(game =>
    {
        const float GRAZE = 0.03f;
        // Faults are gathered over all rooms, so that one failure lists every offender and not
        // just the first.
        List<string> faults = [];
        foreach (var (name, data) in StageFiles.chapters.SelectMany(StageFiles.Of))
        {
            // Enemies of the room before would otherwise be measured against the walls of this
            // one. The list is copied first because destroying actors can change it during the
            // loop.
            foreach (var left in Team.GetActors(Team.EType.Enemy).ToList()) EngineObject.Destroy(left.sceneObject);
            var room = game.OpenRoom(data, name);
            (InstanceContainer.player.health.isInvincible, InstanceContainer.player.shotAble) = (true, false);
            // Calls for waves until there are none left, without waiting for the one before to be
            // beaten.
            while (room.enemyGenerator!.ActiveNextWave()) { }
            for (int look = 0; look < 4; look++)
            {
                game.Run(1);
                var half = room.mapSize / 2;
                // The query runs afresh at each look, so enemies that have appeared or gone since
                // the last one are taken into account. Crates are actors of the enemy team too,
                // but they do not fight.
                var fighters = Team.GetActors(Team.EType.Enemy)
                    .Where(enemy => enemy is not CrateActor && enemy.sceneObject.activeInHierarchy);
                foreach (var enemy in fighters)
                {
                    // Measures the edge of the body, not its middle: with half a width of 4.5 and
                    // a radius of 0.5, x may reach 4.03 at most, the graze included.
                    var (at, radius) = (enemy.transform.position, enemy.Require<CircleCollider>().radius);
                    if (MathF.Abs(at.x) + radius > half.x + GRAZE || MathF.Abs(at.y) + radius > half.y + GRAZE)
                        faults.Add($"{enemy.name} of {name} at {at}");
                }
            }
        }
        Assert.Empty(faults);
    });

    /// <summary>
    /// The plants that stand along the side walls grow over the walls and beyond them: all along either wall, the
    /// floor under a hero who is pressed against it shows none of them.
    /// </summary>
    [Fact]
    public void TheSideWallsPlantsLeaveTheFloorAtTheWallsBare() => Scenario.Run(game =>
    {
        var room = game.OpenRoom(Stage());
        game.Step(2);
        var (half, radius) = (room.mapSize / 2, InstanceContainer.player.Require<CircleCollider>().radius);
        foreach (var renderer in Scenes.FindAll<Renderer>())
        {
            // Switches off everything but the upright rows of plants at the sides, so that any
            // pixel in the picture that is not the ink of the background belongs to a plant.
            renderer.enabled = renderer is Scenery { _region: Scenery.Region.Sides } row
                && row.transform.localRotation == Figure.uprightRotation;
        }
        var (eye, picture) = (InstanceContainer.mainCamera, game.painter.Capture());
        List<string> faults = [];
        foreach (float side in new[] { -1f, 1f })
        {
            // Walks the hero's place along the wall in steps of 0.25, from one corner to the
            // other, with the body just touching the wall. The middle and the four outermost
            // points of the body are tested at each step.
            for (float y = radius - half.y; y <= half.y - radius; y += 0.25f)
            {
                var hero = new Vector2(side * (half.x - radius), y);
                foreach (var foot in new Vector2[] { (0, 0), (-radius, 0), (radius, 0), (0, -radius), (0, radius) })
                {
                    var seen = eye.WorldToScreenPoint(hero + foot);
                    // Screen coordinates count from the bottom and the picture's rows from the
                    // top, so y is turned over.
                    var pixel = picture.GetPixel((int)seen.x, picture.height - 1 - (int)seen.y);
                    if (pixel.ToHex() != Palette.Ink.ToHex()) faults.Add($"{hero + foot}");
                }
            }
        }
        Assert.Empty(faults);
    });

    [Fact]
    public void TheClearSinksBlocksBreaksCratesAndDisarmsTraps() => Scenario.Run(game =>
    {
        var room = Open(game, ("Block1", 0, 0), ("Fence", 0, 1), ("Crate", 0, 2), ("Crate", 2, 2), ("Spikes", 0, 3));
        int broken = 0;
        // Counts each broken crate. The one at (2, 2) lies off the hero's path, so a count of 2
        // shows that the clear breaks them and not the hero walking through.
        CrateActor.onBroken += _ => broken++;
        game.HoldKey(Key.W, true);
        game.Run(2);
        // The key stays down, but the block at (0, 0) holds the hero up just below it.
        Assert.InRange(hero.transform.position.y, -1.2f, -0.5f);
        Assert.Equal(Row("ch1_crate").hp, game.Find<CrateActor>().health.value);

        room.StageClear();
        // The key is still held, so the hero now walks through the places of the block, the fence,
        // the crate and the spikes. Full health at the end shows that the spikes did nothing.
        game.RunUntil(() => hero.transform.position.y > 6);
        Assert.Equal((2, hero.health.maxValue), (broken, hero.health.value));
    });

    [Theory]
    [InlineData("Spikes", false)]
    [InlineData("BallAcross", false)]
    [InlineData("Saw", true)]
    public void AHazardHurtsTheHeroAndOnlyTheSawHurtsOthers(string hazard, bool isSaw) => Scenario.Run(game =>
    {
        // One hazard lies at the hero's entrance and the other under the crate, so both are
        // touched from the start.
        Open(game, (hazard, 0, 3), ("Crate", 0, 3), (hazard, 0, -6));
        game.Run(0.2f);

        var crate = game.Find<CrateActor>().health;
        Assert.Equal(isSaw ? 60 : Row("Enemy_ch1_1").attack, hero.health.maxValue - hero.health.value);
        Assert.Equal(isSaw, crate.value < crate.maxValue);
    });

    [Theory]
    [InlineData("BallAcross", 1, 0)]
    [InlineData("BallAlong", 0, -1)]
    public void ABallKeepsToItsLineBetweenTheWalls(string name, int x, int y) => Scenario.Run(game =>
    {
        Open(game, (name, 2, 2));
        var ball = game.Find<SphereObstacle>();
        // The ball must head one way, then the other, then back again, each within ten seconds, so
        // it has turned round at least twice. The narrow tolerance rules out any slant in those
        // headings.
        foreach (int sign in new[] { -1, 1, -1 })
            game.RunUntil(() => Vector2.Distance(ball.forwardVector, new Vector2(x, y) * sign) < 0.01f, seconds: 10);
    });

    [Fact]
    public void AFirePatchBurnsAndGoesOut() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        var patch = EngineObject.Instantiate(Obstacles.FirePatch, arena.heroPosition);
        patch.owner = arena.Target((0, 6), attack: 20);
        game.Run(0.1f);
        Assert.Equal(20, hero.health.maxValue - hero.health.value);
        Assert.True(hero.buffSystem!.HasBuff<BuffBurn>());

        // Moves the hero off the patch, which then ends in two steps: its collider is switched off
        // first, and the object itself is gone a second later.
        arena.PlaceHero((3, 0));
        game.Run(6);
        Assert.False(patch._collider.enabled);
        game.Run(1);
        Assert.False(patch.Exists());
    });

    [Fact]
    public void FencesJoinTheirNeighboursButNotThoseOfTheLastRoom() => Scenario.Run(game =>
    {
        // This fence would be the upper neighbour of the one at (3, 3) in the next room, if it
        // were still counted.
        Open(game, ("Fence", 3, 4));
        Open(game, ("Fence", 0, 0), ("Fence", 1, 0), ("Fence", 0, 1), ("Fence", 3, 3));
        game.Step();

        var arms = Scenes.FindAll<FourConnectivityObject>().Select(fence => string.Join(' ',
            new[] { fence._leftObject!, fence._rightObject!, fence._upObject!, fence._downObject! }
                .Where(arm => arm.activeSelf).Select(arm => arm.name)));
        // The fence at (0, 0) has neighbours to the right and above, hence "right up". The one at
        // (1, 0) has a neighbour on one side only and is drawn straight, "left right", and
        // likewise (0, 1) gives "up down". The one at (3, 3) stands alone and shows all four arms;
        // with the old fence as its neighbour it would show "up down".
        Assert.Equal(["left right", "left right up down", "right up", "up down"], arms.Order());
    });

    [Fact]
    public void TheChestIsShotOpenOnlyOnceItHasLanded() => Scenario.Run(game =>
    {
        Open(game, ("RewardChest", 0, -2));
        var chest = game.Find<RewardChest>().actor;
        game.Step(5);
        Assert.False(chest.health.ableToTargeting);
        // Nothing is pressed: the hero fires unasked once the chest can be targeted.
        game.RunUntil(() => chest.health.isDie);
        game.Step(2);
        Assert.False(chest.Require<Collider>().enabled);
    });

    [Fact]
    public void AChestBrokenAfterTheClearPutsAwayItsGaugeAndSendsItsPickupsToTheHero() => Scenario.Run(game =>
    {
        var run = new StagedRun(game);
        var chest = EngineObject.Instantiate(Containers.Chest, new Vector3(0, 4)).Require<Health>();
        // The chest is itself an actor of the enemy team and must be spared.
        foreach (var enemy in Team.GetActors(Team.EType.Enemy).Where(actor => actor.health != chest))
            EngineObject.Destroy(enemy.sceneObject);
        InstanceContainer.stage.StageClear();
        game.RunUntil(() => game.Find<StageDoor>().isOpened);
        game.Run(1);
        // The gauge is still shown after the clear, so its vanishing below is due to the chest's
        // end.
        Assert.True(chest.indicatorInstance!.sceneObject.activeSelf);

        int gold = run.ledger.storedGold;
        chest.ForceDie();
        game.Step();
        Assert.False(chest.indicatorInstance.sceneObject.activeSelf || chest.ableToTargeting);
        Assert.NotEqual(0, GameController.droppedItemsCount);
        game.RunUntil(() => InstanceContainer.uiRandomReward.isShown);
        game.Press("Offer0");
        game.Press("TakePerk");
        // The pickups are on the ground at first, and none may be left two seconds after the perk
        // was taken. The higher gold shows that they were collected and did not merely vanish.
        game.RunUntil(() => GameController.droppedItemsCount == 0, seconds: 2);
        Assert.True(run.ledger.storedGold > gold);
    });

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void OnlyTheGardenerFindsApplesInCrates(int character, bool finds) => Scenario.Run(game =>
    {
        var arena = game.OpenArena(character: character);
        // Sets the crates in three rows of nine: index 13 stands at (0, 4). ToList makes the
        // spawning happen here, before the step that follows.
        var crates = Enumerable.Range(0, 27)
            .Select(index => arena.Spawn(Containers.Crate, (index % 9 - 4, 3 + index / 9))).ToList();
        game.Step();
        crates.ForEach(crate => crate.Require<Health>().ForceDie());

        var apples = Scenes.FindAll<HpCustomRecoverItem>().ToList();
        // Apples turn up by chance, so the gardener must find some but not one in every crate,
        // from 1 to 26. Another character must find none.
        Assert.InRange(apples.Count, finds ? 1 : 0, finds ? crates.Count - 1 : 0);
        Assert.All(apples, apple => Assert.Equal(0.06f, apple.healthRecoverPercent, tolerance: 0.001f));
    });

    /// <summary>The room of a real run, held in the sequence: its box comes down, and touching it offers a perk.</summary>
    [Fact]
    public void ASupplyRoomOffersAPerkAndLetsTheRunGoOn() => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        PowerProfile.For(1).Apply(game.Profile, WeaponId.BLASTER);
        game.Press("Play");
        game.RunUntil(() => ChapterSequencer.instance is { sequence.Count: > 1 } && InstanceContainer.stage is not null);
        const string SUPPLIES = "Stage1 12";
        // Entry 1 is the room after the current one, so the bot must first win its way out of the
        // first room.
        ChapterSequencer.instance!.sequence[1] = SUPPLIES;

        var bot = new Bot(game, new Loadout());
        bot.PlayUntil(() => InstanceContainer.stage.name == SUPPLIES && Scenes.Find<SceneLoadOverlay>() is null);
        // Counted on arrival, so perks picked up on the way do not spoil the comparison at the
        // end.
        int perks = PerkCount();
        var box = game.Find<SupplyBox>();
        Assert.Equal(0, InstanceContainer.stage.enemyGenerator!.totalEnemiesCount);
        Assert.Equal("", InstanceContainer.indicatorController._subText.text);
        bot.PlayUntil(() => box.isTriggered);
        game.RunUntil(() => InstanceContainer.uiRandomReward.isShown);
        bot.PlayUntil(() => InstanceContainer.stage.name != SUPPLIES && Scenes.Find<SceneLoadOverlay>() is null);
        Assert.Equal(perks + 1, PerkCount());

        static int PerkCount() => ModuleSystem.inst!.moduleIds.Count(id => id != 0);
    });

    [Theory]
    [InlineData("Nothing", "2,0", "There is no object")]
    [InlineData("Block1", "0,-6", "The entrance is blocked")]
    [InlineData("Spikes", "-4,0 -3,0 -2,0 -1,0 0,0 1,0 2,0 3,0 4,0", "No way leads")]
    [InlineData("Block1", "4,6", "has no room to stand")]
    [InlineData("Block1", "3,7 3,6 3,5 4,5", "cannot be hit")]
    [InlineData("SupplyBox", "0,3", "A supply box")]
    [InlineData("Crate", "1,0", "the boss's place")]
    public void TheCheckNamesWhatSpoilsARoom(string thing, string places, string fault) => Scenario.Run(game =>
    {
        game.OpenFoundation();
        var stage = Stage();
        stage.wave.Add(new WaveData { monsterList = [new MonsterData("Slime", (4, 6))] });
        // The room passes the check before anything is placed, so the fault found below must come
        // from the objects.
        Assert.Empty(StageRules.Faults("Stage1 Boss", stage));

        // Each case spoils the room in one way. Nine spikes from x = -4 to 4 close its whole
        // width, and a block at (4, 6) stands where the slime does. Blocks at (3, 7), (3, 6), (3,
        // 5) and (4, 5) shut the slime into its corner.
        stage.objcetList = [.. places.Split(' ').Select(place => place.Split(','))
            .Select(place => new ObjectData(thing, (int.Parse(place[0]), int.Parse(place[1]))))];
        Assert.Contains(StageRules.Faults("Stage1 Boss", stage), found => found.Contains(fault));
    });

    [Fact]
    public void EveryEntryOfAPackagedRoomIsCheckedAndBuilt() => Scenario.Run(game =>
    {
        var rooms = StageFiles.Of(1).ToList();
        // Chapter 1 is at index 0 of the build data, and it has one room more than its level
        // count.
        Assert.Equal(StageBuildData.Load().chapterData[0].levelCount + 1, rooms.Count);

        var stage = rooms[0].data;
        int enemies = stage.wave.Sum(wave => wave.monsterList.Count);
        Assert.Equal(enemies, game.OpenRoom(stage).enemyGenerator!.totalEnemiesCount);
    });

    /// <summary>
    /// Looked up at each use, because a newly opened room may bring a new hero.
    /// </summary>
    private static PlayerActor hero => InstanceContainer.player;

    private static ActorBasicStatRow Row(string key) => TableManager.GetTable<ActorBasicStatTable>()[key];

    /// <summary>
    /// Returns new data at each call, so a test can change its size or contents without touching
    /// another's.
    /// </summary>
    private static StageData Stage() => new() { chapterNumber = 1, mapSize = (9, 14) };

    /// <summary>A boss room, since that does not clear itself for want of waves.</summary>
    private static StageController Open(GameDriver game, params (string name, float x, float y)[] things)
    {
        var stage = Stage();
        stage.objcetList = [.. things.Select(thing => new ObjectData(thing.name, (thing.x, thing.y)))];
        return game.OpenRoom(stage, "Stage1 Boss");
    }
}
