/*
 * Builds each popup at the first read of its property and returns the same dialog from then on.
 * The Resource attribute gives each one its path. Built runs the building step on a new dialog,
 * and that step stores the nodes in the dialog's fields while Popups lays out the window. List,
 * Amount and GoldAndMaterials make the pieces that several popups have in common.
 */
namespace Pexmoor.Content;

/// <summary>The popups that show items, materials and experience.</summary>
public static class ItemPopups
{
    /// <summary>
    /// The room for a popup's content, 60 less than the popup itself.
    /// </summary>
    private const float WIDTH = Popups.WIDTH - 60;

    [Resource("Popups/DialogEquipment")]
    public static DialogEquipment One => field ??= new DialogEquipment().Built(dialog => Popups.Message(dialog, "REWARD_TITLE",
        extra: Ui.Node("Prize",
            Ui.Rays(Palette.Gold.WithAlpha(0.4f), 340),
            Ui.Node("Pop", dialog._equipmentGridItem = ItemCells.Cell(new EquipmentGridItem()).Scaled(1.7f)).Pops(0.1f),
            Ui.Sparkles(380, 240)).Size(WIDTH, 290)));

    [Resource("Popups/DialogEquipmentGacha")]
    public static DialogEquipmentGacha Few => field ??= new DialogEquipmentGacha().Built(dialog =>
    {
        // The cells are made before the grid, which takes this array as its children. Their number
        // is fixed by CELLS, and a last row of fewer than four is aligned separately by
        // alignsLastRow.
        dialog._equipmentGridItems =
            [.. Enumerable.Range(0, DialogEquipmentGacha.CELLS).Select(_ => ItemCells.Cell(new EquipmentGridItem()))];
        var grid = Ui.Grid(4, (ItemCells.SIZE, ItemCells.SIZE), 12, dialog._equipmentGridItems).Set(it => it.alignsLastRow = true);
        Popups.Message(dialog, "REWARD_TITLE",
            extra: Ui.Node("Items", Ui.Rays(Palette.Gold.WithAlpha(0.3f), 400), grid.Align(Alignment.Center).Pops(0.1f)).Size(WIDTH, 400));
    });

    /// <summary>
    /// For a prize of any length: the dialog gets one cell as a pattern and an empty container,
    /// where Few above has a fixed set of cells.
    /// </summary>
    [Resource("Popups/DialogEquipmentGachaScroll")]
    public static DialogEquipmentGachaScroll Many => field ??= new DialogEquipmentGachaScroll { _equipmentGrid = ItemCells.Plain }
        .Built(dialog => Popups.Message(dialog, "REWARD_TITLE", extra: List(out dialog._contentTransform)));

    /// <summary>
    /// Takes two patterns, the plain cell and the one tagged "x3". The plain one is the very
    /// instance that Many uses.
    /// </summary>
    [Resource("Popups/DialogEquipmentGachaScrollQuestion")]
    public static DialogEquipmentGachaScrollQuestion Question => field ??=
        new DialogEquipmentGachaScrollQuestion { _equipmentGrid = ItemCells.Plain, _equipmentx3Grid = ItemCells.Triple }
            .Built(dialog => Popups.Question(dialog, "EQUIPMENT_TITLE", List(out dialog._contentTransform)));

    /// <summary>
    /// The slots must be set in the initializer, because the building step already lays them out in
    /// a row. Of the two Amount methods the one that takes the icon's name is chosen here, as
    /// Materials passes a string and a text.
    /// </summary>
    [Resource("Popups/DialogMaterialGacha")]
    public static DialogMaterialGacha Materials => field ??= new DialogMaterialGacha { _materialSlots = ItemCells.Materials(Amount, 26) }
        .Built(dialog => Popups.Message(dialog, "REWARD_TITLE",
            extra: Ui.Node("Materials", Ui.Row(14, dialog._materialSlots).Pops(0.1f)).Size(WIDTH, 170)));

