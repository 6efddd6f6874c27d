/*
 * Builds the pieces that shop cards and popups are assembled from: product pictures, price tags,
 * framed cells and a value sticker. Methods with a text that changes later hand it out through an
 * out parameter or store it on the PackageItem they are given, so the caller fills it in after the
 * layout is built. The cells share one path: a sprite goes through Framed, and the private Cell
 * overload adds the amount beneath it.
 */
namespace Pexmoor.Content;

/// <summary>The parts that the shop's cards and popups share.</summary>
internal static class ShopWidgets
{
    public const float CELL = 96;

    /// <summary>A product's picture in a pool of light.</summary>
    public static UIRect Showcase(string picture, float size) => Ui.Node("Showcase",
        Ui.Glow(Color.white.WithAlpha(0.55f), size * 1.15f),
        Ui.Icon($"shop/{picture}", size)).Size(size);

    /// <summary>The same on turning rays, for a popup.</summary>
    public static UIRect Spotlight(string picture, float size) => Ui.Node("Spotlight",
        Ui.Rays(Palette.Gold.WithAlpha(0.4f), size * 1.6f),
        Showcase(picture, size).Bobs(),
        Ui.Sparkles(size * 1.8f, size * 0.8f)).Size(size);

    /// <summary>Looks like a button, on a card that is pressed as a whole.</summary>
    public static Image PriceTag(Tone tone, float width, float height, params Component[] content) =>
        Ui.Picture(tone.Art("button") + "-base").Named("PriceTag").Size(width, height)
            .Add(
                Ui.Picture(tone.Art("button")).Fill().Set(face => face.borderScale = 0.75f),
                Ui.Node("Content", content).Fill(10, 4, 10, 13))
            .Set(tag =>
            {
                tag.borderScale = 0.75f;
                // This runs after the content is added, so it reaches nested and inactive texts,
                // and the tone's ink replaces a colour they were given before. A text added to the
                // tag later is not inked.
                foreach (var text in tag.GetComponentsInChildren<Text>(includeInactive: true)) text.Ink(tone.ink);
            });

    /// <summary>
    /// The label is assigned inside the argument list, so the tag and the out parameter share one
    /// object. It shows a dash until the caller writes a price.
    /// </summary>
    public static Image MoneyTag(Tone tone, float width, out Text price) =>
        PriceTag(tone, width, 68, price = Ui.Number("-", 29).Fill());

    public static Image GemTag(float width, float height, out Text price) =>
        PriceTag(Tone.Blue, width, height, Ui.Row(8, Ui.Icon("gem", 40), price = Ui.Number("0", 30)));

    /// <summary>An icon and an amount in a frame.</summary>
    public static UIRect Cell(string icon, out Text count) => Cell(Framed(Sprites.Get(icon), Palette.Rim), out count);

    /// <summary>
    /// The grade indexes the palette directly, so it must lie within the range of EquipmentGrades.
    /// </summary>
    public static Image GradeIcon(int grade) =>
        Framed(SharedData.RewardIcons.dic[RewardType.Equipment], Palette.EquipmentGrades[grade]);

    public static RowLayout RewardCells(PackageItem item)
    {
        // One slot per reward, in the order of the package's rewards. The item keeps the same
        // array that the row lays out.
        item._slots = Array.ConvertAll(item.packageDataInfo.rewards, RewardCell);
        return Ui.Row(8, item._slots);
    }

    public static Image ValueSticker(PackageItem item) => Ui.Picture("ui/burst").Size(104).Turned(12)
        .Add(item._valuableText = Ui.Label("", 23).Fill(17).Ink(Tone.Red.ink));

    /// <summary>
    /// A product named "starter" gives the key SHOP_STARTER. The invariant upper case keeps the key
    /// the same under any device language.
    /// </summary>
    public static Words Title(PackageDataInfo package) => $"SHOP_{package.productName.ToUpperInvariant()}";

    /// <summary>
    /// The viewer's texts are in the order gold, then gems. The no-ads cell has no amount, so its
    /// text is discarded and stays blank.
    /// </summary>
    public static RowLayout FirstPurchaseCells() => Ui.Row(8,
            Cell("icons/coin", out var gold),
            Cell("icons/gem", out var gems),
            Cell("shop/no-ads", out _))
        .With(new FirstPurchaseRewardInfoViewer { _firstPurchaseRewardTexts = [gold, gems] });

    private static PackageItemSlot RewardCell(RewardInfo reward)
    {
        // For equipment, type2 serves as the grade that colours the frame. Other rewards take
        // their icon by type and the plain rim.
        var picture = reward.rewardType == RewardType.Equipment
            ? GradeIcon(reward.type2)
            : Framed(SharedData.RewardIcons.dic[reward.rewardType], Palette.Rim);
        return Cell(picture, out var count).Attach(new PackageItemSlot
        {
            _count = count,
            _activeConditions = [new(reward.rewardType, reward.type2, picture.sceneObject)],
        });
    }

    private static UIRect Cell(Image picture, out Text count) =>
        Ui.Node("Cell", picture, count = Ui.Number("", 21).Size(CELL - 8, 28).Bottom(3)).Size(CELL);

    /// <summary>
    /// The icon is created without a name and given its sprite afterwards, because callers pass a
    /// loaded Sprite and not a path.
    /// </summary>
    private static Image Framed(Sprite icon, Color color) =>
        Ui.Slot(color, CELL, Ui.Icon(null, CELL * 0.7f).At(0, 4).Set(image => image.sprite = icon));
}
