/*
 * Scrolls through the shop page, opens a chest step by step and shows the offer and purchase
 * popups. Each method opens the shop or lobby with the profile values its shots need, and Shoot
 * gives every screen 0.9 seconds to settle.
 */
namespace Pexmoor.Dev;

/// <summary>The shop page from top to bottom, a chest's opening and the shop's popups.</summary>
internal static class ShopShots
{
    private const float PAGE_STEP = 1000;

    [GalleryShot]
    private static void ShopPage(GameDriver game)
    {
        game.OpenShop(profile =>
        {
            game.UnlockChapter(8);
            profile.lastUpdateCollectedMaterial = Clock.utcNow.AddHours(-8.4);
        });
        var list = game.Find<UIShop>().Require<ScrollView>();
        // The furthest scroll position: the part of the content that does not fit in the viewport.
        float end = list.content.size.y - list.viewport.size.y;
        // Goes one step past the end and clamps it, so the bottom is included. With an end of 2300
        // the positions are 0, 1000, 2000 and 2300; with 2000 they stop at 2000 without a repeat.
        for (int page = 0; page * PAGE_STEP < end + PAGE_STEP; page++)
        {
            list.content.anchoredPosition = (0, MathF.Min(page * PAGE_STEP, end));
            Shoot(game, $"shop-{page}");
        }

        game.Press("Collector");
        Shoot(game, "shop-collect");
    }

    [GalleryShot]
    private static void ShopChests(GameDriver game)
    {
        // 500 gems are set so that the epic chest can be opened for gems below.
        game.OpenShop(profile => (profile.gem, profile.chest1BonusCountAt1) = (500, 1));
        game.Press("Chest0");
        Shoot(game, "shop-chest-normal");
        game.Press("DialogChest/Close");
        game.Press("Chest1");
        Shoot(game, "shop-chest-epic");
        game.Press("OpenForGems");
        game.Press("DialogQuestion/OK");
        Shoot(game, "shop-opening-0");
        game.Press("TapChest");
        game.Run(1);
        Shoot(game, "shop-opening-1");
        game.Press("TapChest");
        Shoot(game, "shop-opening-2");
    }

    [GalleryShot]
    private static void ShopOffer(GameDriver game)
    {
        game.PassTitle(skipTutorial: true);
        // Set before the lobby opens, so that the offer appears on arrival.
        ProgressPackageConditionChecker.lastClearChapter1 = 1;
        game.OpenLobby(_ => game.UnlockChapter(2));
        Shoot(game, "shop-offer");
        game.Press("DialogProgressPackage/Close");
        game.Press("TabShop");
        game.Press("Gem0");
        game.Pay();
        game.Press("DialogMoneyGet/OK");
        Shoot(game, "shop-first-purchase");
    }

    private static void Shoot(GameDriver game, string name)
    {
        game.Run(0.9f);
        game.Shot(name);
    }
}
