namespace Pexmoor.Dev;

/// <summary>The settings with everything that they open, and the character select.</summary>
internal static class SettingsShots
{
    [GalleryShot]
    private static void Settings(GameDriver game)
    {
        game.ReachTitle();
        game.OpenArena();
        game.Press("Pause");
        Shoot(game, "Settings", "settings-game");
        Shoot(game, "Language", "settings-language");
        game.Press("DialogLanguageSetting/Close");
        Shoot(game, "Help", "help-1");
        for (int page = 2; page <= game.Find<DialogConfigHelp>().pages.Length; page++)
            Shoot(game, "Next", $"help-{page}");
        game.Press("DialogConfigHelp/Close");
        Shoot(game, "ControlsTab", "settings-controls");
        Shoot(game, "AccountTab", "settings-account");
        Shoot(game, "Account", "popup-account");
        game.Press("DialogAccountConnect/Close");
        Shoot(game, "Coupon", "popup-coupon");
        game.Press("DialogCoupon/Close");
        Shoot(game, "Terms", "web-terms");
        game.Press("CloseWeb");
        Shoot(game, "Credits", "credits");
    }

    private static void Shoot(GameDriver game, string button, string name)
    {
        game.Press(button);
        game.Run(0.7f);
        game.Shot(name);
    }
}
