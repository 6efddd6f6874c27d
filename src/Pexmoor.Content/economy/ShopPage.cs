/*
 * Lays out the shop page and wires it to the UIShop component. AddTo creates the component first
 * and passes it to the card builders, which store their texts, marks and items in its fields and
 * lists; the component is attached once the list is complete. Most fixed products report a press
 * through Sells as a kind and a number, while packages, the collector and the ten-chest draw have
 * handlers of their own. Prices and states are mostly left blank here for the component to fill.
 */
using static Pexmoor.Content.ShopWidgets;

namespace Pexmoor.Content;

/// <summary>The shop: one long list of chests, packages, gems and gold.</summary>
internal static class ShopPage
{
    private const float WIDTH = 688;
    private const float GAP = 14;
    /// <summary>
    /// Two halves and a gap fill the width: (688 - 14) / 2 = 337, and 337 * 2 + 14 = 688.
    /// </summary>
    private const float HALF = (WIDTH - GAP) / 2;
    /// <summary>
    /// (688 - 28) / 3 = 220, so three cards and two gaps also make 688.
    /// </summary>
    private const float THIRD = (WIDTH - 2 * GAP) / 3;
    private const float CHEST_HEIGHT = 470;
    private const float CURRENCY_HEIGHT = 340;

    /// <summary>Where the words of a wide card begin, to the right of its picture.</summary>
    private const float TEXT_LEFT = 252;

    /// <summary>
    /// Indexed by the subId of a progress package, so there must be a tone for each number in
    /// Packages.AllProgress.
    /// </summary>
    private static readonly Tone[] PROGRESS_TONES = [Tone.Green, Tone.Blue, Tone.Violet, Tone.Red];

    /// <summary>
    /// Rests in the default state until the bonus state is triggered. The bonus clip lasts 1.4
    /// seconds, but its movement ends at 0.5, which leaves a pause of 0.9 before each repeat. The
    /// state names come from MaterialCollector and must match what it triggers.
    /// </summary>
    private static StateMachine CollectorMotion => field ??= new StateMachine(Clip.Rest(MaterialCollector.ANIM_DEFAULT))
        .On(MaterialCollector.ANIM_DEFAULT, MaterialCollector.ANIM_DEFAULT)
        .Trigger(new Clip(MaterialCollector.ANIM_BONUS, 1.4f)
            .Turn("Showcase", (0, 0), (0.1f, 5), (0.2f, -5), (0.3f, 4), (0.4f, 0))
            .Scale("Showcase", (0, 1), (0.2f, 1.08f), (0.5f, 1)).Loop());

    /// <summary>
    /// Call once for a lobby: each call builds another shop, overlay and page and adds them to the
    /// layout.
    /// </summary>
    public static void AddTo(LobbyLayout lobby)
    {
        var shop = new UIShop { _currentTabGroup = lobby.shop };
        var overlay = lobby.Panel(ChestOverlay.Build());
        var constants = TableManager.ConstValue;

        // The order of arguments and of the Add calls below is the order on the page.
        var list = Ui.Column(GAP,
            Heading("SHOP_CHESTS", Tone.Blue),
            Ui.Row(GAP,
                NormalChest(shop).Identified(ButtonId.NORMAL_BOX, instead: overlay.InitializeTutorial),
                EpicChest(shop)),
            TenDraw(shop),
            Collector(shop),
            Heading("SHOP_PACKAGES", Tone.Violet),
            FirstPurchase().Set(notice => shop._firstPurchasedNoticeGO = notice.sceneObject),
            StarterPackage(shop));
        list.Add(Packages.AllProgress.Select(package => Package(shop, package, PROGRESS_TONES[package.subId])));
        // This countdown stands between the progress packages and the daily ones, whose remaining
        // time it shows.
        list.Add(Ui.Pill(72, Ui.Icon("clock", 44), shop._dailyPackageTimeLeft = Ui.Label("", 21)));
        list.Add(Packages.AllDaily.Select(package => Package(shop, package, Tone.Blue)));
        // The two headings are caught on the way, because the lobby's gem and gold shortcuts
        // scroll to them further down.
        list.Add(
            Heading("GEM", Tone.Green).As(out var gems),
            CurrencyGrid(constants.gemProductValue.Select((_, i) => GemCard(shop, i))),
            Heading("GOLD", Tone.Gold).As(out var gold),
            CurrencyGrid(constants.goldProductValue.Select((_, i) => GoldCard(shop, i))),
            Ui.Node("Gap").Size(GAP),
            Ui.Button("Restore", "refresh", "SHOP_RESTORE", Tone.Violet, 400, 76).OnClick(shop.OnClickRestore));
        list.Padded(new Padding(0, 18, 0, 56)).With(out LayoutRebuildUtility rebuilder);
        // The shop keeps the rebuilder so that it can have the list laid out again when cards
        // change size or visibility.
        shop._layoutRebuilders.Add(rebuilder);

        // The top and bottom insets keep the list clear of the lobby's header and footer, apart
        // from an overlap of 8 at the footer.
        var scroll = Ui.Scroll("Products", list).Fill(0, LobbyLayout.HEADER_HEIGHT, 0, LobbyLayout.FOOTER_HEIGHT - 8);
        // The component is attached here, after the builders have filled its fields, and
        // FirstShowUp is hooked to the page being enabled.
        lobby.shop.Add(Ui.Backdrop(Palette.Violet), scroll.With(shop))._onEnable += shop.FirstShowUp;
        (lobby.toGems._scrollRect, lobby.toGems._target) = (scroll, gems.transform);
        (lobby.toGold._scrollRect, lobby.toGold._target) = (scroll, gold.transform);
        // The checker sits on the lobby's entry instead of the shop page, and watches the same
        // packages that are listed above.
        lobby.entry.With(new ProgressPackageConditionChecker { _progressPackages = Packages.AllProgress });
    }

