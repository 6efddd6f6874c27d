namespace Pexmoor.Dev;

internal static class BossEntranceShots
{
    [GalleryShot]
    private static void BossEntrance(GameDriver game)
    {
        ChapterSystem.SetChapter(1, 1, ChapterSystem.GameMode.BOSS_ONLY_FOR_DEBUG);
        game.Open("ChapterBuilder");
        game.RunUntil(() => ChapterSystem.currentScreenState == ChapterSystem.ScreenState.BossNameDisplay || game.CanPress("SkipBoosts"));
        game.TryPress("SkipBoosts");
        game.RunUntil(() => ChapterSystem.currentScreenState == ChapterSystem.ScreenState.BossNameDisplay);
        game.Run(1.3f);
        game.Shot("boss-entrance");

        InstanceContainer.player.health.SetForceInvincibleDuration(120);
        InstanceContainer.player.shotAble = false;
        game.RunUntil(() => Scenes.FindAll<BulletProjectile>().Length > 14, seconds: 120);
        game.Shot("boss-fight");

        game.Find<BossActorBase>().health.ForceDie();
        game.Run(1.5f);
        game.Shot("boss-death");
    }
}
