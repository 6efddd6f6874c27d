/*
 * Checks what rewards, chests and equipment do to a profile, mostly by calling the game's own
 * methods instead of pressing buttons. Each test loads a profile inside Scenario.Run, sets the
 * balances or table values it depends on, grants something and compares the profile with worked
 * numbers. Table values are changed in place, so they must be set before the call that reads them.
 */
using static Common.Equipment.Grade;

namespace Pexmoor.Game.Tests;

public class RewardTests
{
    [Fact]
    public void AListIsGrantedAtOnceExceptForExperienceAndShownInTurn() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        var profile = game.LoadProfile();
        Shop.GetRewards(
            new(RewardType.None, 1), new(RewardType.Gold, 5), new(RewardType.Gem, 6), new(RewardType.PlayPoint, 7),
            new(RewardType.RewardAdTicket, 8), new(RewardType.Material, 3, 2), new(RewardType.WholeMaterial, 1),
            new(RewardType.Equipment, 2, (int)Epic), new(RewardType.Exp, 30));

        // The 7 play points come on top of the 20 a new profile holds. The 30 experience is in the
        // list but is not granted here, so exp stays 0.
        Assert.Equal((5, 6, 27, 8, 0), (profile.gold, profile.gem, profile.playPoint, profile.rewardAdTicket, profile.exp));
        // WholeMaterial adds one of each of the four kinds, and the 3 of kind 2 bring the third to
        // 4.
        Assert.Equal([1, 1, 4, 1], profile.materials.Values);
        Assert.Equal([Epic, Epic], profile.inventory.Values.Select(item => item.grade));
        Assert.True(ProfileManager.inst.EquipmentNoti.HasNoti());

