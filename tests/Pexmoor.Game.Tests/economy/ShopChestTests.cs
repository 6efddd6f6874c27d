/*
 * Opens the shop's chests and the material collector by their buttons, and checks items, gold,
 * gems, timers and the counter that promises a SuperRare. OpenShop or OpenLobby first puts the
 * profile into the state a case needs; time is then skipped instead of waited for. The counter
 * test uses two starts on one data folder, so its second half depends on what the first half
 * saved.
 */
using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

public class ShopChestTests
{
    private const int CHEST_MISSION = 180;

    private static ConstValueRow constants => TableManager.ConstValue;

    [Fact]
    public void FreeChestsFollowTheirTimers() => Scenario.Run(game =>
    {
        // Without gems a chest can be had only for an ad or for free.
        game.OpenShop(profile => profile.gem = 0);
        // Long enough for the chest timers to run out and the ad openings to be full again.
        game.SkipTime(TimeSpan.FromDays(3));
        game.OpenLobby();
        Assert.True(ProfileManager.inst.ShopNoti.HasNoti());
        game.Press("TabShop");
        // The label counts the openings left, so it reads 3, 2 and then 1 before each ad.
        for (int waiting = 3; waiting > 0; waiting--)
        {
            game.RunUntil(() => game.Shows($"({waiting} / 3)"));
            game.Press("Chest0");
            game.Press("OpenForAd");
            game.WatchAd();
            game.ClaimChest();
        }

        int gold = game.Profile.gold;
        game.Press("Chest1");
        game.Press("OpenFree");
        game.ClaimChest();
        // Three items from the ads and one from the free chest.
        Assert.Equal(4, game.Profile.inventory.Count);
        Assert.Equal(gold + Formulas.ComputeBonusGoldValue(true), game.Profile.gold);
        Assert.True(game.Shows("Free in 23h 59m"));

        game.Press("Chest0");
        game.Press("OpenForGems");
        Assert.Equal(["Not enough gems."], game.ConfirmPopups());

        // One waiting period gives back one opening and not all three, hence "(1 / 3)" below.
        game.SkipTime(TimeSpan.FromMinutes(constants.chest0Time));
        game.Step(2);
        Assert.True(game.Shows("Free in 0s"));
        game.Press("Chest0");
        game.RunUntil(() => game.CanPress("OpenForAd"));
        Assert.True(game.Shows("(1 / 3)"));
    });

    [Fact]
    public void ChestsAreBoughtInEveryLobbyAndThePityCounterSurvivesARestart()
    {
        using var folder = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = folder.path };
        // The order matters: this start leaves the counter one purchase short of the guaranteed
        // item, which the next start draws.
        BuyInTwoLobbies(device);
        DrawTheGuaranteedItem(device);
    }

    [Fact]
    public void TheTenDrawNeedsRoomAndLeavesThePityCounterAlone() => Scenario.Run(game =>
    {
        // 19 places hold the first ten items but not a second ten, so the second press is refused
        // and takes no gems.
        game.OpenShop(profile => (profile.gem, profile.chest1BonusCountAt1, profile.inventoryCapacity) = (3000, 4, 19));
        int gold = game.Profile.gold;
        game.Press("TenChests");
        game.ConfirmPopups();
        game.Press("TenChests");
        Assert.Equal([Localizer.Get("INVENTORY_CAPACITY_FULL")], game.ConfirmPopups());

        var profile = game.Profile;
        // Ten chests cost 1080 in all. The counter stays at 4, although the ten include a
        // SuperRare.
        Assert.Equal((3000 - 1080, 10, 4), (profile.gem, profile.inventory.Count, profile.chest1BonusCountAt1));
        Assert.Equal(gold + 10 * Formulas.ComputeBonusGoldValue(true), profile.gold);
        Assert.Contains(profile.inventory.Values, item => item.grade == Equipment.Grade.SuperRare);

        // The ten count once, as the chest mission says.
        Assert.Equal(1, profile.achievements.Single(mission => mission.missionId == CHEST_MISSION).missionValue);
        game.Press("TabPlay");
        foreach (string button in (string[])["Missions", "AchievementTab"]) game.Press(button);
        game.Run(1);
        Assert.True(game.Shows("Open shop chests ×10") && game.Shows("Ten at once count as one"));
    });

    [Fact]
    public void TheCollectorPaysByTheWholeHourAndTriplesForAnAdWhenOverHalfFull() => Scenario.Run(game =>
    {
        game.OpenShop();
        (double hours, string? answer, int paid)[] cases =
            [(-5, null, 0), (0.98, null, 0), (1.98, null, 5), (6.5, null, 30), (7, "No", 35), (40, "OK", 180)];
        // Each whole hour pays 5: 1.98 hours pay 5 and 6.5 pay 30. The ad is offered at 7 hours
        // but not at 6.5. 40 hours count as 12, so 60 is tripled to 180. A last collection in the
        // future pays nothing.
        foreach (var (hours, answer, paid) in cases)
        {
            int before = game.Profile.materials.Values.Sum();
            // The extra thousandth of an hour, under four seconds, keeps a case such as 7 from
            // falling just short of its whole hour.
            game.Profile.lastUpdateCollectedMaterial = TimeManager.inst.currentTimeSyncedUTC.AddHours(-hours - 0.001);
            game.Press("Collector");
            if (answer != null) game.Press($"DialogQuestionAds/{answer}");
            if (answer == "OK") game.WatchAd();
            game.ConfirmPopups();
            Assert.Equal(paid, game.Profile.materials.Values.Sum() - before);
            // 0.98 hours is 58 minutes and pays nothing, so that time keeps counting. After a
            // payment it starts again from zero.
            Assert.True(game.Shows(hours == 0.98 ? "Collecting for 0h 58m" : "Collecting for 0h 0m"));
        }
    });

    private static void BuyInTwoLobbies(LaunchOptions device) => Scenario.Run(game =>
    {
        game.OpenShop(profile => (profile.gem, profile.eventTime["chest0"]) = (1000, Clock.utcNow.AddHours(1)));
        // A copy made before buying, to show below that a chest bought with gems leaves the free
        // timers alone.
        var timers = game.Profile.eventTimeReadOnly.ToList();
        game.BuyChest(0);
        // With the counter at 2, the one chest bought below makes the next the guaranteed one.
        game.OpenLobby(profile => profile.chest1BonusCountAt1 = 2);
        game.Press("TabShop");
        game.BuyChest(1);
        Assert.Equal(1000 - constants.chest0Price - constants.chest1Price, game.Profile.gem);
        Assert.Equal(timers, game.Profile.eventTimeReadOnly);
        game.Run(2);
    }, device);

    private static void DrawTheGuaranteedItem(LaunchOptions device) => Scenario.Run(game =>
    {
        game.OpenShop();
        Assert.True(game.Shows("The next is"));
        game.BuyChest(1);
        // Keys rise with each new item, so the highest belongs to the chest just opened.
        Assert.Equal(Equipment.Grade.SuperRare, game.Profile.inventory.MaxBy(item => item.Key).Value.grade);
        // Two items came from the earlier start, and the counter is back at its full length.
        Assert.Equal((3, constants.chest1BonusCount), (game.Profile.inventory.Count, game.Profile.chest1BonusCountAt1));
    }, device);
}