    private static Image Heading(Words title, Tone tone) => Ui.Ribbon(title, tone, 560);

    /// <summary>
    /// The free tag and the gem tag occupy the same place. Both scene objects go to the shop, which
    /// must show one at a time, or they would cover each other.
    /// </summary>
    private static Button NormalChest(UIShop shop)
    {
        var free = PriceTag(Tone.Green, HALF - 36, 92,
            Ui.Row(10, Ui.AdIcon(48), shop._chest0FreeText = Ui.Label("", 27).Size(170, 66)));
        var paid = GemTag(HALF - 36, 92, out shop._chest0PriceText);
        (shop._chest0FreeDisplay, shop._chest0GemDisplay) = (free.sceneObject, paid.sceneObject);
        return Chest(shop, 0, Tone.Blue, out shop._chest0DescText)
            .Add(paid.Bottom(24), free.Bottom(24), Mark(shop._activeObjectsOnChest0Free));
    }

    /// <summary>
    /// Has the same pair of overlapping tags as the normal chest, without an advert icon, plus a
    /// second description. That strip spans 228 to 268 and so ends just above the first description
    /// at 274.
    /// </summary>
    private static Button EpicChest(UIShop shop)
    {
        var free = PriceTag(Tone.Gold, HALF - 36, 92, shop._chest1FreeText = Ui.Label("", 32).Fill());
        var paid = GemTag(HALF - 36, 92, out shop._chest1PriceText);
        (shop._chest1FreeDisplay, shop._chest1GemDisplay) = (free.sceneObject, paid.sceneObject);
        return Chest(shop, 1, Tone.Red, out shop._chest1DescText).Add(
            Shade(HALF - 36, 40, shop._chest1Desc2Text = Ui.Label("", 18).Fill(8, 0, 8, 0)).Top(228),
            paid.Bottom(24), free.Bottom(24), Mark(shop._activeObjectsOnChest1Free));
    }

    /// <summary>
    /// Shared body of the two chests. The id picks the picture and the title key and is also the
    /// product number, so id 1 gives chest-1, CHEST_1 and a sale of "chest 1". The description
    /// starts empty and is handed back for the caller to store.
    /// </summary>
    private static Button Chest(UIShop shop, int id, Tone tone, out Text description) =>
        Ui.Card(tone, HALF, CHEST_HEIGHT,
                Showcase($"chest-{id}", 216).Top(36),
                Ui.Label($"CHEST_{id}", 31).Size(HALF - 40, 42).Top(16).Ink(tone.ink),
                Shade(HALF - 36, 72, description = Ui.Label("", 20).Fill(8, 4, 8, 4)).Top(274))
            .Sells(shop, "Chest", id);