        // The dialogs follow the order of the list, and one is open at a time: the next comes only
        // after OK.
        foreach (var count in new[] { "x5", "x6", "x7", "x8" })
        {
            game.Run(1);
            Assert.Equal((1, count), (Dialog.dialogCount, ((DialogMoneyGet)Dialog.top!)._countText.text));
            game.Press("OK");
        }
    });

    /// <summary>
    /// A grant onto a full purse stops at what a profile holds rather than wrapping round to a debt, and so does each
    /// other payment: a run's, a refund, the first purchase's bonus and a weapon's gems.
    /// </summary>
    [Fact]
    public void AGrantStopsAtTheMostAProfileHolds() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        var profile = game.LoadProfile();
        // Leaves room for exactly 1000 more, so each grant below overshoots. Adding int.MaxValue
        // to this in 32 bits would wrap to a negative number.
        const int NEARLY = ProfileCheck.MOST_CURRENCY - 1000;
        (profile.gold, profile.gem, profile.playPoint, profile.rewardAdTicket) = (NEARLY, NEARLY, NEARLY, NEARLY);
        profile.materials[Equipment.Type.Ring] = NEARLY;
        foreach (var type in new[] { RewardType.Gold, RewardType.Gem, RewardType.PlayPoint, RewardType.RewardAdTicket })
            new RewardInfo(type, int.MaxValue).GetReward();
        new RewardInfo(RewardType.Material, 2000, (int)Equipment.Type.Ring).GetReward();
        // Fills the other kinds too, so every amount is at its limit before the remaining ways of
        // paying are tried.
        new RewardInfo(RewardType.WholeMaterial, int.MaxValue).GetReward();

        // From here on each payment meets a full purse and must leave it as it is.
        var ledger = SceneObject.Create("Ledger").AddComponent<ChapterRewardHub>();
        ledger.storedGold = 1000;
        ledger.rewardList =
        [
            new() { type = RewardItemType.Gem, amount = 1000 },
            new() { type = RewardItemType.EquipmentMaterial, id = (int)Equipment.Type.Ring, amount = 1000 },
        ];
        RunSettlement.PayAgain(ledger);
        new EquipmentCosts(1000, 1000).PayTo(profile, Equipment.Type.Glove);
        // An iterator does not start until it is moved, so this single step runs it up to its
        // first yield.
        Shop.QueuingFirstPurchasedMessage().MoveNext();
        UILevelUp.Grant(0);

        Assert.All(
            [profile.gold, profile.gem, profile.playPoint, profile.rewardAdTicket, .. profile.materials.Values],
            amount => Assert.Equal(ProfileCheck.MOST_CURRENCY, amount));
    });

    [Fact]
    public void TheEpicChestKeepsItsPromiseAndGiftsLeaveTheCountAlone() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();
        // With this rate at 0 luck plays no part, and a SuperRare can come only from the promise.
        TableManager.ConstValue.chest1Rate1 = 0;
        profile.chest1BonusCountAt1 = 2;

        var gift = new RewardInfo(RewardType.EquipmentBox2, 3);
        gift.GetReward();
        // Read through the gift's own keys to keep the order of drawing. With the count at 2, the
        // second of the three is the promised one.
        Assert.Equal([Uncommon, SuperRare, Uncommon], gift.itemInventoryIds.Select(key => profile.inventory[key].grade));
        Assert.Equal(2, profile.chest1BonusCountAt1);

        (TableManager.ConstValue.chest1Rate1, TableManager.ConstValue.chest1Rate2) = (1, 1);
        UIChestGatcha.MakeItem(UIChestGatcha.EPIC_CHEST, out _, out var lucky);
        // A lucky draw fulfils the promise early, so the count goes back to its full length.
        Assert.Equal((SuperRare, TableManager.ConstValue.chest1BonusCount), (lucky, profile.chest1BonusCountAt1));
    });

    [Fact]
    public void AmountsFollowThePlayersLevel() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();
        // Replaces the experience this level asks for, so that the Exp amount below is half of 75,
        // which is 37.5 and comes out as 38.
        TableManager.GetTable<PlayerLevelInfoTable>()[1].exp = 75;
        // Gold comes in hundreds, so 149.9 gives 100; material comes in fives, so 7 gives 5.
        Assert.Equal(100, Amount(RewardInfoRow.ItemType.Gold, 149.9f));
        Assert.Equal(5, Amount(RewardInfoRow.ItemType.Material, 7));
        Assert.Equal(38, Amount(RewardInfoRow.ItemType.Exp, 0.5f));

        profile.level = 30;
        Assert.Equal((276, 143), (Formulas.ComputeBonusGoldValue(false), Formulas.ComputeSlotGoldValue()));
        profile.level = 99;
        // At level 99 experience is worth nothing, whatever the curve says.
        Assert.Equal((1250, 0), (Formulas.ComputeBonusGoldValue(true), Amount(RewardInfoRow.ItemType.Exp, 1)));

        // A constant curve gives the same value at each level, so what differs is how the type
        // turns it into an amount.
        static int Amount(RewardInfoRow.ItemType type, float value) =>
            new RewardInfoRow { itemType = type, _amountByLevel = Curve.Constant(value) }.amount;
    });

    [Fact]
    public void ItemsTakeTheNextKeyFuseInThreesAndGainStatsWithTheirGrade() => Scenario.Run(game =>
    {
        var inventory = game.LoadProfile().inventory;
        // Keys 0 to 2 are Legendary and 3 and 4 are Epic. Three Legendary items do not fuse, and
        // two Epic ones are too few.
        for (var i = 0; i < 5; i++)
            Equipment.MakeEquipment(100, 1, i < 3 ? Legendary : Epic, out _);
        Assert.False(Equipment.HasFusibleEquipment());

        inventory.Remove(0);
        Equipment.MakeEquipment(100, 1, Epic, out var key);
        game.Profile.inventoryCapacity = 6;
        // The new item takes key 5, not the freed 0, and is the third Epic. Five items in six
        // places leave room for one more but not for two.
        Assert.Equal((5, true), (key, Equipment.HasFusibleEquipment()));
        Assert.Equal((true, false), (Equipment.HasInventoryFreeSpace(1), Equipment.HasInventoryFreeSpace(2)));

        var glove = new Equipment { id = 100, grade = Uncommon };
        var (first, top) = (glove.ComputeStatByLevel(1), glove.ComputeStatByLevel(40));
        // An Uncommon item carries the Common stat as well as its own. Just the first grows
        // between levels 1 and 40.
        Assert.Equal([Equipment.Grade.Common, Uncommon], top.Select(stat => stat.grade));
        Assert.True(top[0].value > first[0].value);
        Assert.Equal(first[1].value, top[1].value);
    });
}
