/*
 * Builds two sign-in dialogs, each made on the first read of its property and then reused. The
 * Make methods receive an empty dialog, because the layout both fills its fields and binds buttons
 * to its handlers in one expression. The dialog classes act on the clicks; the code here only lays
 * out and wires.
 */
namespace Pexmoor.Content;

/// <summary>The popups of signing in: the choice between two saves, and the notice for a dormant account.</summary>
internal static class ServicePopups
{
    private const float CARD_WIDTH = 278;

    [Resource("Popups/DialogDataSync")]
    public static DialogDataSync DataSync => field ??= MakeDataSync(new DialogDataSync());

    [Resource("Popups/DialogDormant")]
    public static DialogDormant Dormant => field ??= MakeDormant(new DialogDormant());

    /// <summary>
    /// The dialog's current side is the server save and its previous side the local one. Card
    /// centres lie 304 apart, so cards 278 wide leave a gap of 26.
    /// </summary>
    private static DialogDataSync MakeDataSync(DialogDataSync dialog) =>
        Popups.Popup(dialog, Ui.Frame("DATA_SYNC_TITLE", 660, 820,
            Ui.Body("DATA_SYNC_DESC", 570).Height(96).Top(78),
            SaveCard("DATA_SYNC_SERVER", "services/cloud", Tone.Blue, out dialog.current)
                .Top(190, -152).Pressable("Server").OnClick(dialog.OnClickCurrent),
            SaveCard("DATA_SYNC_LOCAL", "services/device", Tone.Violet, out dialog.previous)
                .Top(190, 152).Pressable("Local").OnClick(dialog.OnClickPrevious),
            dialog.confirmButton = Ui.Button("Sync", "DATA_SYNC_KEEP", width: 360).Bottom(44)
                .OnClick(dialog.OnClickSync)));

    /// <summary>
    /// The side must exist before the card is laid out, since the layout writes its controls into
    /// the side's fields. The last-saved text starts empty.
    /// </summary>
    private static Image SaveCard(Words name, string icon, Tone tone, out DialogDataSync.Side side)
    {
        side = new DialogDataSync.Side();
        var card = Ui.Card(tone, CARD_WIDTH, 460,
            side.label = Ui.Label(name, 31).Fit(CARD_WIDTH - 30).Top(20),
            Ui.Icon(icon, 140).Top(68).Add(Ui.LevelBadge(out side.level).On(Alignment.BottomRight, 8, 26)),
            Ui.Counter("coin", out side.gold, 204).Top(236, 8),
            Ui.Counter("gem", out side.gem, 204).Top(296, 8),
            Ui.Patch(CARD_WIDTH - 36, 72, side.lastSaved = Ui.Body("", CARD_WIDTH - 56, 20).Height(62)).Bottom(26),
            Ui.Selection().As(out var outline));
        side.outline = outline.sceneObject;
        return card.With(out side.group);
    }

    private static DialogDormant MakeDormant(DialogDormant dialog)
    {
        // Both states are drawn in one box, the checked picture over the plain one. The dialog
        // gets both objects to switch between, and tweening the box moves whichever is shown.
        var box = Ui.Node("Box", Ui.Picture("ui/checkbox").As(out var off),
            Ui.Picture("ui/checkbox").Add(Ui.Icon("check", 48).At(4, 5)).As(out var on)).Size(48).Left(24);
        (dialog._checkBoxOn, dialog._checkBoxOff) = (on.sceneObject, off.sceneObject);
        dialog._checkBoxTweenTarget = box;

        // The whole agreement row takes the click, not just the 48-wide box. Its label starts at
        // 88: 24 of margin, 48 of box and 16 of space.
        return Popups.Popup(dialog, Ui.Frame("DORMANT_TITLE", Popups.WIDTH, 740,
            Ui.Glow(Palette.Violet, 320).Top(10),
            Ui.Icon("services/asleep", 170).Top(82).Bobs(),
            Ui.Body("DORMANT_DESC", 530, 26).Height(130).Top(268),
            Ui.Inset(540, 80, box, Ui.Label("DORMANT_AGREE", 24).Fill(88, 0, 16, 0).Align(Alignment.Left))
                .Top(412).Pressable("Agree").OnClick(dialog._OnClickCheckbox),
            Ui.Button("Terms", "DORMANT_TERMS", Tone.Violet, 340, 64).Top(510).OnClick(dialog._OnClickAgreement),
            Ui.Button("Continue", "DORMANT_CONTINUE", width: 340).Bottom(42)
                .With(out dialog._buttonCanvasGroup).OnClick(dialog._OnClickContinueButton)));
    }
}
