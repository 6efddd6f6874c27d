/*
 * Builds the equipment tab and the panels that open over it: the item view, the dismantle bar, the
 * fuse panel and the layer for reward effects. AddTo is the way in and the order in it matters. It
 * creates the page's controller, then the buttons and counters, then the layout, and last the
 * panels, which need the controller and some of those buttons. Each panel builder makes a view,
 * fills its fields while building the nodes, binds clicks to its methods and returns it hidden.
 * Cells, notes and effects are templates made on first use and kept.
 */
namespace Pexmoor.Content;

/// <summary>The lobby's equipment page, with the item view, the dismantle bar and the fuse panel.</summary>
public static class EquipmentPage
{
    private const float TOP = LobbyLayout.HEADER_HEIGHT;
    private const float FUSE_SECONDS = 1.3f;
    /// <summary>
    /// Reward effects, with the higher order, lie over the notes.
    /// </summary>
    private const int EFFECT_ORDER = 590, NOTE_ORDER = 400;

    /// <summary>
    /// The totals stand in a row in this order, and the labels are text keys.
    /// </summary>
    private static readonly (Stat.EType type, string label)[] TOTALS =
    [
        (Stat.EType.Hp, "STAT_HP"),
        (Stat.EType.Attack, "STAT_ATTACK"),
        (Stat.EType.CriticalChance01, "STAT_CRITICALCHANCE"),
        (Stat.EType.CriticalValue01, "STAT_CRITICALVALUE"),
        (Stat.EType.Avoid01, "STAT_AVOID"),
    ];

    /// <summary>
    /// These templates are built when first read and reused from then on.
    /// </summary>
    private static EquipmentEquipGridItem WearableCell => field ??= ItemCells.Wearable();
    private static FuseGridItem FusibleCell => field ??= ItemCells.Fusible();
    private static RewardEffect Coin => field ??= Ui.Icon("coin", 64).Attach(new RewardEffect());
    private static RewardEffect Gem => field ??= Ui.Icon("gem", 64).Attach(new RewardEffect());

    // The notes of a change of stats rise over the page, and pass under the banners of missions done.
    private static UIStatNotiText Note => field ??= Ui.Label("", 25).Tint(Palette.Green).At(0, 330).Ordered(NOTE_ORDER)
        .As(out var text).Attach(new UIStatNotiText { _text = text, _minusColor = Palette.Drawback });

