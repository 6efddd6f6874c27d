/*
 * Builds the quick start screen, hidden, and returns its UIQuickStart. The view and the
 * description viewer are made first, since the nine cards hold both and report their clicks
 * through their own components. Two groups of buttons, one for before the ad and one for after it,
 * are handed to the view together with the hint and the canvas group around the card grid.
 */
namespace Pexmoor.Content;

/// <summary>Nine face-down perks, which an ad turns over.</summary>
public static class QuickStartScreen
{
    private const int CARDS = 9;
    /// <summary>
    /// Three columns with gaps of 16 make the grid 3 * 204 + 32 = 644 wide and 3 * 224 + 32 = 704
    /// high, so from its top at 266 it reaches down to 970.
    /// </summary>
    private const float CARD_WIDTH = 204, CARD_HEIGHT = 224;

    public static UIQuickStart Build(int order)
    {
        var view = new UIQuickStart();
        var viewer = PerkWidgets.Viewer();
        view._buttons = [.. Enumerable.Range(0, CARDS).Select(index => Card(view, viewer, index))];
        view._claimButton = Ui.MainButton("ClaimQuickPerks", "QUICK_START_CLAIM").OnClick(view.OnClickClaim);
        var beforeAd = Ui.Area(nameof(UIQuickStart.QuickStartState.NormalStart),
            Ui.AdButton("RevealQuickPerks", "QUICK_START_REVEAL", 420, 108).Bottom(128).OnClick(view.OnClickWatchAds));
        var afterAd = Ui.Area(nameof(UIQuickStart.QuickStartState.QuickStart), view._claimButton.Bottom(128).Pops());
        var hint = Ui.Label("QUICK_START_HINT", 25).Tint(Palette.Gold).Size(660, 36).Bottom(252);
        // The order is NormalStart, then QuickStart. The view gets a plain array, so this order
        // must agree with the way it picks a group by state.
        view._buttonGroupsByState = [beforeAd.sceneObject, afterAd.sceneObject];
        view._watchAdsTextGroup = hint.sceneObject;

        var appear = new Clip("appear", 0.35f).Alpha("Ground", (0, 0), (0.15f, 1))
            .MoveY("Ribbon", (0, 200), (0.35f, 0, Ease.OutBack));
        // One canvas group spans the whole grid, so the view can affect all nine cards through it.
        // The viewer comes last to cover them.
        return Ui.Screen("QuickStartScreen", order,
                RunScreens.Ground(Color.Hex("#2f6fe8"), y: 520),
                Ui.Ribbon("QUICK_START_TITLE").Top(44),
                view._moduleSelectCountText = Ui.Label("", 28).Size(660, 80).Top(172),
                Ui.Grid(3, (CARD_WIDTH, CARD_HEIGHT), 16, view._buttons).Top(266).With(out view._moduleCanvasGroup),
                hint,
                beforeAd,
                afterAd,
                Ui.Button("SkipQuickStart", "WEAPON_TRY_NO", Tone.Violet, 300, 80).Bottom(32).OnClick(view.OnClickClose),
                viewer.Top(60))
            .Animated(new StateMachine(appear).On("appear", "appear")).Hidden().Attach(view);
    }

    private static ModuleRewardToggleButton Card(UIQuickStart screen, ModuleDescriptionViewer viewer, int index)
    {
        var card = new ModuleRewardToggleButton
        {
            _uiQuickStart = screen,
            _descriptionViewer = viewer,
            _backColor = Color.Hex("#3d379e"),
        };
        var padlock = Ui.Icon("lock", 72);
        // The mark starts hidden, as no card is chosen yet.
        var chosen = Ui.Area("Chosen", Ui.Selection(), Ui.Icon("check", 56).On(Alignment.TopRight, -22, -22)).Pops();
        (card._lockMark, card._selectedMark) = (padlock.sceneObject, chosen.Hidden().sceneObject);
        // The border starts in the same _backColor that the component keeps, so the two cannot
        // drift apart.
        card._border = Ui.Card(card._backColor, CARD_WIDTH, CARD_HEIGHT,
            card._iconFrame = Ui.Slot(Color.white, 132, card._icon = Ui.Icon(null, 106), padlock).Top(18),
            card._moduleNameText = Ui.Label("", 23).Size(CARD_WIDTH - 24, 44).Bottom(22),
            chosen);
        // The pop is on the border inside, and the press on the node around it. Delays run from 0
        // for the first card to 8 * 0.04 = 0.32 for the ninth.
        card.button = Ui.Node("Perk", card._border.Pops(delay: index * 0.04f)).Pressable($"QuickPerk{index}");
        return card.button.OnClick(card.OnClick).Attach(card);
    }
}