    private static Button TenDraw(UIShop shop)
    {
        // The tilted gold bar strikes out the original price, next to the discounted one.
        var fullPrice = (shop._chest3OriginalPriceText = Ui.Number("0", 27))
            .Add(Ui.Solid(Palette.Gold).Size(84, 4).Turned(10));
        // A press goes straight to OnClickChest1X10 instead of through Sells, as this is a draw of
        // chest 1 and has no product number here.
        return Wide(Tone.Red, 236, "chest-ten", "CHEST_3",
                Shade(416, 68, shop._chest3DescText = Ui.Body("", 396, 20).Height(60)).TopLeft(TEXT_LEFT, 66),
                fullPrice.On(Alignment.BottomLeft, TEXT_LEFT + 80, 62),
                GemTag(240, 72, out shop._chest3DiscountPriceText).BottomRight(20, 22))
            .Pressable("TenChests").OnClick(shop.OnClickChest1X10);
    }

    private static Button Collector(UIShop shop)
    {
        // One collector object serves as the shop's reference, the card's component and the click
        // handler, so it must not be made twice.
        var collector = shop._materialCollector = new MaterialCollector();
        // This is just a picture of a button; the whole card takes the press.
        collector._buttonImage = Ui.Picture(Tone.Gold.Art("button")).Size(220, 84)
            .Add(Ui.Label("SHOP_COLLECT", 29).Fill(14, 4, 14, 14).Ink(Tone.Gold.ink));
        return Wide(Tone.Green, 236, "collector", "CHEST_2",
                Shade(416, 52, collector._descText = Ui.Body("", 396, 20).Height(44)).TopLeft(TEXT_LEFT, 66),
                Shade(184, 82, collector._collectStateText = Ui.Label("", 32).Fill(6)).BottomLeft(TEXT_LEFT, 26),
                collector._buttonImage.BottomRight(20, 22),
                Mark(shop._activeObjectsOnMaterialCollectIsFull))
            .Animated(CollectorMotion).With(collector).Pressable("Collector").OnClick(collector.OnClickChest);
    }

    /// <summary>
    /// A notice without a click handler. AddTo gives its scene object to the shop, which can then
    /// hide it.
    /// </summary>
    private static Image FirstPurchase() => Wide(Tone.Gold, 236, "first-purchase", "FIRST_PURCHASE_TITLE",
        Ui.Body("FIRST_PURCHASE_DESC", 416, 20).Height(48).Tint(Tone.Gold.ink)
            .Align(Alignment.Left).TopLeft(TEXT_LEFT, 60),
        FirstPurchaseCells().BottomLeft(TEXT_LEFT, 26));

    /// <summary>
    /// Its contents are three texts that the shop fills, rather than a PackageDataInfo as with the
    /// other packages. The card is also kept in _packageList for the shop to reach.
    /// </summary>
    private static Button StarterPackage(UIShop shop) => Wide(Tone.Red, 268, "pkg_0", "SHOP_PKG_0",
            Ui.Row(8,
                Cell("icons/gem", out shop._pkg0GemText),
                Cell("icons/coin", out shop._pkg0GoldText),
                Cell("shop/revival", out shop._pkg0FreeRevivalText)).TopLeft(TEXT_LEFT, 68),
            MoneyTag(Tone.Gold, 240, out shop._pkg0PriceText).BottomRight(20, 24))
        .Sells(shop, "Package", Shop.STARTER_PACKAGE).Set(card => shop._packageList.Add(card.sceneObject));

    /// <summary>
    /// The PackageItem holds the package data and the card's changing parts, and handles the press
    /// itself. It is registered with the shop as well as attached to the card.
    /// </summary>
    private static Button Package(UIShop shop, PackageDataInfo package, Tone tone)
    {
        var item = new PackageItem { packageDataInfo = package };
        // Starts hidden. At 416 by 72 in the same corner as the price tag, it covers the tag when
        // shown, so it is added after it.
        var locked = Shade(416, 72,
            Ui.Icon("lock", 44).Left(14),
            Ui.Body("SHOP_PROGRESS_PACKAGE_PRE_CONDITION", 336, 20).Height(60).Right(12)).Tint(Palette.Ink).Hidden();
        item._messageIfDisable = locked.sceneObject;
        shop._packageItems.Add(item);
        return Wide(tone, 268, package.productName, Title(package),
                ValueSticker(item).TopLeft(2, 2),
                RewardCells(item).TopLeft(TEXT_LEFT, 68),
                MoneyTag(Tone.Gold, 240, out item._priceText).BottomRight(20, 24),
                locked.BottomRight(20, 22))
            .With(item).Pressable($"{package.type}Package{package.subId}").OnClick(item.OnClick);
    }

