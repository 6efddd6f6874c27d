/*
 * Builds the dialogs for trying and for buying a weapon, each once on first read, and a buy button
 * that is new on each call. Every builder creates its view first, because buttons need it for
 * their clicks, and then fills the view's fields while the layout is put together, by assignment
 * or out parameter. Both dialogs use Showcase for the large picture. Weapon pictures and names
 * start empty, so the views must fill them before they are seen.
 */
namespace Pexmoor.Content;

/// <summary>The offer to try a weapon for one run, and the offer to buy it afterwards.</summary>
public static class WeaponOffers
{
    /// <summary>
    /// Leaves a margin of 28 on either side of a centred box.
    /// </summary>
    private const float INSET = Popups.WIDTH - 56;

    [Resource("Popups/DialogTryWeapon")]
    public static DialogTryWeapon Try => field ??= BuildTry();

    [Resource("Popups/DialogTriedWeaponBuy")]
    public static DialogTriedWeaponBuy Buy => field ??= BuildBuy();

    /// <summary>Waits beyond the result screen's right edge, and pushes <paramref name="buttons"/> aside.</summary>
    public static UITriedWeaponBuyButton BuyButton(UIRect buttons)
    {
        // The card starts at x 520 and its own destination is 206, a way of 314 to the left, while
        // the button group's destination is -122.
        var view = new UITriedWeaponBuyButton
        {
            _localDestination = 206,
            _parentGroup = buttons,
            _parentGroupLocalDestination = -122,
        };
        // The view gets the whole sticker, to show or hide it, and the text inside it, which must
        // exist.
        var sticker = Ui.Sticker("", 92).On(Alignment.TopRight, -14, -14);
        (view._bargainGroup, view._bargainValueText) = (sticker.sceneObject, sticker.GetComponentInChildren<Text>()!);
        return Ui.Card(Tone.Violet, 216, 218,
                Ui.Glow(Color.white.WithAlpha(0.6f), 210).At(0, 26),
                view._weaponImage = Ui.Icon(null, 180).At(0, 24).Turned(12).Bobs(),
                Ui.Patch(184, 46, Ui.Label("WEAPON_BUY", 28).Fill(8, 2, 8, 2)).Bottom(22),
                sticker)
            .Bottom(56, x: 520).Pressable("BuyTriedWeapon").OnClick(view.OnClick).Hidden().Attach(view);
    }

    private static DialogTryWeapon BuildTry()
    {
        var dialog = new DialogTryWeapon();
        // Made ahead of the layout because the tutorial part below searches it for its ad icon.
        var accept = Popups.Ok(dialog, Ui.AdButton("TryWeapon", "WEAPON_TRY_YES", 376, 108)).Bottom(36)
            .Identified(ButtonId.DIALOG_TRY_WEAPON_YES);
        // Placed 100 below the frame's bottom edge and hidden when it is laid out, so the dialog
        // opens with the accept button alone until this one is shown.
        dialog._skipButton = Popups.No(dialog, "WEAPON_TRY_NO", 300).Named("SkipWeapon").Height(80).Bottom(-100).Pops();
        // The target is the ad icon inside the button and not the button itself, which stays
        // usable when the icon is switched off.
        dialog._tutorialWeaponTry = new TutorialWeaponTry
        {
            _deactiveTarget = [accept.GetComponentInChildren<UIAdIconDisplayer>()!.sceneObject],
        };
        dialog._oldWeaponImage = Ui.Icon(null, 150);
        // The offered weapon appears twice, here at 150 and in the showcase at 340, so the dialog
        // holds two pairs of images for it.
        var offered = Outlined(150, out dialog._newWeaponImage, out dialog._newWeaponOutlineImage);
        return Popups.Popup(dialog, Ui.Frame("WEAPON_TRY_TITLE", Popups.WIDTH, 830,
                Showcase(out dialog._weaponImage, out dialog._weaponOutlineImage, out dialog._weaponDescText).Top(80),
                Ui.Row(10,
                    Compared(Tone.Grey, dialog._oldWeaponImage, out dialog._oldWeaponNameText),
                    Ui.Icon("upgrade", 56).Turned(-90),
                    Compared(Tone.Gold, offered, out dialog._newWeaponNameText)).Top(466),
                accept,
                dialog._skipButton.Hidden()).At(0, 30))
            .With(dialog._tutorialWeaponTry);
    }

    private static DialogTriedWeaponBuy BuildBuy()
    {
        var dialog = new DialogTriedWeaponBuy();
        var buy = Ui.PriceButton("BuyWeapon", "WEAPON_BUY", "coin", out dialog._salePrice, width: 420);
        // Relies on the price button keeping its "Icon" beside the price text; a renamed or moved
        // icon fails here.
        dialog._moneyIcon = dialog._salePrice.transform.parent!.Find("Icon")!.Require<Image>();
        // A bar 5 high, tilted by 8 degrees, strikes out the old price. It is a child of the text,
        // so hiding the text hides the bar.
        dialog._originalPrice = Ui.Number("", 30).Tint(Palette.SoftText).Bottom(150)
            .Add(Ui.Picture("ui/capsule").Tint(Palette.Alert).Height(5).Wide(-10).Turned(8)).Hidden();
        // Group and text are one object: showing the group brings back the price and its bar
        // together.
        dialog._saleGroup = dialog._originalPrice.sceneObject;
        return Popups.Popup(dialog, Ui.Frame("TRIED_WEAPON_TITLE", Popups.WIDTH, 720,
            Popups.Close(dialog),
            Showcase(out dialog._weaponImage, out dialog._weaponOutlineImage, out dialog._weaponDescText).Top(80),
            dialog._weaponNameText = Ui.Title("", 44).Size(INSET, 60).Top(462),
            dialog._originalPrice,
            buy.Bottom(34).OnClick(dialog.OnClickBuy)));
    }

    /// <summary>A weapon floating in rays, over a line about it.</summary>
    public static Image Showcase(out Image weapon, out Image outline, out Text description) =>
        Ui.Inset(INSET, 370,
            Ui.Area("Light", Ui.Glow(Palette.Blue, 640).At(0, 36), Ui.Rays(Color.white.WithAlpha(0.4f), 700).At(0, 36))
                .Fill(6).Clipped(),
            Ui.Sparkles(480, 260).At(0, 36),
            Outlined(340, out weapon, out outline).At(0, 36).Turned(10).Bobs(),
            description = Ui.Body("", INSET - 50, 26).Ink(Palette.Ink).Height(70).Bottom(12));

    /// <summary>
    /// The "outline" is a copy in faint black, shifted right and down: by 5.1 and 11.9 at size 340.
    /// It comes first so that the weapon covers it, and it needs the same sprite as the weapon to
    /// match its shape.
    /// </summary>
    private static UIRect Outlined(float size, out Image weapon, out Image outline) => Ui.Node("Weapon",
        outline = Ui.Icon(null, size).At(size * 0.015f, size * -0.035f).Tint(Color.black.WithAlpha(0.35f)),
        weapon = Ui.Icon(null, size));

    /// <summary>
    /// Takes any Component because one card gets a plain image and the other a node with two
    /// images.
    /// </summary>
    private static Image Compared(Tone tone, Component picture, out Text name) =>
        Ui.Card(tone, 244, 196,
            picture.At(0, 28),
            Ui.Patch(216, 44, name = Ui.Label("", 23).Fill(8, 2, 8, 2)).Bottom(20));
}
