namespace Pexmoor.Dev;

internal static class TutorialShots
{
    [GalleryShot]
    private static void FirstRun(GameDriver game)
    {
        game.PassTitle();
        game.Run(10);
        game.Shot("tutorial-intro");
        game.RunUntil(() => InGameTutorial.isWorking);

        var bot = new Bot(game, new Loadout());
        var shoot = EachStep(game, "tutorial");
        game.RunUntil(() => game.CanPress("TutorialNext"));
        while (game.TryFollowTutorial(shoot)) game.Run(0.8f);
        shoot();
        while (InGameTutorial.isWorking)
        {
            bot.PlayUntil(() => game.CanPress("TutorialNext"));
            game.TryFollowTutorial(shoot);
        }
    }

    [GalleryShot]
    private static void Gear(GameDriver game) => Walkthrough(game, "gear", ProfileData.TutorialFlag.Lobby);

    [GalleryShot]
    private static void Weapon(GameDriver game) => Walkthrough(game, "weapon", ProfileData.TutorialFlag.NewWeapon);

    [GalleryShot]
    private static void Lab(GameDriver game) => Walkthrough(game, "lab", ProfileData.TutorialFlag.ExLab);

    private static void Walkthrough(GameDriver game, string name, ProfileData.TutorialFlag due)
    {
        game.OpenWalkthrough(due);
        game.FollowTutorial(EachStep(game, $"walkthrough-{name}"));
    }

    private static Action EachStep(GameDriver game, string name)
    {
        int step = 0;
        return () => game.Shot($"{name}-{++step:00}");
    }
}
