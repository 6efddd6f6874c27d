/*
 * Walks through the lab in one session, from its lobby page through the perk choice and a run to
 * the result. Each step presses a button on the screen that the step before left open, so the
 * order matters.
 */
namespace Pexmoor.Dev;

internal static class LabShots
{
    [GalleryShot]
    private static void Lab(GameDriver game)
    {
        game.OpenLobby(profile =>
        {
            ExLabManager.UnlockExLab();
            profile.exStageInfo.level = 9;
            ExLabManager.CreateStageContent();
        });
        Take("page", "TabLab");
        Take("bonus", "LabButton");
        game.Profile.exStageInfo.level = 31;
        Take("page-deep", "No");
        Take("perks", "LabButton", seconds: 4);
        // These picks get no shot of their own; LabPerk4 completes the choice and LabPerk2 is left
        // out.
        foreach (int perk in (int[])[0, 1, 3]) game.Press($"LabPerk{perk}");
        Take("perks-chosen", "LabPerk4");
        Take("floor", "TakePerks", seconds: 3);
        InstanceContainer.player.health.ForceDie();
        game.Run(4);
        game.Shot("lab-result");

        void Take(string name, string button, float seconds = 2)
        {
            game.Press(button);
            game.Run(seconds);
            game.Shot($"lab-{name}");
        }
    }
}
