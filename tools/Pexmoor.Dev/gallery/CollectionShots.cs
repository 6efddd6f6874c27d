/*
 * Photographs the weapon pages of the lobby, the pictures made for sharing a weapon, the unlocking
 * of a weapon after a run, and the missions. Each shot first sets up the profile and then walks
 * through the screens by pressing named buttons, so a press relies on what the one before it
 * opened. Shoot joins a press, a wait and a picture, and RunDrawn does the waiting.
 */
using static Common.ProfileData.WeaponInfo;

namespace Pexmoor.Dev;

/// <summary>The weapon collection, its shared pictures, and the missions.</summary>
internal static class CollectionShots
{
    [GalleryShot]
    private static void WeaponCollection(GameDriver game)
    {
        game.OpenLobby(profile =>
        {
            profile.gold = 9000;
            // Weapons 1 and 2 become owned, 3 and 4 only unlocked. The presses below rely on this:
            // item 4 is shot as for sale and item 1 as owned.
            foreach (int id in new[] { 1, 2, 3, 4 })
                profile.weaponInfos[id].weaponState = id < 3 ? WeaponState.Owned : WeaponState.Unlocked;
            profile.weaponInfos[WeaponId.BUBBLE_GUN].weaponLevel = 2;
            profile.weaponInfos[WeaponId.GATLING].weaponLevel = 10;
        });
        Shoot(game, "TabWeapons", "weapons");
        Shoot(game, "WeaponInfoItem4", "weapon-for-sale");
        Shoot(game, "Rent", "weapon-rent");
        game.Press("DialogRentWeapon/Close");
        game.Press("CloseWeapon");
        Shoot(game, "WeaponInfoItem1", "weapon-owned");
        Shoot(game, "LevelUpWeapon", "weapon-ability");
        Shoot(game, "ShareAbility", "weapon-share");
        game.Press("No");
        game.Press("OK");
        game.Run(1);
        // The pointer goes down and is not released, so the picture shows the ability while it is
        // held.
        game.PointerDown(Scenes.FindByName("Ability0")!.transform.position);
        game.Run(0.5f);
        game.Shot("weapon-ability-held");
    }

    [GalleryShot]
    private static void WeaponPictures(GameDriver game)
    {
        game.OpenLobby(_ => game.UnlockChapter(6));
        foreach (int id in game.Profile.weaponInfos.Keys)
        {
            var question = Dialog.Show<DialogQuestionWeaponShare>()!.SetWeapon(id);
            RunDrawn(game, seconds: 2);
            // Saves the pixels of the dialog's own render texture instead of the whole screen.
            game.Shot($"weapon-picture-{id}", ((RenderTexture)question._rawImage.texture!).Read());
            game.Press("No");
        }
    }

    [GalleryShot]
    private static void WeaponUnlockShare(GameDriver game)
    {
        game.OpenFoundation();
        // Takes the experience from the level table, so that giving up the run leads to the unlock
        // awaited below.
        game.Profile.exp = TableManager.GetTable<PlayerLevelInfoTable>()[1].exp;
        new StagedRun(game).GiveUp();
        game.RunUntil(() => game.CanPress("ShareUnlock"));
        game.Run(1);
        game.Shot("weapon-unlock");
        Shoot(game, "ShareUnlock", "weapon-unlock-share");
    }

    [GalleryShot]
    private static void MissionScreen(GameDriver game)
    {
        game.PassTitle(skipTutorial: true);
        game.OpenLobby();
        MissionManager.Event(MissionType.KillMonster, value: 120);
        MissionManager.Event(MissionType.KillBoss, value: 3, notShowCompletePopup: true);
        MissionManager.Event(MissionType.ChapterPlay, value: 2);
        game.Shot("missions-button");
        // Set after the button has been shot and before the page is opened.
        game.Profile.dailyPoint = 40;
        game.Press("Missions");
        Shoot(game, "Mission1/Claim", "missions-daily");
        Shoot(game, "AchievementTab", "missions-achievements");
    }

    private static void Shoot(GameDriver game, string button, string name)
    {
        game.Press(button);
        RunDrawn(game, seconds: 2);
        game.Shot(name);
    }

    /// <summary>The driver only paints when asked, and a showcase keeps the last frame that was painted.</summary>
    private static void RunDrawn(GameDriver game, float seconds)
    {
        // The game steps after each pass of the loop. Unscaled time is counted, so the wait also
        // ends while the time scale is 0.
        for (float end = Clock.unscaledTime + seconds; Clock.unscaledTime < end; game.Step())
        {
            // Only the painting matters here, so the captured picture is dropped and can be as
            // small as 72 by 128.
            if (Scenes.Find<ShareWeaponController>() is { _cameraObject.activeSelf: true }) game.painter.Capture(72, 128);
        }
    }
}
