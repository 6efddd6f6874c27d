/*
 * Drives the offers that open a run: the boost picker, the weapon lent on trial and later sold,
 * and the quick start of a run begun at the second sub-chapter. Tests take an unbegun StagedRun,
 * set up the profile or tables where the case needs it, and then call Begin or
 * BeginWithWeaponOffer. From there they press buttons by name and let game time pass with
 * game.Run. Results are read from shared state such as the profile, the run's director and
 * Clock.timeScale, which is 0 while an offer holds the game.
 */
using static InGame.Chapter.StartBoostController;
using WeaponState = Common.ProfileData.WeaponInfo.WeaponState;

namespace Pexmoor.Game.Tests;

public sealed class RunOfferTests
{
    [Fact]
    public void TwoBoostsCloseThePickerAndNoneIsOfferedTwice() => Scenario.Run(game =>
    {
        var run = StagedRun.Unbegun(game);
        game.Profile.rewardAdTicket = 0;
        run.Begin();
        var picker = InstanceContainer.uiStartBoost;
        game.Press("Boost0");
        game.WatchAd();
        // With no tickets the first boost costs a video. The clock still stands at 0 afterwards,
        // since one pick does not close the picker.
        Assert.Equal((60, 0), (run.hero.statSystem.damage, Clock.timeScale));

        // Tickets now pay for the second boost, so no video is watched. Two picks use up the
        // choice, which is why Boost2 can no longer be pressed.
        game.Profile.rewardAdTicket = 9;
        game.Press("Boost1");
        Assert.False(game.CanPress("Boost2"));
        game.Run(0.5f);
        Assert.Equal((325, 1, false), (run.hero.health.value, Clock.timeScale, picker.sceneObject.activeSelf));

        // Lowering health makes the recovery boost visible: 130 becomes 260 further down.
        run.hero.health.SetHealth(130);
        while (ChapterSystem.currentSubChapter1 == 1)
        {
            // Event rooms are taken out on each pass, so LeaveRoom has just the other rooms to get
            // through before the second sub-chapter.
            run.sequence.RemoveAll(StageName.IsEvent);
            run.LeaveRoom();
        }
        game.Press("Boost0");
        // The exact list shows that the two boosts taken at the start are gone, and that a pick
        // stays listed while the picker is open.
        Assert.Equal([BoostType.HpRecoverBoost, BoostType.WeaponUpgrade], picker.boostList);
        game.Press("Boost1");
        Assert.Equal((260, 4), (run.hero.health.value, run.director.currentPlayerWeaponLevel));

        game.Run(0.5f);
        // All the offered boosts have been taken by now, so Show must leave the picker hidden and
        // the clock running.
        picker.Show();
        Assert.Equal((1, false), (Clock.timeScale, picker.sceneObject.activeSelf));
    });

    [Fact]
    public void AWeaponWithNoAbilityLeftIsOfferedNoUpgrade() => Scenario.Run(game =>
    {
        var run = StagedRun.Unbegun(game);
        // The ability becomes active at level 8, the same level the weapon gets on the next line,
        // so the run starts with it already in force.
        DataContainer.GetWeaponAbilityByAbilityCountOrNull(WeaponId.BLASTER, 4)!.activeOnLevel = 8;
        game.Profile.weaponInfos[WeaponId.BLASTER].weaponLevel = 8;
        run.Begin();
        game.Press("Boost2");
        Assert.Equal(3, run.director.RewardHub.goldMultiplier);
        Assert.DoesNotContain(BoostType.WeaponUpgrade, InstanceContainer.uiStartBoost.boostList);
    });

    [Fact]
    public void TheWeaponUpgradeShowsTheWeaponInHand() => Scenario.Run(game =>
    {
        var run = StagedRun.Unbegun(game);
        game.Profile.weaponInfos[WeaponId.GATLING].weaponState = WeaponState.Owned;
        game.Profile.weaponInfos[WeaponId.GATLING].weaponLevel = 3;
        game.Profile.defaultWeapon = WeaponId.GATLING;
        run.Begin();
        game.RunUntil(() => game.CanPress("Boost0"));
        var picker = InstanceContainer.uiStartBoost;
        // Cards and boostList share their order, so the index of a boost also finds its card.
        var card = picker._startBoostButtonList[picker.boostList.IndexOf(BoostType.WeaponUpgrade)];
        // Sprites go by the number of abilities, not by level, so the upgraded picture is the one
        // for one ability more.
        int abilities = DataContainer.GetWeaponAbilityCountByLevel(WeaponId.GATLING, 3);
        var now = DataContainer.GetWeaponSpriteByAbilityCount(WeaponId.GATLING, abilities);
        var next = DataContainer.GetWeaponSpriteByAbilityCount(WeaponId.GATLING, abilities + 1);
        Assert.Equal((now, now, next),
            (card._iconImage.sprite, card._currentWeaponPair.image.sprite, card._upgradeWeaponPair.image.sprite));
        // Guards against a card that shows the starting weapon whatever is in hand.
        Assert.NotEqual(DataContainer.GetWeaponSpriteByAbilityCount(WeaponId.BLASTER, 0), now);
    });

    [Fact]
    public void TheFirstRunOfChapterTwoLendsAWeaponForFree() => Scenario.Run(game =>
    {
        var run = StagedRun.Unbegun(game);
        // The enum value is a bit position, so the shift sets that one flag and the OR keeps the
        // others.
        game.Profile.tutorialFlag |= 1 << (int)ProfileData.TutorialFlag.InGame;
        run.Begin(chapter: 2);
        game.Run(2);
        Assert.False(game.CanPress("SkipWeapon"));
        game.FollowTutorial();
        game.Run(1.5f);
        Assert.Equal((WeaponId.RICOCHET, 6), (run.director.currentPlayerWeaponID, run.director.currentPlayerWeaponLevel));
        Assert.Equal((99, false, 1), (game.Profile.rewardAdTicket, run.director.isRentWeaponWhenGameStart, Clock.timeScale));
    });

