/*
 * Builds the item cells in their variants, the scrolling list that holds many of them, and the
 * material counters. Cell makes the common tree and fills the fields of the component it is given;
 * Pressable adds the click and the animation offset, and Wearable and Fusible add their own marks
 * on top. Plain and Triple are built once and shared, while the methods make something new at each
 * call.
 */
namespace Pexmoor.Content;

/// <summary>The cells that show items and materials, on the equipment page and in popups.</summary>
public static class ItemCells
{
    public const float SIZE = 120;
    /// <summary>
    /// Six rows of sunken slots, whatever the number of columns.
    /// </summary>
    private const int EMPTY_SLOTS = 6 * GridLayoutPooling.COLUMNS;

    /// <summary>
    /// One shared instance, which ItemPopups gives to two dialogs as their grid item. A change to
    /// it reaches both.
    /// </summary>
    public static EquipmentGridItem Plain => field ??= Cell(new EquipmentGridItem());

    public static EquipmentGridItem Triple =>
        field ??= Cell(new EquipmentGridItem()).Add(Ui.Tag(Words.Plain("x3"), Palette.Drawback, 22).TopRight(-4, -4));

    /// <summary>
    /// The item hops up by 5 and is down again after half a second, then rests for the other 2.5
    /// seconds of the loop.
    /// </summary>
    private static Clip Idle => field ??= new Clip("Idle", 3).Loop()
        .MoveY("Item", (0, 0), (0.25f, 5, Ease.OutQuad), (0.5f, 0, Ease.InQuad), (3, 0));

    public static T Cell<T>(T cell) where T : EquipmentGridItem
    {
        // Each part is stored in the cell as it is made. The mark for new items is made invisible
        // through its alpha, not deactivated like the legend effect, so it is shown by raising the
        // alpha. Attach gives back the cell itself, which lets a caller keep the derived type.
        cell._canvasGroup = Ui.Group("Cell",
            cell._boardImage = Ui.Icon("equipment/board/slot_0", SIZE).With(cell._boardShiny = new Shine()),
            cell._legendEffect = Ui.Rays(Color.white.WithAlpha(0.7f), SIZE).Hidden(),
            Ui.Node("Item", cell._icon = Ui.Icon(null, 86).At(0, 5)),
            cell._typeIcon = Ui.Icon(null, 34).TopLeft(3, 3),
            cell._levelText = Ui.Number("", 22).BottomRight(10, 6),
            cell._newIcon = Ui.Group("New", Ui.RedDot().TopRight(-2, -2)).Set(mark => mark.alpha = 0));
        return cell._canvasGroup.On(Alignment.Center).Size(SIZE).Plays(Idle).Attach(cell);
    }

    public static EquipmentEquipGridItem Wearable()
    {
        var cell = new EquipmentEquipGridItem();
        // The arrow and the tick start hidden and are kept in the cell's fields, through which
        // they can be shown.
        return Pressable(cell).Add(
            cell._upgradeAbleImage = UpArrow().Hidden(),
            cell._checkImage = Ui.Icon("check", 76).Hidden());
    }

    public static FuseGridItem Fusible()
    {
        var cell = Pressable(new FuseGridItem());
        // The tick and the padlock each lie on a dark patch the size of the cell, which dims the
        // item beneath them; the arrow is a bare icon and leaves it bright.
        var (arrow, tick, padlock) = (UpArrow(), Shaded("check", 76), Shaded("lock", 48));
        (cell._arrowGO, cell._checkedGO, cell._lockedGO) = (arrow.sceneObject, tick.sceneObject, padlock.sceneObject);
        return cell.Add(arrow, tick, padlock);
    }

    /// <summary>A list of any length, drawn with a few rows of cells.</summary>
    public static ScrollView Pool(string name, out GridLayoutPooling pool)
    {
        // The columns, cell size, gap of 14 and padding of 16 are the same as in EmptySlots.
        // Change them in both places, or the cells no longer cover the sunken slots.
        var grid = Ui.Grid(GridLayoutPooling.COLUMNS, (SIZE, SIZE), 14).Padded(16).Top();
        // The content starts with a height of 0. The pool gets both it and the grid, as the height
        // depends on the length of the list.
        var content = Ui.Node("Content", EmptySlots(), grid).Size(690, 0);
        pool = grid.Attach(new GridLayoutPooling { _gridLayoutGroup = grid, _content = content });
        return Ui.Scroll(name, content);
    }

    /// <summary>Sunken slots under the cells, so that a bag with room to spare shows the room.</summary>
    private static GridLayout EmptySlots() =>
        Ui.Grid(GridLayoutPooling.COLUMNS, (SIZE, SIZE), 14,
                [.. Enumerable.Range(0, EMPTY_SLOTS).Select(_ => Ui.Patch(SIZE, SIZE).Tint(Palette.Ink.WithAlpha(0.45f)))])
            .Named("EmptySlots").Padded(16).Top();

    /// <summary>A counter for each kind of material, laid out by the caller from its icon and its figure.</summary>
    public static UIMaterialItem[] Materials(Func<string, Text, Component> layOut, float textSize) =>
    [
        .. Enum.GetValues<Equipment.Type>().Select(type =>
        {
            var counter = new UIMaterialItem { type = type, _text = Ui.Number("x0", textSize) };
            return layOut($"equipment/materialicon/icon_{type}".ToLowerInvariant(), counter._text).Attach(counter);
        }),
    ];

    private static T Pressable<T>(T cell) where T : EquipmentGridItem
    {
        Cell(cell).Pressable("Item").OnClick(cell.OnClick);
        // Cell must have run first, since its Plays(Idle) provides the Animator that is looked up
        // here. The adjuster is there so that the cells of a list need not hop in step.
        return cell.With(new AnimationOffsetAdjuster { animator = cell.Require<Animator>() });
    }

    private static Image UpArrow() => Ui.Icon("arrow-up", 38).TopRight(-2, -2).Bobs();

    private static Image Shaded(string icon, float size) =>
        Ui.Patch(SIZE, SIZE, Ui.Icon(icon, size)).Tint(Palette.Ink.WithAlpha(0.62f)).Hidden();
}
