/*
 * Captures rooms in three ways: single rooms opened from stage data, rooms reached inside a staged
 * run, and chapter gimmicks. Empty supplies bare stage data, Redress swaps in the look of a wing
 * that is not a chapter, and Gimmick brings a run to its second floor and waits there. Several
 * methods change the shared StageBuilder, ChapterSystem or player objects, so those steps must
 * come after the room or run that creates them.
 */
using Pexmoor.Content;

namespace Pexmoor.Dev;

internal static class RoomShots
{
    /// <summary>Every wing: a fight in its first room, or the bare room if it has no stage files.</summary>
    [GalleryShot]
    private static void Wings(GameDriver game)
    {
        foreach (string id in Wing.ids)
        {
            // A numeric id is a chapter; any other id names a wing without stage data of its own.
            bool isChapter = int.TryParse(id, out int chapter);
            // A chapter without stage files yields a default tuple whose data is null, which leads
            // to the empty room below.
            var stage = isChapter ? StageFiles.Of(chapter).FirstOrDefault().data : null;
            // A wing that is not a chapter is first built as chapter 1 and then redressed.
            var room = game.OpenRoom(stage ?? Empty(isChapter ? chapter : 1, (9, 14)));
            if (!isChapter) Redress(room, id);
            game.Run(2.6f);
            game.Shot($"room-{id}");
            // Removes the room before the next wing is built; the step gives the engine time to
            // carry out the destruction.
            EngineObject.Destroy(StageBuilder.inst!.sceneObject);
            game.Step();
        }
    }

    [GalleryShot]
    private static void RoomSizes(GameDriver game)
    {
        game.OpenRoom(Empty(1, (9, 12)));
        game.Run(1.5f);
        game.Shot("room-smallest");
        game.OpenRoom(Empty(1, (24, 24)));
        // Moves the hero towards a corner of the largest map, so that the view shows its edge
        // rather than the middle.
        InstanceContainer.player.transform.position = new Vector2(-10, 10);
        game.Run(1.5f);
        game.Shot("room-largest");
    }

    /// <summary>Every object, pickup and warning, and the same room once it is cleared.</summary>
    [GalleryShot]
    private static void RoomThings(GameDriver game)
    {
        var stage = Empty(1, (9, 14));
        string[] names = ["Block1", "BlockB1", "Crate", "RewardChest", "SupplyBox", "Spikes", "BallAlong"];
        // Spreads the seven objects evenly at y = 4.5, from x = -3.6 for the first to 3.6 for the
        // last.
        stage.objcetList = [.. names.Select((name, index) => new ObjectData(name, (index * 1.2f - 3.6f, 4.5f)))];
        // The fences form a corner: three along y = 2.5, then two more down from the last one at x
        // = -2.
        stage.objcetList.AddRange(new Vector2[] { (-4, 2.5f), (-3, 2.5f), (-2, 2.5f), (-2, 1.5f), (-2, 0.5f) }
            .Select(place => new ObjectData("Fence", place)));
        stage.objcetList.Add(new ObjectData("Saw", (1, 2.5f)));
        var room = game.OpenRoom(stage, "Stage1 Boss");
        InstanceContainer.player.shotAble = false;
        room._nextStageIcon!.SetBossRoom();
        EngineObject.Instantiate(Obstacles.FirePatch, new Vector2(-3.5f, -4));

        MagneticItemObject[] pickups =
        [
            Pickups.Gold, Pickups.Gem, Pickups.Heart, Pickups.EnergyDrink, Pickups.Apple, Pickups.Ammo,
            Pickups.Materials, Pickups.Gear, Pickups.Perk,
        ];
        // Nine pickups, one unit apart, run from x = -4 to x = 4.
        foreach (var (index, pickup) in pickups.Index())
            EngineObject.Instantiate(pickup, new Vector2(index - 4, -2.5f));
        game.Run(1);
        // The warnings are spawned a second after the pickups, so that they are still showing when
        // the shot is taken 0.7 seconds later.
        EngineObject.Instantiate(SpawnWarnings.Mob, new Vector2(-3.5f, 0));
        EngineObject.Instantiate(SpawnWarnings.Boss, new Vector2(1.5f, 0.2f));
        game.Run(0.7f);
        game.Shot("room-things");

        // Clears away the pickups that are left, so they do not clutter the shot of the cleared
        // room.
        foreach (var pickup in Scenes.FindAll<MagneticItemObject>()) pickup.ReturnDestroy();
        room.StageClear();
        game.Run(1.4f);
        game.Shot("room-cleared");
    }