    /// <summary>
    /// The callers pass lazy sequences whose items add entries to the shop's lists as they are
    /// built. Enumerating one twice would make a second set of cards and entries.
    /// </summary>
    private static GridLayout CurrencyGrid(IEnumerable<Component> cards) =>
        Ui.Grid(3, (THIRD, CURRENCY_HEIGHT), GAP).Add(cards);

    /// <summary>
    /// The three lists run in parallel: position n in each belongs to product n. This holds because
    /// the cards are built in ascending order and each adds one entry to each list.
    /// </summary>
    private static Button GemCard(UIShop shop, int number)
    {
        int gems = TableManager.ConstValue.gemProductValue[number];
        var card = Currency($"gems-{number}", "GEM_PRODUCT", gems, out var amount, out var bonus)
            .Add(MoneyTag(Tone.Green, THIRD - 28, out var price).Bottom(20));
        shop._gemProductValueList.Add(amount);
        shop._gemBonusLabelList.Add(bonus);
        shop._gemPriceTextList.Add(price);
        return card.Sells(shop, "Gem", number);
    }

    /// <summary>
    /// Follows the same parallel-list rule as GemCard, but gold is paid for in gems, hence the gem
    /// tag in place of the money tag.
    /// </summary>
    private static Button GoldCard(UIShop shop, int number)
    {
        int gold = TableManager.ConstValue.goldProductValue[number];
        var card = Currency($"gold-{number}", "GOLD_PRODUCT", gold, out var amount, out var bonus)
            .Add(GemTag(THIRD - 28, 68, out var price).Bottom(20));
        shop._goldProductValueList.Add(amount);
        shop._goldBonusLabelList.Add(bonus);
        shop._goldPriceTextList.Add(price);
        return card.Sells(shop, "Gold", number);
    }

    /// <summary>
    /// The count is written into the name, while the amount text is left empty for the shop. The
    /// badge's text has to be caught before the BonusPriceLabel is made, since the label needs both
    /// the text and the badge's scene object to control them.
    /// </summary>
    private static Image Currency(
        string picture, string nameKey, int count, out Text amount, out BonusPriceLabel bonus)
    {
        var badge = Ui.Pill(30, Ui.Number("", 16).As(out var text)).Tint(Palette.Alert);
        bonus = new BonusPriceLabel { _badge = badge.sceneObject, _bonusPriceLabelText = text };
        return Ui.Card(Tone.Violet, THIRD, CURRENCY_HEIGHT,
            Showcase(picture, 156).Top(38),
            Ui.Label("", 26).Formats(nameKey, count).Size(THIRD - 28, 36).Top(14),
            Ui.Column(-2, amount = Ui.Number("", 26), badge).Bottom(92)).With(bonus);
    }

    /// <summary>A card across the page, with its picture on the left and its title at the top of the rest.</summary>
    private static Image Wide(Tone tone, float height, string picture, Words title, params Component[] content) =>
        Ui.Card(tone, WIDTH, height,
            Showcase(picture, 216).Left(20, 4),
            Ui.Label(title, 31).Size(416, 42).Align(Alignment.Left).TopLeft(TEXT_LEFT, 18).Ink(tone.ink)).Add(content);

    /// <summary>Dark enough for words in the colours of the grades.</summary>
    private static Image Shade(float width, float height, params Component[] content) =>
        Ui.Patch(width, height, content).Tint(Palette.Ink.WithAlpha(0.8f));

    /// <summary>
    /// Adds the dot to a list owned by the shop, which can switch it with the other objects there.
    /// </summary>
    private static Image Mark(List<SceneObject> marks) => Ui.RedDot().Set(dot => marks.Add(dot.sceneObject));

    /// <summary>
    /// The product string is the lower-case kind, a space and the number, so "Gold" and 2 make the
    /// node Gold2 and the product "gold 2". Its format is a contract with OnClickProduct. Invariant
    /// casing keeps it the same in every culture.
    /// </summary>
    private static Button Sells(this Image card, UIShop shop, string kind, int number) =>
        card.Pressable($"{kind}{number}").OnClick(() => shop.OnClickProduct($"{kind.ToLowerInvariant()} {number}"));
}