    /// <summary>
    /// Adds the page to the lobby's equipment tab and its panels to the lobby itself, outside the
    /// page, which is clipped.
    /// </summary>
    public static void AddTo(LobbyLayout lobby)
    {
        // Slot runs here for each equipment type, so the worn items exist before the layout places
        // them.
        var page = new EquipmentController
        {
            _cellTemplate = WearableCell,
            _noteTemplate = Note,
            _navigatorGold = lobby.toGold,
            _currentTabGroup = lobby.equipment,
            _typeSlotSets = [.. Enum.GetValues<Equipment.Type>().Select(type => new EquipmentController.TypeSlotSet(type, Slot(type)))],
        };
        // The list must be filled before the layout below, which spreads it into the row of
        // counters.
        page.materialItemList.AddRange(ItemCells.Materials(Stock, 22));
        var capacity = Ui.Number("", 22);
        var sort = Ui.Button("Sort", "", Tone.Violet, 210, 68).OnClick(page.ChangeSortType);
        var dismantle = Ui.Button("DismantleMany", "DISMANTLE", Tone.Red, 220, 68).OnClick(page.DismantleStart);
        // The red dot is kept as the page's fuse notification icon, and the button itself goes to
        // the dismantle bar further down.
        var fuse = Ui.Button("Fuse", "FUSE", Tone.Gold, 220, 68).OnClick(page.OnClickFuseButton).Identified(ButtonId.EQUIPMENT_FUSE)
            .Add(Ui.RedDot().TopRight(-6, -6).As(out var fuseMark));
        (page._sortButtonText, page._fuseNotificationIcon) = (sort.label!, fuseMark.sceneObject);

        // Total also enters its figure in the page's _statTexts, so building this row is what
        // fills that list. FirstItem is an empty node of a cell's size at the upper left of the
        // inventory; it carries the button id and TutorialShowItem, and is not one of the pooled
        // cells.
        lobby.equipment.Add(Ui.Area("Equipment",
            Ui.Backdrop(Palette.Blue, y: 380),
            CharacterScreens.Preview().Scaled(1.5f).At(0, 400),
            Ui.Area("Slots", [.. page._typeSlotSets.Select(set => set._slot)]),
            Ui.Pill(52, Ui.Icon("sword", 40), page._statPowerText = Ui.Number("", 32).Tint(Palette.Gold)).Top(TOP + 262),
            Ui.Row(6, [.. TOTALS.Select(total => Total(page, total.type, total.label))]).Top(TOP + 326),
            Ui.Row(14, sort, dismantle, fuse).Top(TOP + 414),
            Ui.Row(6, [.. page.materialItemList, capacity.Width(130)])
                .With(new InventoryCapacityIndicator { _text = capacity, _storageFullWarnColor = Palette.Drawback }).Top(TOP + 494),
            Ui.Inset(0, 0,
                    ItemCells.Pool("Inventory", out page._gridPooling).Fill(4),
                    Ui.Node("FirstItem").Size(ItemCells.SIZE).TopLeft(22, 20).Identified(ButtonId.EQUIPMENT_FIRST_ITEM, page.TutorialShowItem))
                .Fill(10, TOP + 548, 10, LobbyLayout.FOOTER_HEIGHT + 14)).Clipped().Attach(page));
        // The tab group, not the page, raises this when the tab is enabled.
        lobby.equipment._onEnable += page.OnEnableByTabController;

        // The bar is given the page, footer, header and both buttons, so it has to be made after
        // them.
        page._dismantleController = lobby.Panel(DismantleBar(new DismantleController
        {
            _page = page,
            _footerController = lobby.footer,
            _headerCG = lobby.header,
            _fuseButton = fuse,
            _batchDismantleButton = dismantle,
        }));
        page._uiEquipmentView = lobby.Panel(ItemView(page));
        page._fusePannel = lobby.Panel(FusePanel(page));
        lobby.Panel(Ui.Area("RewardEffects").Ordered(EFFECT_ORDER).With(new RewardEffectSpawner { _goldPrefab = Coin, _gemPrefab = Gem }));
    }

    /// <summary>
    /// Also passed to ItemCells.Materials as the maker of each counter, so its parameters must suit
    /// that call. The icon ends at 44 and the number at 122, which leaves 78 for a text fitted to
    /// 76.
    /// </summary>
    private static Image Stock(string icon, Text count) => Ui.Patch(132, 44, Ui.Icon(icon, 36).Left(8), count.Right(10).Fit(76))
        .Tint(Palette.Ink.WithAlpha(0.7f));

    private static EquipmentSlot Slot(Equipment.Type type)
    {
        // Makes a new cell rather than using the WearableCell template, since each slot needs one
        // of its own.
        var slot = new EquipmentSlot { _item = ItemCells.Wearable().Named($"Worn{type}") };
        // Even types go to the left column and odd ones to the right, two to a row. Type 3, for
        // example, gives column 1 and row 1: on the right, 144 below the first row.
        var (column, row) = ((int)type % 2, (int)type / 2);
        return Ui.Inset(132, 132, Ui.Icon($"equipment/materialicon/icon_{type}".ToLowerInvariant(), 64).Alpha(0.3f), slot._item)
            .Top(TOP + 30 + row * 144, column == 0 ? -250 : 250).Attach(slot);
    }

    /// <summary>
    /// Besides returning the box, this pairs its figure with the stat type in the page's list, so
    /// calling it twice for one type would enter that type twice.
    /// </summary>
    private static Image Total(EquipmentController page, Stat.EType type, string label)
    {
        var figure = Ui.Number("", 26);
        page._statTexts.Add((type, figure));
        return Ui.Inset(135, 76, Ui.Note(label, 17).Size(123, 24).Top(8), figure.Bottom(8).Fit(123));
    }

