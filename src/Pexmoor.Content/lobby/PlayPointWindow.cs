/*
 * Builds the window that offers play points either for an ad or for gems. Build creates the
 * UIPlayPointBuy first, because the buttons bind to its methods, then lays out two cards through
 * Offer and Bolt and returns the view attached to a hidden root. Motion plays the opening and
 * closing, and its last key tells the view that closing has ended.
 */
namespace Pexmoor.Content;

/// <summary>The window with the two refills of play points.</summary>
internal static class PlayPointWindow
{
    private const float OFFER_WIDTH = 270;

    /// <summary>
    /// Built once and kept. The closing callback receives the window as its argument and captures
    /// none, which is what lets the machine be shared.
    /// </summary>
    private static StateMachine Motion => field ??= new StateMachine(
            UiClips.Appear("Body").Copy("appear").Alpha("Shade", (0, 0), (0.15f, 1)))
        .On("appear", "appear")
        .Trigger(UiClips.Disappear("Body").Copy("disappear").Alpha("Shade", (0, 1), (0.15f, 0))
            .Call<UIPlayPointBuy>(0.15f, window => window.OnDisappearAnimationEnd()));

    public static UIPlayPointBuy Build(ShopNavigateButton toGems)
    {
        var view = new UIPlayPointBuy { _navigatorGem = toGems };
        var buy = Ui.PriceButton("BuyEnergy", "gem", Tone.Gold, 234, 88).OnClick(view.OnClickBuyPlayPoint);
        buy.label!.text = $"{UIPlayPointBuy.GEM_PRICE}";
        view._freeButton = Ui.AdButton("FreeEnergy", "PLAY_POINT_FREE", 234, 88).OnClick(view.OnClickFreePlayPoint);

        // The names "Shade" and "Body" are the paths that Motion animates, so renaming a group
        // means changing its clips too. The close button and the back key both go through
        // view.Close.
        var root = Ui.Area("EnergyWindow",
                Ui.Group("Shade", Ui.Dim()),
                Ui.Group("Body", Ui.Frame("PLAY_POINT", Popups.WIDTH, 600,
                    Ui.CloseButton().OnClick(view.Close),
                    Ui.Body("PLAY_POINT_DESC", 540).Height(64).Top(76).Tint(Palette.SoftText),
                    Ui.Row(20,
                        Offer(Tone.Blue, UIPlayPointBuy.FREE_POINTS, view._freeButton, Bolt(130, 0, 0))
                            .Add(view._freeRemainText = Ui.Label("", 20).Size(240, 30).Top(14)),
                        Offer(Tone.Violet, UIPlayPointBuy.BOUGHT_POINTS, buy,
                            Bolt(104, -58, -14).Turned(18), Bolt(104, 58, -14).Turned(-18), Bolt(160, 0, 6)))
                        .Bottom(40))))
            .Animated(Motion).With(new BackKeyEventBinder { _onDownBack = view.Close }).Hidden();
        view._animator = root.Require<Animator>();
        return root.Attach(view);
    }

    /// <summary>
    /// The card holds what both offers have in common. The label for remaining free refills is
    /// added by the caller, to the free card only.
    /// </summary>
    private static Image Offer(Tone tone, int points, Button button, params Component[] bolts) =>
        Ui.Card(tone, OFFER_WIDTH, 404,
            Ui.Rays(Color.white.WithAlpha(0.5f), OFFER_WIDTH - 10).At(0, 66),
            Ui.Node("Bolts", bolts).At(0, 70).Bobs(),
            Ui.Number($"+{points}", 50).Ink(tone.ink).At(0, -44),
            button.Bottom(26));

    private static Image Bolt(float size, float x, float y) => Ui.Icon("play-point", size).At(x, y);
}
