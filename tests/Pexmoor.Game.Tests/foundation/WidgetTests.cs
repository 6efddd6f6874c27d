/*
 * Exercises ready-made widgets in small scenes: the paged view, the canvas scaler, the banner
 * margin, the ad button, drifting stripes and the group hider. Most tests add a screen to the
 * active scene, change some input such as a drag, the profile or the clock, let frames pass and
 * read the widget's state. The scaler and the hider need no running game and are called directly.
 */
using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void APagedViewSnapsBackOrOnAndGoesRound() => Scenario.Run(game =>
    {
        // The strip is three pages of 720 units, one screen width each.
        var pages = Ui.Scroll("Pages", new ItemScrollRect(), Ui.Node("Strip").Width(3 * 720), Axis.Horizontal);
        Scenes.active.Add(Ui.Screen("Screen", 0, pages));
        var turns = new List<int>();
        pages.OnPageChanged += turns.Add;
        game.Step();

        // A drag of 100 is too short to turn the page and springs back, while 180 carries on to
        // the next page at 720.
        Assert.Equal(0, ShownAfterDragging(100), 1f);
        Assert.Equal(720, ShownAfterDragging(180), 1f);
        pages.MoveNextPage();
        pages.MoveNextPage();
        // Pages are reported from 1. The long drag gives 2 and the two moves give 3 and then 1
        // again; the short drag reports nothing.
        Assert.Equal([2, 3, 1], turns);

        float ShownAfterDragging(float distance)
        {
            game.Drag((500, 600), (500 - distance, 600));
            game.Run(1);
            // Content moves left as later pages appear, so the sign is flipped to give the
            // distance scrolled.
            return -pages.content.anchoredPosition.x;
        }
    });

    /// <summary>
    /// The ratio is width over height, and 0.5625 is exactly 720 / 1280. The wider 0.75 enlarges
    /// both sides by 1.1, to 792 by 1408, and narrower screens keep the base size.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 792, 1408)]
    [InlineData(0.5625f, 720, 1280)]
    [InlineData(0.4615f, 720, 1280)]
    public void OnlyWideScreensGetMoreRoom(float ratio, float width, float height) =>
        Assert.Equal(new Vector2(width, height), new CanvasScalerFeedback().ReferenceResolution(ratio));

    [Fact]
    public void TheContinueScreenStandsClearOfTheBannerUntilAdsAreRemoved() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        game.LoadProfile();
        var screen = Scenes.active.Add(RunScreens.Continue(0));
        screen.sceneObject.SetActive(true);
        var body = screen.transform.Find("Body")!.Require<UIRect>();
        game.Step();
        // The body loses 90 units of height and its centre rises by 45. With a centred pivot the
        // top edge stays put and the bottom edge clears 90 units.
        Assert.Equal((new Vector2(0, 45), new Vector2(0, -90)), (body.anchoredPosition, body.sizeDelta));

        game.Profile.adRemoved = true;
        // Switching the screen off and on makes its enabling code run again, now with ads removed.
        screen.sceneObject.SetActive(false);
        screen.sceneObject.SetActive(true);
        Assert.Equal((Vector2.zero, Vector2.zero), (body.anchoredPosition, body.sizeDelta));
    });

    [Fact]
    public void AnAdButtonOffersItsTicketsInPlaceOfTheAdAndFollowsTheirCount() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        game.LoadProfile();
        game.Profile.rewardAdTicket = 3;
        var icon = Scenes.active.Add(Ui.Screen("Screen", 0, Ui.AdButton("Watch", "OK")))
            .GetComponentInChildren<UIAdIconDisplayer>()!;
        game.Step();
        // While tickets remain, neither the ad icon nor the loading icon may show, whatever the
        // ad's state.
        Assert.Equal((false, false, true, "x3"), Shown());

        game.Profile.rewardAdTicket = 0;
        game.Step();
        var (ad, loading, ticket, _) = Shown();
        // Without tickets the choice depends on whether an ad is loaded, so the expectation is
        // read from AdWrapper. The count is skipped because its group is hidden.
        Assert.Equal((AdWrapper.isRewardAdLoaded, !AdWrapper.isRewardAdLoaded, false), (ad, loading, ticket));

        (bool ad, bool loading, bool ticket, string count) Shown() => (icon.adIconGroup.activeSelf,
            icon.loadingIconGroup.activeSelf, icon.ticketGroup.activeSelf, icon.ticketText.text);
    });

    [Fact]
    public void StripesDriftOnWhileTheGameStandsStillAndWrapAroundBothWays() => Scenario.Run(game =>
    {
        var stripes = Ui.Picture("ui/stripes");
        stripes.Attach(new TextureOffsetAdjuster
        {
            image = stripes,
            offsetMoveSpeed = new Vector2(1.2f, -1.2f),
            isTimeScaled = false,
        });
        Scenes.active.Add(Ui.Screen("Screen", 0, stripes));
        Clock.timeScale = 0;
        game.Run(1);
        // One second at 1.2 per second passes 1 and wraps to 0.2. The negative direction wraps to
        // -0.2, keeping its sign. The game's time scale is 0, so this movement comes from unscaled
        // time.
        Assert.Equal(0.2f, stripes.scroll.x, 0.05f);
        Assert.Equal(-0.2f, stripes.scroll.y, 0.05f);
    });

    [Fact]
    public void HiddenGroupsGetTheirOwnStateBack()
    {
        // Values other than the defaults show whether Show restores what HideAll found or simply
        // sets everything to visible and usable.
        var group = new CanvasGroup { alpha = 0.5f, interactable = false };
        var hider = new CanvasGroupHider { hideTarget = [group] };
        hider.HideAll();
        Assert.Equal((0, false), (group.alpha, group.blocksInput));
        hider.Show();
        Assert.Equal((0.5f, false, true), (group.alpha, group.interactable, group.blocksInput));
    }
}