    /// <summary>
    /// A row that reads as a trade: the item, an arrow turned by a quarter, and what is given back
    /// for it.
    /// </summary>
    [Resource("Popups/DialogDismantleConfirm")]
    public static DialogDismantleConfirm Dismantle => field ??= new DialogDismantleConfirm().Built(dialog =>
        Popups.Message(dialog, "DISMANTLE", canClose: true, Ui.Node("Trade", Ui.Row(18,
            dialog.equipment = ItemCells.Cell(new EquipmentGridItem()),
            Ui.Node("Into", Ui.Icon("arrow-up", 52).Turned(-90)).Size(52),
            dialog._refund = GoldAndMaterials())).Size(WIDTH, 170)));

    [Resource("Popups/DialogEquipmentRefund")]
    public static DialogEquipmentRefund Refund => field ??= new DialogEquipmentRefund().Built(dialog =>
        Popups.Message(dialog, "REWARD_TITLE", extra: Ui.Node("Refund", dialog._refund = GoldAndMaterials()).Size(WIDTH, 170)));

    [Resource("Popups/DialogExpGet")]
    public static DialogExpGet Experience => field ??= new DialogExpGet().Built(dialog =>
    {
        var progress = Ui.Node("Progress",
            Ui.Rays(Palette.Gold.WithAlpha(0.35f), 240).At(0, 30),
            Ui.LevelBadge(out dialog._levelText).Scaled(2).At(0, 30),
            dialog._expGauge = Ui.Gauge(Palette.Gold, 480, 38).Bottom(14)).Size(WIDTH, 240);
        // The weapon unlock is handed to the popup beside the framed window, not as a part of it,
        // so the frame's layout does not have to make room for it.
        Popups.Popup(dialog,
            Popups.Framed(dialog, "REWARD_TITLE", progress, dialog._okButton = Popups.Ok(dialog, "OK")),
            dialog._uiWeaponUnlock = ResultScreen.WeaponUnlock());
    });

    /// <summary>
    /// Lets a property create, fill and return a dialog in one expression, with a name for the
    /// dialog inside the lambda. The property's field is set only after this returns, so a building
    /// step must not read its own property: it would start building again without end.
    /// </summary>
    private static T Built<T>(this T dialog, Action<T> build) where T : DialogBase
    {
        build(dialog);
        return dialog;
    }

    /// <summary>
    /// An empty scrolling grid of four columns. The caller gets the grid's transform, to which
    /// cells are added, and not that of the frame around it. The node is 366 high for an inset of
    /// 350, which leaves 16 to spare.
    /// </summary>
    private static UIRect List(out Transform content)
    {
        var grid = Ui.Grid(4, (ItemCells.SIZE, ItemCells.SIZE), 12).Padded(14);
        content = grid.transform;
        return Ui.Node("List", Ui.Inset(WIDTH, 350, Ui.Scroll("Items", grid).Fill(4))).Size(WIDTH, 366);
    }

    private static Image Amount(string icon, Text count) => Amount(Ui.Icon(icon, 76), count);

    /// <summary>
    /// Takes a finished icon, for callers that must keep hold of the image because its picture
    /// changes. The text is fitted to 108, so that a long figure stays inside the slot of 120.
    /// </summary>
    private static Image Amount(Image icon, Text count) =>
        Ui.Slot(Palette.Blue, ItemCells.SIZE, icon.At(0, 10), count.Bottom(6).Fit(108));

    /// <summary>
    /// Makes a new view at each call, so the dismantle and refund popups do not share their texts.
    /// The coin's picture is fixed and not kept; the material's starts empty and is kept in the
    /// view, as it depends on the item.
    /// </summary>
    private static RefundDisplay GoldAndMaterials()
    {
        var view = new RefundDisplay();
        return Ui.Row(14,
            Amount("coin", view._goldCountText = Ui.Number("", 26)),
            Amount(view._materialTypeImage = Ui.Icon(null, 76), view._materialCountText = Ui.Number("", 26))).Attach(view);
    }
}
