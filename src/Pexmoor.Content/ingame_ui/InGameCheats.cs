/*
 * Adds developer controls to the screens of a run that has already been built. AddTo takes those
 * screens from the container and hangs on them a column of cheat buttons, a bar for adding perks
 * and a panel for the encounter events. The perk list is a screen of its own, made first because
 * the bar opens it. Buttons call methods on small view objects, which are also attached as
 * components to what they control.
 */
namespace Pexmoor.Content;

/// <summary>The developer's controls on the screens of a run.</summary>
public static class InGameCheats
{
    private const float CARD_WIDTH = 640, CARD_HEIGHT = 116;

    /// <summary>Below the room's tip, which is as wide as the screen and three lines at most.</summary>
    private const float CHEATS_TOP = 290;

    /// <summary>
    /// One card serves as the template for the list, so it is built once and kept.
    /// </summary>
    private static ModuleRewardButtonDebug PerkCard => field ??= BuildPerkCard();

    /// <summary>
    /// The screens must already be stored in the locator, and the potion event must have its
    /// bottles, because nothing here creates them.
    /// </summary>
    public static void AddTo(Scene scene, InstanceContainer locator)
    {
        locator._uiIngameCG!.Add(Buttons().TopRight(4, CHEATS_TOP));
        var selector = scene.Add(PerkSelector());
        locator._uiRandomReward!.Add(PerkAdder(locator._uiRandomReward!, selector).Top(4));
        AddTo(locator._encounterEventManager!);
    }

    public static UIModuleRewardDebug PerkSelector()
    {
        // The same viewer is given to the slots and placed on the screen at the end, so a slot
        // shows its details in the panel the player sees.
        var viewer = PerkWidgets.Viewer();
        var cards = Ui.Column(8).Padded(12);
        var view = new UIModuleRewardDebug
        {
            _modules = PerkWidgets.Slots(viewer),
            _rewardButtonTemplate = PerkCard,
            _rewardButtonsPlace = cards.uiRect,
        };
        // The slots are the content that scrolls and the window is its frame. The view receives
        // both rectangles, so that it can compare one with the other.
        var slots = Ui.Row(10, view._modules).Padded(new Padding(16, 0));
        var window = Ui.Scroll("Slots", slots, Axis.Horizontal).Fill(8, 12, 8, 8);
        (view._contentRT, view._viewportRT) = (slots.uiRect, window.uiRect);

        // Lifts the group from 380 below its place. That clears the screen's edge, as the panel
        // inside reaches only 176 + 156 = 332 above the bottom.
        var appear = new Clip("appear", 0.3f).MoveY("Lower", (0, -380), (0.3f, 0, Ease.OutCubic));
        // One above the run's own screens, so the list covers the perk reward screen it is opened
        // from.
        var screen = Ui.Screen("AllPerks", InGameScene.SCREEN_ORDER + 1,
                Ui.Blur(),
                Ui.Scroll("Perks", cards).Fill(0, 16, 0, 360),
                Ui.Area("Lower",
                    Ui.Panel(672, 156, window, PerkWidgets.Heading("MODULE_OWNED")).Bottom(176),
                    view._confirmButton = Ui.MainButton("TakeChosenPerk", "MODULE_TAKE").Bottom(34)
                        .OnClick(view.OnClickConfirm)),
                viewer.Bottom(366))
            .Animated(new StateMachine(appear).On("appear", "appear"));
        // Fetched after Animated has added it and before the screen is hidden, in which state the
        // list waits until it is called for.
        view._animator = screen.Require<Animator>();
        return screen.Hidden().Attach(view);
    }

