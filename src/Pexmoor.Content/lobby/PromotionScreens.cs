/*
 * Builds the promotion panel and wires its lobby button. The popup comes first, since the
 * CrossPromotionButton on the opener and the controls inside the frame all refer to it. Panel then
 * returns the popup attached to a hidden root, ready to be added to the lobby.
 */
namespace Pexmoor.Content;

/// <summary>The pages of promotions.</summary>
public static class PromotionScreens
{
    private const float PICTURE = 560;

    /// <summary>The hidden panel. Its button shows only while there is something to see.</summary>
    public static CrossPromotionPopup Panel(Button opener)
    {
        var view =
            new CrossPromotionPopup { _coinIcon = Sprites.Get("icons/coin"), _gemIcon = Sprites.Get("icons/gem") };
        var dot = Ui.RedDot();
        // goGroup is the whole side button, so switching it off takes the icon, the caption and
        // the red dot together.
        var button =
            new CrossPromotionButton { goGroup = opener.sceneObject, redDotObject = dot.sceneObject, _popup = view };
        opener.Add(dot).With(button).OnClick(button.OnClick);
        // Made ahead of the frame because it is used twice: in the bottom row, and as the target
        // to which a press on the picture is linked.
        var visit = Ui.Button("Visit", "PROMOTION_VISIT").OnClick(view.OnClickPromotion);

        // The inset is 572 square, which leaves a rim of 6 around the picture. It starts at 80 and
        // ends at 652, and the row of dots begins at 666, so a change of PICTURE moves both.
        view._cg = Ui.Group("Promotions",
            Ui.Dim(),
            Ui.Frame("PROMOTION_TITLE", 640, 860,
                Ui.CloseButton().OnClick(view.Close),
                Ui.Inset(PICTURE + 12, PICTURE + 12,
                    Ui.Icon("icons/gift", 200),
                    view._rawImage = Ui.Node("Picture").Size(PICTURE, PICTURE).Attach(new RawImage()),
                    Ui.Spinner().Set(spinner => view._loadingGO = spinner.sceneObject),
                    Ui.Pill(64, view._rewardIcon = Ui.Icon(null, 52), view._rewardText = Ui.Number("", 32)).Bottom(16)
                        .With(new UIRewardBalloon()).Set(pill => view._rewardGroup = pill.sceneObject)).Top(80)
                            .Pressable("Promotion").With(new ButtonLinker { linkTarget = visit }),
                Ui.Row(10, view._dotPrefabRef = Ui.Icon("icons/star", 26)).Top(PICTURE + 106),
                Ui.Row(20,
                    Ui.IconButton("Previous", "arrow-left").OnClick(view.OnClickPrev)
                        .Set(b => view._prevButtonGO = b.sceneObject),
                    visit,
                    Ui.IconButton("Next", "arrow-right").OnClick(view.OnClickNext)
                        .Set(b => view._nextButtonGO = b.sceneObject))
                    .Bottom(40)));
        return view._cg.With(new BackKeyEventBinder { _onDownBack = view.Close }).Attach(view).Hidden();
    }
}
