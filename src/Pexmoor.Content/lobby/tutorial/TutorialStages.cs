namespace Pexmoor.Content;

/// <summary>The five rooms of the first run, and the scene that stays loaded through them.</summary>
internal static class TutorialStages
{
    private const int COINS_PER_MOB = 4, BOSS_COINS = 30;

    /// <summary>As a wave's time: the next one waits until this one is beaten.</summary>
    private const float UNTIMED = 0;

    /// <summary>Damage, rate of fire and burning; then the three showiest ways to shoot.</summary>
    private static DroppableObject FirstPerk => field ??= Perk(rewardIndex: 1, 201, 213, 204);

    private static DroppableObject SecondPerk => field ??= Perk(rewardIndex: 2, 100, 215, 217);

    [Scene(InGameTutorial.SCENE_NAME)]
    private static void Marker(Scene scene) =>
        scene.Add("InGameTutorial").AddComponent(new InGameTutorial { modulePrefab = FirstPerk });

    /// <summary>A long aisle to walk and dash along.</summary>
    [Scene("Tutorial Stage 1")]
    private static void Walk(Scene scene)
    {
        AddRoom(scene, "Aisle", (9, 14), Mirrored((4, -3.5f), (3, -3.5f), (4, 0.5f), (3, 0.5f), (4, 6.5f), (3, 6.5f)));
        scene.Add("Charger").AddComponent<DashFastCharger>();
    }

    /// <summary>The second wave is held back until the script has handed out the first perk.</summary>
    [Scene("Tutorial Stage 2")]
    private static void FirstFight(Scene scene) => AddWaves(
        AddRoom(scene, "Slimes", (9, 14), Mirrored((4, 6.5f), (4, -2.5f))),
        [Mob(Mobs.Slime, -2.5f, 3), Mob(Mobs.Slime, 0, 4.5f), Mob(Mobs.Slime, 2.5f, 3)],
        [Mob(Mobs.Slime, -3, 2), Mob(Mobs.Slime, -1.2f, 4.5f), Mob(Mobs.Slime, 1.2f, 4.5f), Mob(Mobs.Slime, 3, 2)])
        .monsterClearWaveSkip = false;

    /// <summary>The first shots, and cover from them.</summary>
    [Scene("Tutorial Stage 3")]
    private static void Cover(Scene scene) => AddWaves(
        AddRoom(scene, "Cover", (9, 14), Mirrored((2, -1.5f), (3, -1.5f), (4, 6.5f), (3, 6.5f))),
        [Mob(Mobs.Cactus, -2, 4), Mob(Mobs.Cactus, 2, 4), Mob(Mobs.Slime, 0, 2)]);

    [Scene("Tutorial Stage 4")]
    private static void Crowd(Scene scene) => AddWaves(
        AddRoom(scene, "Crowd", (9, 14), Mirrored((4, 0.5f), (3, 0.5f), (4, -4.5f))),
        [Mob(Mobs.Worm, -2.5f, 4), Mob(Mobs.Slime, 0, 2.5f), Mob(Mobs.Worm, 2.5f, 4)],
        [Mob(Mobs.Slime, -2, 2.5f), Mob(Mobs.Mushroom, 0, 4.5f, SecondPerk), Mob(Mobs.Slime, 2, 2.5f)]);

    [Scene("Tutorial Stage 5")]
    private static void Boss(Scene scene)
    {
        var room = AddRoom(scene, "Boss", (11, 15), Mirrored((5, 7), (4, 7), (5, -5)));
        room.enemyGenerator!.warnTemplate = SpawnWarnings.Boss;
        AddWaves(room, [Placed(SlimeBosses.Drip, 0, 3, [.. Coins(BOSS_COINS)])]);
    }

    private static StageController AddRoom(Scene scene, string name, Vector2 size, IEnumerable<Vector2> blocks)
    {
        var room = RoomKit.Build(Greenhouse.Look, new TutorialDoor()).Require<StageController>().Named(name);
        room.Resize(size);
        foreach (var place in blocks)
        {
            string block = MathF.Abs(place.y) < size.y / 2 - 1 ? "Block1" : "BlockB1";
            room.sceneObject.AddChild(StageBuilder.LoadTemplate<SceneObject>(block, StageBuilder.OBJECT)!.Copy())
                .transform.localPosition = place;
        }
        return scene.Add(room);
    }

    /// <summary>The starter is a later root than the room, so that it finds the enemies awake.</summary>
    private static EnemyGeneratorInitializer AddWaves(StageController room, params SceneObject[][] waves)
    {
        var runner = room.enemyGenerator!;
        foreach (var (index, enemies) in waves.Index())
        {
            var wave = runner.sceneObject.AddChild($"Wave {index}");
            wave.AddComponent<EnemyWave>();
            Array.ForEach(enemies, enemy => wave.AddChild(enemy));
        }
        return room.sceneObject.scene!.Add("Wave starter")
            .AddComponent(new EnemyGeneratorInitializer { enemyGenerator = runner, waveTime = UNTIMED });
    }

    private static SceneObject Mob(Actor template, float x, float y, params DroppableObject[] prizes)
    {
        var mob = Placed(template, x, y, [.. Coins(COINS_PER_MOB), .. prizes]);
        mob.Require<StatSystem>().statKey = "tutorial_mob";
        return mob;
    }

    private static SceneObject Placed(Actor template, float x, float y, DroppableObject[] drops)
    {
        var enemy = template.sceneObject.Copy();
        enemy.transform.localPosition = new Vector2(x, y);
        enemy.AddComponent(new CustomDropContainer { _dropAbleObjects = drops });
        return enemy;
    }

    private static IEnumerable<DroppableObject> Coins(int count) =>
        Enumerable.Repeat(Pickups.Gold.Require<DroppableObject>(), count);

    private static IEnumerable<Vector2> Mirrored(params Vector2[] places) =>
        places.Concat(places.Select(place => new Vector2(-place.x, place.y)));

    /// <summary>It flies to the hero from anywhere, since the script waits for it.</summary>
    private static DroppableObject Perk(int rewardIndex, params int[] moduleIds) => Pickups.PerkChip(
            new CustomModuleRewardItem { moduleIds = moduleIds, tutorialRewardIndex = rewardIndex, dropableRange = 30 })
        .Require<DroppableObject>();
}
