/*
 * Checks how play points come back with time, which spend starts the wait, and what the refill
 * dialog grants. The tests write points and due times into the profile or spend through
 * PlayPointController, let the game run, then read the profile and the shown text. One point
 * returns per eight minutes until the total is 20, while refills may go beyond that.
 */
namespace Pexmoor.Game.Tests;

public sealed class PlayPointTests
{
    /// <summary>
    /// A row holds points and minutes until the next one, before and after. Due 30 minutes ago
    /// means points at 0, 8, 16 and 24 minutes past due, so 10 becomes 14 and the next is due in 32
    /// - 30 = 2. From 19 a single point reaches 20, so the due time moves by one 8, to -172. A wait
    /// of 20 exceeds one interval and is cut to 8.
    /// </summary>
    [Theory]
    [InlineData(10, -30, 14, 2)]
    [InlineData(19, -180, 20, -172)]
    [InlineData(10, 3, 10, 3)]
    [InlineData(10, 20, 10, 8)]
    public void PointsComeBackWithAtMostOneSync(int points, int dueIn, int pointsAfter, int dueInAfter) =>
        Scenario.Run(game =>
        {
            game.PassTitle(skipTutorial: true);
            game.Run(2);

            // A second controller, as another page may have, must not grant the same points again.
            Scenes.active.Add("Second").AddComponent(new PlayPointController());
            int syncs = 0;
            TimeManager.inst.onTimeSyncModeChanged += () => syncs++;
            game.Profile.playPoint = points;
            game.Profile.lastUpdateTimePlayPoint = TimeManager.inst.currentTimeSyncedUTC.AddMinutes(dueIn);
            game.Run(2);

            Assert.Equal(pointsAfter, game.Profile.playPoint);
            Assert.Equal(dueInAfter, PlayPointController.timeLeft.TotalMinutes, tolerance: 0.1);
            // The row that is due in 3 changes nothing and needs no sync. The others sync exactly
            // once in spite of two controllers, and input must be free again afterwards.
            Assert.Equal((dueIn == 3 ? 0 : 1, false), (syncs, UIEventBlocker.isBlocking));
        });

    [Fact]
    public void TheWaitBeginsWithTheSpendThatGoesBelowTwentyAndEndsOfflineToo() => Scenario.Run(game =>
    {
        Device.isOnline = false;
        game.PassTitle(skipTutorial: true);
        var points = game.Find<PlayPointController>();
        game.Profile.playPoint = 25;
        // 25 - 5 is still 20, so no wait begins. The next spend, to 15, starts the eight minutes,
        // and the one 2.5 seconds later must not restart them: about 7:57.5 remains, shown as
        // 7:58.
        points.SpendPlayPoint(5, out _);
        Assert.True(points.IsPassedNextPointTime());
        points.SpendPlayPoint(5, out _);
        game.Run(2.5f);
        points.SpendPlayPoint(5, out _);
        game.Step();
        Assert.True(game.Shows("10 / 20") && game.Shows("7:58"));

        game.SkipTime(TimeSpan.FromMinutes(8));
        game.Step(3);
        Assert.Equal(11, game.Profile.playPoint);
    });

    [Fact]
    public void TooFewPointsOpenTheRefills() => Scenario.Run(game =>
    {
        // Four points are too few to play, and 99 gems are one short of the 100 that a refill
        // costs.
        game.OpenLobby(profile => (profile.playPoint, profile.gem, profile.freePlayPointLeft) = (4, 99, 1));
        game.Press("Play");
        game.Run(0.5f);
        Assert.True(game.Shows("Not enough energy.") && game.Shows("1 left today"));

        Device.isOnline = false;
        game.Press("FreeEnergy");
        game.Press("DialogMessage/OK");
        Device.isOnline = true;
        // The refused offline try must use up neither the daily free refill nor change the points.
        Assert.Equal((4, 1), (game.Profile.playPoint, game.Profile.freePlayPointLeft));
        game.Press("FreeEnergy");
        game.WatchAd();
        game.Press("OK");
        Assert.Equal((9, 0), (game.Profile.playPoint, game.Profile.freePlayPointLeft));

        game.Press("Energy");
        game.Run(0.5f);
        Assert.False(game.CanPress("FreeEnergy"));
        game.Press("BuyEnergy");
        game.Press("DialogConfirm/OK");
        // With one gem missing, confirming the purchase leads to the shop tab instead, which then
        // scrolls its target into view.
        Assert.Equal((9, TabGroup.SHOP), (game.Profile.playPoint, game.Find<FlexButtonGroup>().prevActivateButton));
        game.Run(1);
        Assert.InRange(game.Find<ShopNavigateButton>()._target!.position.y, 300, 1100);

        game.Profile.gem = 100;
        game.Press("Energy");
        game.Press("BuyEnergy");
        // 9 + 20 = 29, so bought points are not cut at 20.
        Assert.Equal((29, 0), (game.Profile.playPoint, game.Profile.gem));
    });
}
