/*
 * Captures the screens that appear during and after a run: the HUD, pause, perk choice, revival
 * and results. Most methods start from Furnished, which begins a run and fills it with fixed perks
 * and rewards, so that the lists have content. They then move the run on through StagedRun and
 * press buttons on the screens that open, which makes the order of steps matter.
 */
namespace Pexmoor.Dev;

internal static class RunScreenShots
{
    [GalleryShot]
    private static void RunHud(GameDriver game)
    {
        var run = Furnished(game);
        game.Run(1.2f);
        game.Shot("run-banner");
        // Shooting is turned on after the banner shot, so the fight shows in the HUD shot.
        run.hero.shotAble = true;
        game.Run(3.2f);
        game.Shot("run-hud");

        run.SkipToBoss();
        // Protects the hero for 11 of the 12 seconds that the boss room runs before its shot.
        run.hero.health.SetForceInvincibleDuration(11);
        game.Run(12);
        game.Shot("run-hud-boss");
    }

    [GalleryShot]
    private static void RunPauseAndPerks(GameDriver game)
    {
        Furnished(game);
        game.Run(3.5f);
        game.Press("Pause");
        game.Run(0.6f);
        game.Shot("run-pause-plain");
        // Slot1 is held down during the shot, to show what the pause screen displays under a
        // press.
        game.PointerDown(Scenes.FindByName("Slot1")!.transform.position);
        game.Run(0.4f);
        game.Shot("run-pause");
        game.PointerUp();
        game.Press("Resume");

        ChapterSystem.TryShowModuleReward(ChapterSystem.ModuleRewardType.Normal);
        // Replaces the offer with fixed perk ids, so that the shot shows the same choice each
        // time.
        InstanceContainer.uiRandomReward.CustomRefresh([222, 217, 204, 205, 208]);
        game.Run(0.8f);
        game.Press("Offer1");
        game.Run(0.6f);
        game.Shot("run-perks");
        game.Press("Unlock");
        // The unlock asks for an ad, which must be watched before the extra offers open.
        game.WatchAd();
        game.Run(0.4f);
        game.Shot("run-perks-unlocked");
    }

    [GalleryShot]
    private static void RunPauseAtStart(GameDriver game)
    {
        // A bare run without Furnished, so the pause screen has no added perks or rewards to list.
        _ = new StagedRun(game);
        game.Run(3.5f);
        game.Press("Pause");
        game.Run(0.6f);
        game.Shot("run-pause-start");
    }

    [GalleryShot]
    private static void RunGameOver(GameDriver game)
    {
        var run = Furnished(game);
        game.Run(3.5f);
        // Set before the death, so that the continue screen already shows the free revivals.
        game.Profile.freeRevivalCount = 2;
        run.Die();
        game.Run(1.7f);
        game.Shot("run-continue");
        game.Press("Revive");
        game.Run(0.7f);
        game.Shot("run-revival");
        // The revival leads to a perk choice. It has to be closed before the hero can die a second
        // time and reach the game over screen.
        game.RunUntil(() => InstanceContainer.uiRandomReward.isShown);
        InstanceContainer.uiRandomReward.Close();
        run.Die();
        game.Run(3.2f);
        game.Shot("run-game-over");
    }

    [GalleryShot]
    private static void RunCleared(GameDriver game)
    {
        var run = Furnished(game, ChapterSystem.GameMode.Hard);
        // Set before the run is cleared, since the result screen is built from the profile.
        game.Profile.exp = 55;
        run.SkipToBoss();
        // Moving on from the boss room clears the run. The weapon unlock then covers the result
        // and must be closed before its buttons can be pressed.
        run.NextRoom();
        game.Run(2.6f);
        game.Shot("run-weapon-unlock");
        game.Press("CloseUnlock");
        game.Press("DoubleRewards");
        game.WatchAd();
        game.Run(0.6f);
        game.Shot("run-cleared");
    }

    [GalleryShot]
    private static void RunLabResult(GameDriver game)
    {
        game.OpenArena();
        ExLabManager.UnlockExLab();
        InstanceContainer.uiResult.ShowExLab(cleared: true);
        game.Run(1);
        game.Shot("run-lab-result");
    }

    /// <summary>A run with perks and rewards to show.</summary>
    private static StagedRun Furnished(GameDriver game, ChapterSystem.GameMode mode = ChapterSystem.GameMode.Normal)
    {
        var run = new StagedRun(game, mode: mode);
        // The perks are added after the StagedRun is created, because the module system must exist
        // by then.
        foreach (int perk in new[] { 224, 211, 100 }) ModuleSystem.inst!.AddModule(perk);
        run.ledger.AddGold(1285);
        run.ledger.AddReward(new RewardItem(RewardItemType.Gem, amount: 4, id: -1));
        run.ledger.AddReward(new RewardItem(RewardItemType.EquipmentMaterial, amount: 9, id: 1));
        run.ledger.AddReward(new RewardItem(RewardItemType.Equipment, id: 101, Equipment.Grade.Rare));
        run.ledger.AddReward(new RewardItem(RewardItemType.Equipment, id: 302, Equipment.Grade.Common));
        run.ledger.AddReward(new RewardItem(RewardItemType.EquipmentMaterial, amount: 3, id: 3));
        return run;
    }
}