    private static ColumnLayout Buttons()
    {
        // Each object supplies the click handler and is then attached to its own button, so
        // handler and component share one state. The switches also hand back their state label
        // through an out field.
        var next = new InGameGoNextStageButton();
        var invincible = new InGameInvisibleModeButton();
        var attack = new InGameMaxAtkStatButton();
        var speed = new InGameSpeedButton();
        return Ui.Column(DevKit.GAP,
            DevKit.Button("Next Room", next.OnClick).With(next),
            DevKit.Switch("Invincible", "OFF", invincible.OnClick, out invincible._stateText).With(invincible),
            DevKit.Switch("Max Attack", "OFF", attack.OnClick, out attack._stateText).With(attack),
            DevKit.Switch("Speed", "", speed.OnClick, out speed._uiButtonSpeedScaleText).With(speed)).Named("Cheats");
    }

    private static CustomModuleAdder PerkAdder(UIModuleReward screen, UIModuleRewardDebug selector)
    {
        var view = new CustomModuleAdder { _moduleReward = screen, _manualModuleSelector = selector };
        view._inputField = DevKit.Field("PerkId", "Perk id", 150);
        // The typed text is dropped here because the handler takes no argument. The field is
        // stored in the view first, so the view can read it from there.
        view._inputField.onValueChanged = _ => view.OnChangeInputFieldValue();
        return DevKit.Plate(700, 72, Ui.Row(DevKit.GAP,
            view._inputField,
            view._moduleNameText = DevKit.Label("").Size(260, DevKit.HEIGHT),
            DevKit.Button("Add Perk", view.OnClickAddButton),
            DevKit.Button("List Perks", view.OnClickManualChoose))).Attach(view);
    }

    private static ModuleRewardButtonDebug BuildPerkCard()
    {
        // Text starts right of the icon and ends 16 before the card's edge: 640 - 116 - 16 = 508.
        const float TEXT_LEFT = 116, TEXT_WIDTH = CARD_WIDTH - TEXT_LEFT - 16;
        var view = new ModuleRewardButtonDebug();
        return Ui.Node("Perk",
                view._buttonImage = Ui.Picture("ui/card").Fill(),
                view._rewardIcon = Ui.Icon(null, 88).Left(16, 3),
                view._rewardTitle = Ui.Label("", 24).Size(TEXT_WIDTH, 32).TopLeft(TEXT_LEFT, 8).Align(Alignment.Left),
                Ui.Patch(TEXT_WIDTH, 58, view._rewardDesc = Ui.Body("", 0, 20).Fill(12, 2, 8, 2).Align(Alignment.Left))
                    .TopLeft(TEXT_LEFT, 42),
                view._outline = Ui.Selection().Hidden())
            .Size(CARD_WIDTH, CARD_HEIGHT).Attach(new Button()).OnClick(view.OnClick).Attach(view);
    }

    private static void AddTo(EncounterEventManager events)
    {
        // The manager and the panel hold the same debugger, so the Events button, which calls the
        // manager, and the panel's buttons act on one object. The panel starts hidden.
        var view = events._inGameEcounterEventDebugger = new InGameEcounterEventDebugger();
        events.Add(DevKit.Plate(560, 80, Ui.Row(DevKit.GAP,
            DevKit.Button("Potion Event", view.OnClickPotionEvent),
            DevKit.Button("Dice Event", view.OnClickDiceEvent),
            DevKit.Button("Slot Event", view.OnClickSlotMachineEvent),
            DevKit.Button("Hide", view.Close))).TopLeft(4, 4).Hidden().Attach(view));
        events.commonObject.transform.Add(DevKit.Button("Events", events.ShowDebugPannel).TopRight(4, 12));

        var potions = events.potionEvent.Require<PotionEvent>();
        foreach (var bottle in potions._potions)
        {
            // The index is read at the click, not now, so the button follows a bottle whose index
            // is set or changed later. Each pass of the loop captures its own bottle.
            var reroll = DevKit.Button("Reroll", () => potions.OnManualPotionEffectChange(bottle.myIndex));
            // A negative distance from the top puts the button outside the bottle, one control
            // height above its edge.
            bottle.Add(reroll.Top(-DevKit.HEIGHT));
        }
    }
}
