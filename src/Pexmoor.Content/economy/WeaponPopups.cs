/*
 * Builds three dialogs of the weapon collection, each on the first read of its property, after
 * which the same object is returned. Each Build method creates the dialog first, because the
 * buttons and out parameters need it, lays out a frame around its fields, and lets Popups.Popup
 * join the two. The texts and pictures that depend on a weapon start empty and are filled when the
 * dialog is used.
 */
namespace Pexmoor.Content;

/// <summary>The popups of the weapon collection: a rental, a new ability, and the picture to share.</summary>
public static class WeaponPopups
{
    private const float INSET = Popups.WIDTH - 56;

    [Resource("Popups/DialogRentWeapon")]
    public static DialogRentWeapon Rent => field ??= BuildRent();

    [Resource("Popups/DialogShareWeaponAbility")]
    public static DialogShareWeaponAbility Ability => field ??= BuildAbility();

    [Resource("Popups/DialogQuestionWeaponShare")]
    public static DialogQuestionWeaponShare Share => field ??= BuildShare();

    private static DialogRentWeapon BuildRent()
    {
        var dialog = new DialogRentWeapon();
        // Picture, name and message stand at fixed distances from the top, while the OK button
        // hangs from the bottom, so a change to the height of 770 moves only the button against
        // the rest.
        return Popups.Popup(dialog, Ui.Frame("WEAPON_TRY_TITLE", Popups.WIDTH, 770,
            Popups.Close(dialog),
            WeaponOffers.Showcase(out dialog._weaponImage, out dialog._weaponOutlineImage, out dialog._weaponDescText).Top(80),
            dialog._weaponNameText = Ui.Title("", 42).Size(INSET, 56).Top(462),
            dialog._rentMessage = Ui.Body("", INSET - 20, 25).Height(80).Tint(Palette.SoftText).Top(524),
            Popups.Ok(dialog, Ui.AdButton("OK", "WEAPON_TRY_LOBBY", 376, 108)).Bottom(38)));
    }

    private static DialogShareWeaponAbility BuildAbility()
    {
        var dialog = new DialogShareWeaponAbility { _weaponAbilityInfoLinker = WeaponData.Linker };
        var share = Ui.Button("ShareAbility", "share", "SHARE", Tone.Blue, 262).OnClick(dialog.OnClickShareButton);
        // The label may be null by its type, but this button is built with the caption SHARE. The
        // dialog keeps the label so that it can change the caption.
        dialog._shareButtonText = share.label!;
        return Popups.Popup(dialog, Ui.Frame("WEAPON_NEW_ABILITY", out dialog.mainText, Tone.Gold, Popups.WIDTH, 780,
            dialog.weaponImageViewer = WeaponInfoPanel.Viewer(INSET, 360).Top(80),
            Ui.Card(Tone.Violet, INSET, 176,
                dialog._abilityNameText = Ui.Title("", 34).Size(INSET - 40, 48).Tint(Palette.Gold).Top(14),
                Ui.Patch(INSET - 36, 88, dialog._abilityDescText = Ui.Body("", INSET - 70).Height(76)).Bottom(22)).Top(452),
            Ui.Row(20, share, Popups.Ok(dialog, "OK")).Bottom(40)));
    }

    private static DialogQuestionWeaponShare BuildShare()
    {
        const float PICTURE = INSET - 20;
        // Reading Showcase builds the whole stage if nothing has read it before.
        var dialog = new DialogQuestionWeaponShare { _showcaseTemplate = WeaponStages.Showcase };
        var loading = Ui.Column(16, Ui.Spinner(84), Ui.Note("SHARE_TAKING_PICTURE", 26));
        // The frame is PICTURE + 16 wide and the view PICTURE - 8, which leaves a border of 12 on
        // each side.
        var loaded = Ui.Picture("ui/round").Named("Photo").Size(PICTURE + 16)
            .Add(dialog._rawImage = Ui.Node("View").Size(PICTURE - 8).Attach(new RawImage())).Pops().Hidden();
        // The buttons start hidden like the photo, so the question cannot be answered while the
        // spinner is still showing. The dialog gets all three groups to switch between.
        var buttons = Ui.Row(20, Popups.No(dialog, "CANCEL"), Popups.Ok(dialog, "OK")).Bottom(40).Pops().Hidden();
        (dialog._loadingGroup, dialog._loadedGroup) = (loading.sceneObject, loaded.sceneObject);
        dialog._buttonGroup = buttons.sceneObject;
        return Popups.Popup(dialog, Ui.Frame("SHARE", Popups.WIDTH, 850,
            Ui.Inset(INSET, INSET, loading, loaded).Top(80),
            dialog.mainText = Ui.Body("SHARE_WEAPON_Q", INSET, 25).Height(56).Top(652),
            buttons));
    }
}
