/*
 * Plays the equipment page as a player would: levelling, wearing, dismantling and fusing gloves,
 * then checking the profile, the reports and the attack value. Most tests start with Open, which
 * empties the purse and fills the inventory, and then go through Press, which waits after each
 * button. Buttons named "item N" stand for inventory index N, counted from 0 in the order the
 * items were given to Open. One test covers experience rewards and the popups they open instead.
 */
using Pexmoor.Standins;
using static Common.Equipment;

namespace Pexmoor.Game.Tests;

public sealed class EquipmentTests
{
    private const int GLOVE = 100;
    /// <summary>
    /// A second glove, of the same type as GLOVE but not accepted in one fusion with it.
    /// </summary>
    private const int OTHER_GLOVE = 101;

    [Fact]
    public void AnItemIsLevelledAndWornAndTheNextRunFeelsIt() => Scenario.Run(game =>
    {
        game.ReachTitle();
        Open(game, (GLOVE, 1, Grade.Rare), (OTHER_GLOVE, 1, Grade.Common));
        var profile = game.Profile;
        var price = EquipmentCosts.OfLevelUp(1);
        var bare = Attack();
        // Item 1 is worn first, so that item 0 later has to replace it. The level-up is tried with
        // an empty purse and must be refused.
        Press(game, "item 1", "EquipItem", "item 0", "LevelUpItem");
        Assert.True(game.Shows(Localizer.Get("REQUIRE_MORE_MATERIAL")));

        (profile.gold, profile.materials[Equipment.Type.Glove]) = (price.gold + 1, price.materials);
        Press(game, "OK", "LevelUpItem");
        // One gold more than the price was given, so exactly 1 gold and no material may remain.
        Assert.Equal((2, 1, 0), (profile.inventory[0].level, profile.gold, profile.materials[Equipment.Type.Glove]));
        // Saving is held back while the levelled item is open; wearing the item closes it and lets
        // saving go on.
        Assert.True(ProfileManager.pauseSave);

        Press(game, "EquipItem");
        Assert.False(ProfileManager.pauseSave);
        // The worn item 0 has left the grid, and item 1, which it replaced, is back in it.
        Assert.Equal([1], EquipmentController.inst!.sortedEquipmentsOrder);
        Assert.Equal(0, profile.equipedItem[Equipment.Type.Glove]);
        Assert.True(Attack() > bare);
        string glove = Localizer.Get($"EQUIP_{GLOVE}_NAME", Localizer.Language.EN_US);
        Assert.Equal([$$"""{"name":"[{{GLOVE}}]{{glove}}","level":2}"""], Reports.Of("equipmnt_lv_up"));

        Press(game, "WornGlove", "LevelUpItem");
        // Opens the lobby again without closing the item first; saving must not stay paused after
        // that.
        game.Open(LobbyEntry.SCENE_NAME);
        Assert.False(ProfileManager.pauseSave);

        float Attack() => StatSystem.Compute([.. PlayerActor.BaseStats(game.Profile)], Stat.EType.Attack);
    });

    [Fact]
    public void LootFromARunIsWornInTheNextOne() => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        var bare = StartRun();
        // Puts the loot straight into the chapter's rewards, so the test does not depend on a
        // drop.
        ChapterRewardHub.instance!.AddReward(new RewardItem(RewardItemType.Equipment, GLOVE, Grade.Rare));
        InstanceContainer.player.health.ImmediateDie();
        game.Press("GiveUp");
        game.RunUntil(() => game.CanPress("Back"));
        game.Press("Back");
        game.RunUntil(() => game.CanPress("TabEquipment"));

        Press(game, "TabEquipment", "item 0", "EquipItem", "TabPlay");
        Assert.True(StartRun() > bare);
        Assert.Equal([Reported("Rare")], Reports.Of("equipmnt_get"));
        string glove = Localizer.Get($"EQUIP_{GLOVE}_NAME", Localizer.Language.EN_US);
        Assert.Equal([$"[Rare {GLOVE}]{glove}"], Reports.PropertyOf("equipmnt_glove_equip"));

