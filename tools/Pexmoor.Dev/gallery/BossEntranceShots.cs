/*
 * Photographs bosses in three ways: the entrance and fight of a chapter opened in boss-only mode,
 * the boss rooms of chapters 1 to 10, and five named bosses in the animator states they reach. The
 * last two repeat one cycle: open a room, stop the hero from shooting and make him invincible,
 * take the pictures, then kill the boss and let six seconds pass before the next room.
 */
namespace Pexmoor.Dev;

internal static class BossEntranceShots
{
    [GalleryShot]
    private static void BossEntrance(GameDriver game)
    {
        ChapterSystem.SetChapter(1, 1, ChapterSystem.GameMode.BOSS_ONLY_FOR_DEBUG);
        game.Open("ChapterBuilder");
        // The boost offer may come before the boss name or not at all, so either ends this wait.
        // If the name is already showing, the second wait passes at once.
        game.RunUntil(() => ChapterSystem.currentScreenState == ChapterSystem.ScreenState.BossNameDisplay || game.CanPress("SkipBoosts"));
        game.TryPress("SkipBoosts");
        game.RunUntil(() => ChapterSystem.currentScreenState == ChapterSystem.ScreenState.BossNameDisplay);
        game.Run(1.3f);
        game.Shot("boss-entrance");

        // Lasts as long as the longest wait for bullets below, so the hero lives to see the
        // picture.
        InstanceContainer.player.health.SetForceInvincibleDuration(120);
        InstanceContainer.player.shotAble = false;
        game.RunUntil(() => Scenes.FindAll<BulletProjectile>().Length > 14, seconds: 120);
        game.Shot("boss-fight");

        game.Find<BossActorBase>().health.ForceDie();
        game.Run(1.5f);
        game.Shot("boss-death");
    }

    /// <summary>Every chapter's boss in its own room.</summary>
    [GalleryShot]
    private static void BossRooms(GameDriver game)
    {
        foreach (int chapter in Enumerable.Range(1, 10))
        {
            // First throws if a chapter has no stage file with "Boss" in its name.
            game.OpenRoom(StageFiles.Of(chapter).First(file => file.name.Contains("Boss")).data, $"Stage{chapter} Boss");
            var hero = InstanceContainer.player;
            hero.shotAble = false;
            hero.health.SetForceInvincibleDuration(60);
            game.RunUntil(() => Clock.timeScale == 0);
            game.RunUntil(() => Clock.timeScale == 1);

            var boss = game.Find<BossActorBase>();
            // Keeps a fixed distance of five units below the boss, wherever the room's data puts
            // it.
            hero.transform.position = boss.transform.position + Vector3.down * 5;
            game.Run(1.2f);
            game.Shot($"boss-room-{chapter}");
            boss.health.ForceDie();
            game.Run(6);
            // Turns the camera's position limit on again before the next room is opened.
            InstanceContainer.cameraPositionController.positionLimit = true;
        }
    }

    /// <summary>Each of these bosses in the thick of every attack that its animator shows.</summary>
    [GalleryShot]
    private static void BossAttacks(GameDriver game)
    {
        foreach (string name in (string[])["Magician", "Slime", "Mushroom2", "Atom", "Galactic"])
        {
            var wave = new WaveData { monsterList = [new MonsterData($"Boss{name}", (0, 3))] };
            float size = name == "Galactic" ? 24 : 13;
            game.OpenRoom(new StageData { chapterNumber = 1, mapSize = (size, size), wave = [wave] }, "Stage1 Boss");
            InstanceContainer.player.shotAble = false;
            InstanceContainer.player.health.SetForceInvincibleDuration(300);
            InstanceContainer.player.transform.position = (-1, -4, 0);
            game.Run(4);

            var boss = game.Find<BossActorBase>();
            // Starts with the states that are not to be photographed. Add returns true only for a
            // state not yet in the set, so the wait below both finds a new attack and marks it as
            // done. A repeated attack is passed over, and the loop ends once 40 seconds bring
            // nothing new.
            HashSet<string> seen = ["Idle", "Walk", "Hop", "Glide"];
            while (game.TryRunUntil(() => seen.Add(boss.mainAnimator!.stateName), seconds: 40))
            {
                string attack = boss.mainAnimator!.stateName;
                // The delay depends on the state: 4.6 seconds for Laser, 3.4 for Shower and the
                // charges, 1.8 for the rest.
                game.Run(attack switch { "Laser" => 4.6f, "Shower" or "Charge0" or "Charge1" or "Charge2" => 3.4f, _ => 1.8f });
                game.Shot($"boss-{name}-{attack}".ToLowerInvariant());
            }
            boss.health.ForceDie();
            game.Run(6);
            InstanceContainer.cameraPositionController.positionLimit = true;
        }
    }
}