    private static UIEquipmentView ItemView(EquipmentController page)
    {
        // The view comes first because the buttons below bind to its methods and the frame fills
        // its text and picture fields.
        var view = new UIEquipmentView { _page = page, _positiveColor = Palette.Green, _negativeColor = Palette.Drawback };
        var equip = Ui.Button("EquipItem", "", Tone.Blue, 270).OnClick(view.OnClickEquipToggleButton).Identified(ButtonId.EQUIP_INFO_EQUIP);
        var levelUp = Ui.Button("LevelUpItem", Tone.Gold, 270, 92, Ui.Column(-4,
                Ui.Label("EQUIPMENT_LEVEL_UP", 26).Fit(230), Ui.Row(6, Ui.Icon("coin", 30), view._levelUpPriceText = Ui.Number("", 26))))
            .OnClick(view.OnClickLevelUpButton).Identified(ButtonId.EQUIP_INFO_LEVEL_UP, isInert: true).With(out view._levelUpButton);
        // The button is made with an empty label, and the view keeps that label to write on.
        view._equipButtonText = equip.label!;

        var frame = Ui.Frame("EQUIPMENT_TITLE", 640, 940,
            Ui.CloseButton("CloseItem").OnClick(view.Close),
            view._titleText = Ui.Label("", 30).Size(570, 44).Top(72),
            Ui.Node("Picture", view._itemImageBacklight = Ui.Rays(Color.white, 260), view._itemImage = Ui.Icon(null, 170).Bobs()).Top(230),
            view._levelText = Ui.Number("", 32).Top(330),
            Ui.Button("DismantleItem", "DISMANTLE", Tone.Red, 160, 60).OnClick(view.OnClickDismantleButton)
                .Identified(ButtonId.EQUIP_INFO_DISMANTLE, isInert: true).With(out view._dismantleButton).TopRight(30, 312),
            Ui.Inset(580, 340, view._descriptionText = Ui.Body("", 540, 25).Height(312).Align(Alignment.TopLeft)).Top(388),
            Ui.Row(8, view._materialIconImage = Ui.Icon(null, 44), view._levelupRequirementText = Ui.Label("", 26).Fit(500)).Top(744),
            Ui.Row(20, equip, levelUp).Bottom(40));
        // The level buttons are added only when App.isDeveloper is true.
        if (App.isDeveloper) frame.Add(LevelCheat(view).TopLeft(24, 130));

        // Only Body shrinks and fades, as the dimming behind it is a separate node. The view is
        // called at 0.15 seconds, when Body is fully clear.
        var vanish = new Clip("disappear", 0.15f).Scale("Body", (0, 1), (0.15f, 0.85f)).Alpha("Body", (0, 1), (0.15f, 0))
            .Call<UIEquipmentView>(0.15f, panel => panel.OnDisappearAnimationEnd());
        // "appear" is tied to the starting clip, so the entrance can play again each time the
        // trigger comes.
        return Ui.Area("ItemView", Ui.Dim(), Ui.Group("Body", frame))
            .Animated(new StateMachine(UiClips.Appear("Body")).On("appear", "Appear").Trigger(vanish))
            .With(new BackKeyEventBinder { _onDownBack = view.Close }).Hidden().Attach(view);
    }

    private static ColumnLayout LevelCheat(UIEquipmentView view)
    {
        var cheat = new EquipmentLevelAdjuster { _equipmentView = view };
        return Ui.Column(DevKit.GAP,
            DevKit.Button("Item Up", cheat.OnClickLevelUpButton), DevKit.Button("Item Down", cheat.OnClickLevelDownButton)).With(cheat);
    }

    private static DismantleController DismantleBar(DismantleController bar)
    {
        // A second set of counters, apart from the page's; the bar keeps just their texts, in the
        // same order.
        var materials = ItemCells.Materials(Stock, 22);
        bar._materialTexts = [.. materials.Select(counter => counter._text)];
        bar._dismantleConfirmButton = Ui.Button("DismantleSelected", "DISMANTLE", Tone.Red, 280, 76).OnClick(bar.OnClickDismantle);
        // The panel is 40 wider than the screen and reaches 24 below it, which keeps its side and
        // lower edges out of sight.
        return Ui.Area("DismantleBar", Ui.Panel(Screen.WIDTH + 40, 184,
                Ui.Row(6, [Stock("coin", bar._goldText = Ui.Number("", 22)), .. materials]).Top(16),
                Ui.Row(20, Ui.Button("CancelDismantle", "CANCEL", Tone.Violet, 280, 76).OnClick(bar.OnClickCancel), bar._dismantleConfirmButton)
                    .Top(70)).Blocking().Bottom(-24).Slides(0, -180))
            .With(new BackKeyEventBinder { _onDownBack = bar.OnClickCancel }).Hidden().Attach(bar);
    }