        // Enters a run and reads the hero's attack there. The first call gives the value without
        // the glove, the second the value with it.
        float StartRun()
        {
            game.EnterRun();
            game.Run(1);
            return InstanceContainer.player.statSystem.ComputeStat(Stat.EType.Attack);
        }
    });

    [Fact]
    public void ThePageMayStillBeScrollingBehindAFusion() => Scenario.Run(game =>
    {
        Open(game, [.. Enumerable.Repeat((GLOVE, 1, Grade.Common), 90)]);
        var list = game.Find<EquipmentController>().GetComponentInChildren<ScrollView>()!;
        Press(game, "Fuse", "FuseAll", "OK");
        // Mirrors the scroll position, which moves the list to its opposite end while most of its
        // items have just been fused away.
        list.normalizedPosition = Vector2.one - list.normalizedPosition;
        Press(game, "OK", "CloseFuse");
        // Three items make one: 90 become 30, then 10, then 3 with 1 left over, and the 3 become
        // 1, so 2 items remain.
        Assert.Equal(2, EquipmentController.inst!.sortedEquipmentsOrder.Count);
    });

    [Fact]
    public void QuittingWithTheItemOpenKeepsItsNewLevel() => Scenario.Run(game =>
    {
        Open(game, (GLOVE, 1, Grade.Common));
        // Open leaves the purse empty; this puts the exact price of the level into the profile.
        EquipmentCosts.OfLevelUp(1).PayTo(game.Profile, Equipment.Type.Glove);
        Press(game, "item 0", "LevelUpItem");
        // Quits with the item still open, the state in which saving is held back, so quitting
        // itself has to write the new level.
        App.Quit();

        Assert.True(SaveFiles.TryLoad<ProfileData>(ProfileManager.SAVE_KEY, out var saved));
        Assert.Equal(2, saved.inventory[0].level);
    });

    [Fact]
    public void DismantlingPaysForWhatWasChosenAndSparesEpics() => Scenario.Run(game =>
    {
        game.ReachTitle();
        Open(game, (GLOVE, 1, Grade.Epic), (GLOVE, 3, Grade.Rare), (GLOVE, 1, Grade.Uncommon), (GLOVE, 1, Grade.Common));
        var (rare, common) = (Grade.Rare.GetUpgradeInfo(), Grade.Common.GetUpgradeInfo());
        var levels = EquipmentCosts.OfLevelUp(2).gold + EquipmentCosts.OfLevelUp(3).gold;

        // Chooses the rare item and cancels. It must not still be chosen on the second entry, or
        // it would vanish with the batch below.
        Press(game, "DismantleMany", "item 1", "CancelDismantle", "DismantleMany");
        Assert.False(game.CanPress("item 0"));
        // Pressing item 2 twice takes it out of the choice again, so only the common item 3 is
        // dismantled.
        Press(game, "item 2", "item 3", "item 2", "DismantleSelected", "OK", "OK", "OK");
        Assert.Equal([0, 1, 2], game.Profile.inventory.Keys);
        Assert.Equal((common.goldDismantle, common.materialDismantle), (game.Profile.gold, game.Profile.materials[Equipment.Type.Glove]));

        Press(game, "item 1", "DismantleItem", "OK", "OK");
        Assert.Equal([0, 2], game.Profile.inventory.Keys);
        // Gold adds up over both dismantlings. The cast to int drops the fraction of the level
        // refund, which depends on the grade's refund ratio.
        Assert.Equal(common.goldDismantle + rare.goldDismantle + (int)(rare.refundRatio * levels), game.Profile.gold);
        Assert.Equal([Reported("Common"), Reported("Rare")], Reports.Of("equipmnt_dismantle"));
    });

    [Fact]
    public void AFusionKeepsTheBestLevelAndTheSlotAndRefundsTheRest() => Scenario.Run(game =>
    {
        game.ReachTitle();
        Open(game, (GLOVE, 5, Grade.Common), (GLOVE, 3, Grade.Common), (GLOVE, 1, Grade.Common), (OTHER_GLOVE, 1, Grade.Common));
        // Item 3 is the other glove and does not count, so only items 2 and 0 are chosen, and two
        // are too few to fuse. Item 1 then makes the third.
        Press(game, "item 1", "EquipItem", "Fuse", "FuseItems/item 2", "FuseItems/item 3", "FuseItems/item 0");
        Assert.False(game.CanPress("FuseSelected"));
        Press(game, "FuseItems/item 1", "FuseSelected");
        game.RunUntil(() => Dialog.top is DialogEquipment);
        Press(game, "OK", "OK", "CloseFuse");

        var made = game.Profile.inventory[game.Profile.equipedItem[Equipment.Type.Glove]];
        // The result takes level 5 from item 0 and the worn slot from item 1; with the other
        // glove, two items are left.
        Assert.Equal((5, Grade.Uncommon, true, 2), (made.level, made.grade, made.isEquiped, game.Profile.inventory.Count));
        // The refund is for the level 3 glove alone: its steps from 1 to 2 and from 2 to 3. The
        // level 5 is kept and the level 1 glove cost nothing.
        Assert.Equal(EquipmentCosts.OfLevelUp(1).gold + EquipmentCosts.OfLevelUp(2).gold, game.Profile.gold);
        Assert.Equal([Reported("Uncommon")], Reports.Of("equipmnt_upgrade"));
    });

    [Fact]
    public void FusingAllCascadesAndLeavesLegendaries() => Scenario.Run(game =>
    {
        Open(game, [.. Enumerable.Repeat((GLOVE, 2, Grade.Common), 9), .. Enumerable.Repeat((GLOVE, 1, Grade.Legendary), 3)]);
        Press(game, "Fuse", "FuseAll", "OK");
        // The dialog lists only the final item, not the three uncommon ones made on the way.
        Assert.Single(Dialog.top!.GetComponentsInChildren<EquipmentGridItem>());
        Press(game, "OK", "OK", "OK");
        Assert.Equal(Grade.Rare, game.Profile.inventory.Values.Single(item => item.grade != Grade.Legendary).grade);
        // Each common glove had one level paid for. Three fusions refund 2 each and the last one 2
        // more, which makes 8; the ninth level lives on in the result.
        Assert.Equal(8 * EquipmentCosts.OfLevelUp(1).gold, game.Profile.gold);
    });

    [Fact]
    public void AFullInventoryScrollsToItsLastItemWithAFewCells() => Scenario.Run(game =>
    {
        Open(game, [.. Enumerable.Repeat((GLOVE, 1, Grade.Common), 200)]);
        var list = game.Find<EquipmentController>().GetComponentInChildren<ScrollView>()!;
        list.normalizedPosition = Vector2.one - list.normalizedPosition;
        game.Run(0.5f);

        var cells = list.GetComponentsInChildren<EquipmentGridItem>();
        // Single requires exactly one cell for index 199: the 55 cells are shared among 200 items,
        // so a stale or doubled cell would fail.
        var last = cells.Single(cell => cell.inventoryIndex == 199);
        Assert.Equal(55, cells.Length);
        // Taps by screen position and not by name, so the cell has to be where it is drawn.
        game.Tap(((UIRect)last.transform).screenCenter);
        Assert.Equal(199, game.Find<UIEquipmentView>().currentInventoryIndex);
    });

    [Fact]
    public void ExperienceSurvivesPopupsOpenedOverIt() => Scenario.Run(game =>
    {
        game.ReachTitle();
        game.OpenLobby();
        int before = game.Profile.level;
        // Worked out before any reward is given, as one gain of 900: the rewards of 400 and 500
        // must add up to the same level and rest.
        var expected = LevelProgress.Of(game.Profile).Gain(900);
        Shop.GetReward(new RewardInfo(RewardType.Exp, 400));
        Shop.GetReward(new RewardInfo(RewardType.Exp, 500));
        Shop.GetReward(new RewardInfo(RewardType.Gem, 3));
        // The condition also acts: each time it is asked, it closes a popup if one can be closed,
        // and it holds once no dialog is left.
        game.RunUntil(() =>
        {
            if (new[] { "CloseUnlock", "OK" }.FirstOrDefault(game.CanPress) is { } button) game.Press(button);
            return Dialog.top is null;
        }, seconds: 30);
        Assert.Equal(expected, LevelProgress.Of(game.Profile));

        // The levels reached on the way, without the starting one: from 1 to 4 this gives 2, 3 and
        // 4, and each must be reported once, in order.
        int[] levels = [.. Enumerable.Range(before + 1, game.Profile.level - before)];
        Assert.True(levels.Length > 1);
        Assert.Equal(levels.Select(level => $"{level}"), Reports.PropertyOf("user_lv"));
        Assert.Equal(levels.Select(level => $$"""{"Level":{{level}}}"""), Reports.Of("level_up", "facebook"));
        Assert.Equal(levels.Select(level => $"UserLevel_{level}"), EventFile.attribution.Read()
            .Select(entry => entry.Text("event")).Where(name => name?.StartsWith("UserLevel_") == true));
    });

    /// <summary>
    /// Opens the lobby with exactly these items on the equipment page. Gold and materials are set
    /// to zero, so the tests can compare whole amounts afterwards.
    /// </summary>
    private static void Open(GameDriver game, params (int id, int level, Grade grade)[] items)
    {
        game.OpenLobby(profile =>
        {
            profile.gold = 0;
            foreach (var type in Enum.GetValues<Equipment.Type>()) profile.materials[type] = 0;
            foreach (var (id, level, grade) in items) MakeEquipment(id, level, grade, out _);
        });
        Press(game, "TabEquipment");
    }

    /// <summary>How a report names the glove of these tests, in a grade.</summary>
    private static string Reported(string grade) =>
        $$"""{"name":"[{{GLOVE}}]{{Localizer.Get($"EQUIP_{GLOVE}_NAME", Localizer.Language.EN_US)}}","grade":"{{grade}}"}""";

    /// <summary>
    /// Presses the buttons in turn and lets 0.6 seconds of play pass after each, so that a page or
    /// dialog opened by one is there for the next.
    /// </summary>
    private static void Press(GameDriver game, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            game.Press(button);
            game.Run(0.6f);
        }
    }
}