    [Fact]
    public void TheWeaponOfferSurvivesAFailedAdAndComesEveryThirdRun() => Scenario.Run(game =>
    {
        var run = StagedRun.Unbegun(game);
        game.Profile.rewardAdTicket = 0;
        run.BeginWithWeaponOffer();
        // Without tickets or a connection the trial cannot be paid for. OK closes the message, and
        // the offer must still be there to be skipped.
        Device.isOnline = false;
        game.Press("TryWeapon");
        game.Press("OK");
        game.Press("SkipWeapon");
        game.Run(1);
        Assert.Equal((WeaponId.BLASTER, 1), (run.director.currentPlayerWeaponID, Clock.timeScale));

        // Runs two and three must reach the boosts with no weapon offer in between. The fourth is
        // offered one again, and pressing SkipWeapon is the check.
        for (int i = 0; i < 2; i++)
        {
            run.BeginWithWeaponOffer();
            game.Press("SkipBoosts");
        }
        run.BeginWithWeaponOffer();
        game.Press("SkipWeapon");
    });

    [Fact]
    public void ARunLeftDuringItsStartLeavesNoOfferToTheNext() => Scenario.Run(game =>
    {
        var run = StagedRun.Unbegun(game);
        run.BeginWithWeaponOffer();
        run.Begin();
        game.Press("SkipBoosts");
        Assert.False(Dialog.isDialogActived);
    });

    [Theory]
    [InlineData(WeaponId.GATLING, 1080, 0)]
    [InlineData(WeaponId.LASER, 0, 180)]
    public void ATriedWeaponIsSoldAtItsPriceFromTheFirstFrame(int weapon, int gold, int gems) => Scenario.Run(game =>
    {
        var run = StagedRun.Unbegun(game);
        UILevelUp.lastUnlockedWeaponId = weapon;
        run.BeginWithWeaponOffer();
        game.Press("TryWeapon");
        game.Run(1);
        run.director.OnChapterClear();
        var offer = game.Find<UITriedWeaponBuyButton>();
        // Clicked before any game time passes, so the weapon's name must be filled in at once.
        offer.OnClick();
        Assert.Equal(DataContainer.GetWeaponName(weapon, 0), game.Find<DialogTriedWeaponBuy>()._weaponNameText.text);
        game.Press("Close");

        offer.Show(weapon, price01: 0.9f);
        (game.Profile.gold, game.Profile.gem) = (Math.Max(gold - 1, 0), Math.Max(gems - 1, 0));
        // The wallet is one unit short of the price: 1079 gold for the first case, 179 gems for
        // the second. Math.Max keeps the unused currency at 0 instead of -1.
        game.Run(2.5f);
        game.Press("BuyTriedWeapon");
        Buy();
        Assert.NotEqual(WeaponState.Owned, game.Profile.weaponInfos[weapon].weaponState);

        (game.Profile.gold, game.Profile.gem) = (gold, gems);
        // With the exact price in hand, a purchase that leaves 0 of both currencies proves the
        // amount charged.
        Buy();
        Assert.Equal((0, 0, WeaponState.Owned), (game.Profile.gold, game.Profile.gem, game.Profile.weaponInfos[weapon].weaponState));
        Assert.False(Dialog.isDialogActived || offer.sceneObject.activeSelf);

        // A wait count of zero no longer holds an offer back, yet the boosts must come up directly
        // now that the weapon is owned.
        game.Profile.weaponTryWaitCountLeft = 0;
        run.BeginWithWeaponOffer();
        game.Press("SkipBoosts");

        // Goes through the purchase and both OK dialogs. The same presses serve the refused and
        // the successful attempt.
        void Buy()
        {
            game.Press("BuyWeapon");
            game.Press("OK");
            game.Press("OK");
            game.Run(0.5f);
        }
    });

    [Theory]
    [InlineData("ClaimQuickPerks", 4)]
    [InlineData("SkipQuickStart", 0)]
    public void ARunBegunAtSubChapterTwoOpensWithTheQuickStart(string exit, int perks) => Scenario.Run(game =>
    {
        StagedRun.Unbegun(game).Begin(subChapter: 2);
        game.Run(1);
        Assert.Equal((ChapterSystem.ScreenState.QuickStart, 0), (ChapterSystem.currentScreenState, Clock.timeScale));
        Assert.True(game.Shows("???") && !game.CanPress("QuickPerk0"));

        game.Press("RevealQuickPerks");
        // Cards 0 to 3 fill the four places, card 4 is ignored, and the second press on 0
        // deselects it. That leaves 1, 2 and 3, shown as (3 / 4), until card 8 completes the set.
        foreach (int card in new[] { 0, 1, 2, 3, 4, 0 }) game.Press($"QuickPerk{card}");
        Assert.True(game.Shows("(3 / 4)") && !game.CanPress("ClaimQuickPerks"));
        game.Press("QuickPerk8");
        var cards = InstanceContainer.quickStart._buttons;
        int[] chosen = [.. new[] { 1, 2, 3, 8 }.Select(card => cards[card].moduleId).Order()];

        game.Press(exit);
        // Claiming expects all four chosen ids and skipping expects none. Zeros in moduleIds are
        // empty slots, and both sides are sorted because order does not matter.
        Assert.Equal(chosen[..perks], ModuleSystem.inst!.moduleIds.Where(id => id != 0).Order());
        game.Press("SkipBoosts");
        Assert.Equal((ChapterSystem.ScreenState.Default, 1), (ChapterSystem.currentScreenState, Clock.timeScale));
    });
}