    /// <summary>
    /// Builds a table with the offered cells and the result, over a stock of items to choose from.
    /// Pressing Fuse goes to the view, and the "fuse" clip reports back to it through
    /// OnFuseAnimationEnd.
    /// </summary>
    private static FuseController FusePanel(EquipmentController page)
    {
        var view = new FuseController
        {
            _page = page,
            _cellTemplate = FusibleCell,
            _fuseItems = [.. Enumerable.Range(0, Equipment.FUSE_NEEDS).Select(_ => ItemCells.Cell(new EquipmentGridItem()))],
            _nextGradeItem = ItemCells.Cell(new EquipmentGridItem()),
        };
        // The hint and the working text share one place, so the view, which holds both objects,
        // must show one at a time.
        var ready = Ui.Rays(Palette.Gold.WithAlpha(0.5f), 560);
        var hint = Ui.Body("FUSE_DESCRIPTION", 620, 26).Height(80).At(0, -130);
        var working = Ui.Label("FUSE_WORKING", 36).Blinks().At(0, -130);
        var fuse = Ui.Button("FuseSelected", "FUSE", Tone.Gold, 340).OnClick(view.OnClickFuse);
        var fuseAll = Ui.Button("FuseAll", "FUSE_ALL", Tone.Green, 340).OnClick(view.OnClickFuseAll);
        (view._upgradeEnableEffect, view._descriptionText, view._fuseDisplayText) = (ready.sceneObject, hint.sceneObject, working.sceneObject);
        (view._fuseButton, view._fuseAllButton) = (fuse.sceneObject, fuseAll.sceneObject);

        var table = Ui.Node("Table", ready, hint, working).Size(660, 330).Top(130).Identified(ButtonId.FUSE_POPUP_BODY);
        // The result stays at size 0 until 0.8 seconds, by which time the offers have met and are
        // shrinking. It reaches 1.5 at 1.1 and holds until the callback at 1.3.
        var fusing = new Clip("fuse", FUSE_SECONDS)
            .Scale("Table/Result", (0, 0), (0.8f, 0), (1.1f, 1.5f, Ease.OutBack))
            .Call<FuseController>(FUSE_SECONDS, panel => panel.OnFuseAnimationEnd());
        foreach (var (i, preview) in view._fuseItems.Index())
        {
            // Index 1 is the middle, so three cells stand at -190, 0 and 190. Another value of
            // FUSE_NEEDS would put the row off centre.
            var x = (i - 1) * 190;
            // The inset is a separate node, so the empty frame stays in place while the offer
            // moves away.
            table.Add(Ui.Inset(136, 136).At(x, 0), Ui.Node($"Offer{i}", preview).At(x, 0));
            // The move is relative to the offer's place: Offer0 stands at -190 and moves by 190,
            // which ends at the centre. It then shrinks away between 0.7 and 0.85 seconds.
            fusing.MoveX($"Table/Offer{i}", (0.1f, 0), (0.7f, -x, Ease.InBack)).Scale($"Table/Offer{i}", (0.7f, 1), (0.85f, 0));
        }

        table.Add(Ui.Node("Result", Ui.Glow(Color.white, 300), view._nextGradeItem, Ui.Sparkles(240, 200)));
        // Keeps the result at size 0 outside a fusion; the machine returns here after "fuse" and
        // so hides it again.
        var resting = new Clip("Idle", 0.1f).Scale("Table/Result", (0, 0), (0.1f, 0));
        return Ui.Area("FusePanel",
                Ui.Backdrop(Palette.Gold, y: 340).Blocking(),
                table,
                Ui.Ribbon("FUSE", Tone.Gold).Top(24),
                view._inventoryCanvasGroup = Ui.Group("Stock",
                    Ui.Inset(0, 0, ItemCells.Pool("FuseItems", out view._gridPooling).Fill(4)).Fill(10, 490, 10, 150)),
                view._buttonsCG = Ui.Group("Buttons", Ui.Row(20,
                    Ui.Button("CloseFuse", "CLOSE", Tone.Violet, 260).OnClick(view.OnClickCancel).Identified(ButtonId.FUSE_POPUP_CLOSE),
                    fuse, fuseAll).Bottom(30)))
            .Animated(new StateMachine(resting).Trigger(fusing, then: "Idle"))
            .With(new BackKeyEventBinder { _onDownBack = view.OnClickCancel }).Hidden().Attach(view);
    }
}
