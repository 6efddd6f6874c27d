/*
 * Builds the three popups of the shop: chest contents, progress package offer and first purchase
 * reward. Each is made once, on first access, and then reused. A new dialog object is passed to
 * its builder, which stores the changing widgets in it and wraps the frame around it. Several
 * widgets share one position on purpose, and the dialog holds a reference to each to choose which
 * is seen.
 */
using static Pexmoor.Content.ShopWidgets;

namespace Pexmoor.Content;

/// <summary>The shop's popups: a chest's contents, the offer after a first clear and the first bonus.</summary>
public static class ShopPopups
{
    private const float BUTTON_WIDTH = 340;

    [Resource("Popups/DialogChest")]
    public static DialogChest Chest => field ??= BuildChest(new DialogChest());

    [Resource("Popups/DialogProgressPackage")]
    public static DialogProgressPackage Offer => field ??= BuildOffer(new DialogProgressPackage());

    [Resource("Popups/DialogFirstPurchaseReward")]
    public static DialogFirstPurchaseReward FirstPurchase => field ??= BuildFirstPurchase(new());

    private static DialogChest BuildChest(DialogChest dialog)
    {
        // ToArray matters because the nodes are used twice, for the dialog's icon array and for
        // the row. A lazy sequence would build a separate set for each. The label key is the
        // upper-case grade name, so SuperRare reads GRADE_SUPERRARE.
        var grades = Enum.GetValues<Equipment.Grade>().Select(grade => Ui.Node("Grade",
            GradeIcon((int)grade).Top(),
            Ui.Label($"GRADE_{grade.ToString().ToUpperInvariant()}", 18).Size(116, 26).Bottom())
            .Size(116, 124)).ToArray();
        var gold = Ui.Node("Gold",
            Cell("icons/coin", out dialog._goldText).Top(),
            Ui.Label("GOLD", 18).Size(116, 26).Bottom()).Size(116, 124);
        // The assignments below pick buttons by position, so keep the order advert, free, gems.
        Button[] buttons =
        [
            Ui.AdButton("OpenForAd", "CHEST_OPEN", BUTTON_WIDTH),
            Ui.Button("OpenFree", "CHEST_OPEN", Tone.Gold, BUTTON_WIDTH, 96),
            Ui.PriceButton("OpenForGems", "gem", Tone.Gold, BUTTON_WIDTH, 96),
        ];
        (dialog._adFreeButton, dialog._freeButton) = (buttons[0].sceneObject, buttons[1].sceneObject);
        (dialog._buyButton, dialog._priceText) = (buttons[2].sceneObject, buttons[2].label!);
        dialog._equipmentIconsByGrade = Array.ConvertAll(grades, icon => icon.sceneObject);

        // Both chest pictures sit at the same height, and the three buttons share the bottom
        // place. They report to the same OnClickButton, whichever is visible.
        return Popups.Popup(dialog, Ui.Frame("", out dialog.mainText, Tone.Blue, Popups.WIDTH, 740,
                Popups.Close(dialog),
                Spotlight("chest-0", 290).Top(70).Set(chest => dialog._chestA = chest.sceneObject),
                Spotlight("chest-1", 290).Top(70).Set(chest => dialog._chestB = chest.sceneObject),
                Ui.Inset(Popups.WIDTH - 60, 200,
                    Ui.Note("CHEST_CONTENTS", 22).Top(14),
                    Ui.Row(10, [.. grades, gold]).Bottom(18)).Top(380))
            .Add(buttons.Select(button => button.OnClick(dialog.OnClickButton).Bottom(40))));
    }

    private static DialogProgressPackage BuildOffer(DialogProgressPackage dialog)
    {
        // The cards must exist before the frame is made, since they are its content. They follow
        // the order of Packages.AllProgress.
        dialog._items = Array.ConvertAll(Packages.AllProgress, OfferCard);
        var buy = Ui.MainButton("BuyOffer", "").OnClick(dialog.OnClickButton);
        // The caption starts empty, and the dialog writes it through this reference.
        dialog._buttonText = buy.label!;
        return Popups.Popup(dialog, Ui.Frame("SHOP_OFFER_TITLE", out _, Tone.Red, Popups.WIDTH, 780, dialog._items)
            .Add(Popups.Close(dialog), buy.Bottom(40)));
    }

    /// <summary>
    /// Makes its own PackageItem, separate from the one on the shop page, though both hold the same
    /// package data. Price text and locked message are not set here; the popup has one buy button
    /// for all the cards.
    /// </summary>
    private static PackageItem OfferCard(PackageDataInfo package)
    {
        var item = new PackageItem { packageDataInfo = package };
        return Ui.Area(package.productName,
            Spotlight(package.productName, 300).Top(84),
            ValueSticker(item).Scaled(1.25f).TopRight(60, 120),
            Ui.Title(Title(package), 40).Size(540, 52).Top(396),
            Ui.Inset(Popups.WIDTH - 60, 140, RewardCells(item).Scaled(1.15f)).Top(462)).Attach(item);
    }

    /// <summary>
    /// Uses the same reward cells as the notice on the shop page, enlarged by 1.15, so a change to
    /// them shows in both.
    /// </summary>
    private static DialogFirstPurchaseReward BuildFirstPurchase(DialogFirstPurchaseReward dialog) =>
        Popups.Popup(dialog, Ui.Frame("FIRST_PURCHASE_TITLE", Popups.WIDTH, 740,
            Spotlight("first-purchase", 250).Top(84),
            FirstPurchaseCells().Scaled(1.15f).Top(356),
            Ui.Inset(Popups.WIDTH - 60, 104, dialog.mainText = Ui.Body("", Popups.WIDTH - 100, 26).Height(88)).Top(480),
            Popups.Ok(dialog, "OK").Bottom(40)));
}