    /// <summary>In a run: each room with a supply box as the box lands, and the pick that touching it opens.</summary>
    [GalleryShot]
    private static void SupplyRooms(GameDriver game)
    {
        // Keeps the rooms that list an object whose template carries a SupplyBox. A name that
        // loads no template counts as having none.
        var rooms = StageFiles.chapters.SelectMany(StageFiles.Of).Where(room => room.data.objcetList.Any(entry =>
            StageBuilder.LoadTemplate<SceneObject>(entry.name, StageBuilder.OBJECT)?.GetComponent<SupplyBox>() is not null));
        StagedRun? run = null;
        foreach (var (name, _) in rooms)
        {
            int chapter = StageName.ChapterOf(name);
            // The first room creates the run, and later ones restart the same run in their own
            // chapter.
            if (run is null) run = new StagedRun(game, chapter);
            else run.Begin(chapter);
            // Puts the wanted room into the sequence before NextRoom moves on to it.
            run.sequence[1] = name;
            run.NextRoom();
            game.Run(1.2f);
            game.Shot($"room-supplies-{chapter}");
            // Standing the hero on the box counts as touching it, which opens the pick.
            run.hero.transform.position = game.Find<SupplyBox>().transform.position;
            game.Run(0.6f);
            game.Shot($"room-supplies-{chapter}-pick");
        }
    }

    /// <summary>In a run: the sign at the door to the next floor, and that floor's light.</summary>
    [GalleryShot]
    private static void RoomsOfARun(GameDriver game)
    {
        game.Open(ChapterBuilderScene.NAME);
        game.Run(0.5f);
        // Marks the current stage as the last of the first floor, which a zero-based index puts at
        // the count minus one.
        ChapterSequencer.instance!.currentStageAt0 = ChapterSystem.chapterInfo.stageCounts[0] - 1;
        StageBuilder.inst!.BuildStage(Empty(1, (9, 14)), "Stage1 1");
        game.Run(9);
        game.Shot("room-next-floor");

        ChapterSystem.currentSubChapter1 = 2;
        // The light has to be updated by hand, because the floor number was set directly.
        InstanceContainer.stageAmbientColorController.UpdateMaterial();
        StageBuilder.inst.StageLoad("Stage1 3");
        game.Run(2);
        game.Shot("room-second-floor");
    }

    [GalleryShot]
    private static void Spikes(GameDriver game) => Gimmick(game, 2);

    [GalleryShot]
    private static void Darkness(GameDriver game) => Gimmick(game, 3);

    [GalleryShot]
    private static void FloorBeams(GameDriver game) => Gimmick(game, 6);

    [GalleryShot]
    private static void LaserBlocks(GameDriver game) => Gimmick(game, 7);

    [GalleryShot]
    private static void Shrinking(GameDriver game)
    {
        Gimmick(game, 8);
        // Jumps to the end of the shrinking instead of waiting for it; the step applies it before
        // the shot.
        ObjectSmallerController.inst!.progress = 1;
        game.Step();
        game.Shot("gimmick-8-smallest");
    }

    [GalleryShot]
    private static void BurningShots(GameDriver game) => Gimmick(game, 9);

    [GalleryShot]
    private static void BlackHole(GameDriver game) => Gimmick(game, 10);

    [GalleryShot]
    private static void Bombs(GameDriver game)
    {
        Gimmick(game, 5);
        // Killing the mobs sets off their bombs. One second later the fuse is showing, and another
        // 1.05 seconds brings the burst.
        foreach (var mob in Scenes.FindAll<MobActor>()) mob.health.ForceDie();
        game.Run(1);
        game.Shot("gimmick-5-fuse");
        game.Run(1.05f);
        game.Shot("gimmick-5-burst");
    }

    private static void Gimmick(GameDriver game, int chapter1)
    {
        new StagedRun(game, chapter1).SkipToSubChapter(2);
        // The large health pool keeps the hero alive through the five-second wait.
        InstanceContainer.player.health.Initialize(5000);
        game.Run(5);
        game.Shot($"gimmick-{chapter1}");
    }

    private static StageData Empty(int chapter, Vector2 size) => new() { chapterNumber = chapter, mapSize = size };

    /// <summary>
    /// Builds the wing's prefab to the size and wall thickness of the existing room, then hides
    /// that room's own scenery so the two do not overlap.
    /// </summary>
    private static void Redress(StageController room, string wing)
    {
        var template = Resources.Require<StageController>($"StageBuilder/StagePrefab/Stage {wing}");
        EngineObject.Instantiate(template).Initialization(room.mapSize, room.wallThick);
        room.sceneObject.SetActive(false);
    }
}
