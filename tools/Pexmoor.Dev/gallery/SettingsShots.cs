/*
 * Steps through the settings window and its dialogs, then through the character select. Shoot
 * presses a button, waits for the result and captures it; the plain Press calls in between close a
 * dialog or switch a tab so that the next button can be reached.
 */
namespace Pexmoor.Dev;

/// <summary>The settings with everything that they open, and the character select.</summary>
internal static class SettingsShots
{
    [GalleryShot]
    private static void Settings(GameDriver game)
    {
        game.ReachTitle();
        game.OpenLobby();
        Shoot(game, "Settings", "settings-game");
        Shoot(game, "Language", "settings-language");
        game.Press("DialogLanguageSetting/Close");
        Shoot(game, "Help", "help-1");
        // Help itself shows page 1, so the loop starts at 2. With four pages, Next is pressed
        // three times.
        for (int page = 2; page <= game.Find<DialogConfigHelp>().pages.Length; page++)
            Shoot(game, "Next", $"help-{page}");
        game.Press("DialogConfigHelp/Close");
        game.Press("ControlsTab");
        Shoot(game, "SwipeDash", "settings-controls");
        Shoot(game, "AccountTab", "settings-account");
        Shoot(game, "Account", "popup-account");
        game.Press("DialogAccountConnect/Close");
        Shoot(game, "Coupon", "popup-coupon");
        game.Press("DialogCoupon/Close");
        Shoot(game, "Terms", "web-terms");
        game.Press("CloseWeb");
        Shoot(game, "Credits", "credits");
    }

    [GalleryShot]
    private static void CharacterSelect(GameDriver game)
    {
        // One recorded try on the second stage entry sets up the guide that the first shot shows.
        game.OpenLobby(profile => profile.stageInfos[1].tryCount = 1);
        game.Shot("characters-guide");
        Shoot(game, "Characters", "characters");
        Shoot(game, "Character4", "characters-locked");
    }

    private static void Shoot(GameDriver game, string button, string name)
    {
        game.Press(button);
        game.Run(0.7f);
        game.Shot(name);
    }
}
