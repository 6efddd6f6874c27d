/*
 * Follows one launch from the logo to the title, then opens each service prompt and popup from
 * there. Each prompt is answered before the next call, so that the shots do not overlap.
 */
namespace Pexmoor.Dev;

/// <summary>The start-up's screens, its popups and the stand-ins' prompts.</summary>
internal static class ServiceShots
{
    [GalleryShot]
    private static void StartUp(GameDriver game)
    {
        game.Launch();
        Shoot("logo", after: 1);
        // Loading time varies, so the wait is for the title controller to exist and not for a
        // fixed time.
        game.RunUntil(() => TitleController.inst != null);
        Shoot("title-loading", after: 0.75f);
        game.ReachTitle();
        Shoot("title", after: 0.5f);

        // The callback does nothing, since only the prompt matters here and it is cancelled after
        // the shot.
        Infra.Connect(AuthType.GG, _ => { });
        Shoot("prompt-sign-in");
        game.AnswerPrompt("Cancel");

        IAPManager.instance.BuyProduct(IAPManager.PRODUCT_PREFIX + "gem_3", (_, _) => { });
        Shoot("prompt-store");
        game.AnswerPrompt("Cancel");

        AdWrapper.instance.ShowRewardAd(AdWrapper.AdIdentifier.RVChestOpen, null);
        Shoot("prompt-ad", after: 1.4f);
        game.WatchAd();

        AdWrapper.instance.ShowBanner(AdWrapper.AdIdentifier.BannerInGamePause);
        // The two data sets differ clearly in level, currencies and age, so the sides can be told
        // apart.
        Dialog.Show<DialogDataSync>()!
            .SetCurrentData(24, 18450, 360, Clock.utcNow.AddHours(-51))
            .SetPreviousData(2, 300, 30, Clock.utcNow.AddMinutes(-4));
        game.Press("Server");
        Shoot("popup-data-sync");
        Dialog.CloseDialog();

        Dialog.Show<DialogDormant>();
        game.Press("Agree");
        Shoot("popup-dormant");

        void Shoot(string name, float after = 0.6f)
        {
            game.Run(after);
            game.Shot(name);
        }
    }
}
