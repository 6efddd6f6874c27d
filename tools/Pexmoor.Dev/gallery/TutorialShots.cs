/*
 * Plays the game's tutorials and takes a numbered picture at each step. FirstRun goes in from the
 * title and lets a bot play between the tutorial's stops, while the other shots each open one
 * walkthrough by its flag and follow it to the end. Both ways number their pictures through
 * EachStep.
 */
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
        string shownGuide = GuideText();
        while (InGameTutorial.isWorking)
        {
            bot.PlayUntil(() => game.CanPress("TutorialNext") || GuideText() != shownGuide);
            if (GuideText() != shownGuide)
            {
                shownGuide = GuideText();
                // Hidden advice is remembered as empty, so the same words count as a change when
                // they show again, but get no picture while hidden.
                if (shownGuide == "") continue;
                // The advice over the play area unfolds before it is read.
                game.Run(1.2f);
                shoot();
            }
            game.TryFollowTutorial(shoot);
        }

        static string GuideText() => TutorialOverlay.inst?.guideText is { } guide && guide.sceneObject.activeInHierarchy
            ? guide.text.text : "";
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
        // The returned action keeps this counter, so one action must serve a whole run: a second
        // EachStep call would begin at 01 again.
        int step = 0;
        return () => game.Shot($"{name}-{++step:00}");
    }
}
