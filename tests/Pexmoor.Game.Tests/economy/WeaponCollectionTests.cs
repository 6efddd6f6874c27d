/*
 * Checks the lobby's weapon page by pressing its buttons and reading back the profile, the
 * dialogs, the reports and the files that sharing leaves. Most tests begin with Open, which sets
 * one weapon's state and the purse while the lobby opens and then selects that weapon's cell.
 * Answer presses the buttons that follow in turn, with a pause after each for the next dialog.
 * Each test body is a callback that Scenario.Run gives a GameDriver, and the game state it reads
 * is reached through static members, so a lookup only works once the screen in question is open.
 */
using Pexmoor.Standins;
using static Common.ProfileData.WeaponInfo;

namespace Pexmoor.Game.Tests;

public class WeaponCollectionTests
{
    /// <summary>
    /// Overwrites gold and gem even when a test names neither, so the default purse is empty. Other
    /// weapons keep the state that the lobby's profile gives them.
    /// </summary>
    private static void Open(GameDriver game, int id, WeaponState state, int level = 0, int gold = 0, int gem = 0)
    {
        game.OpenLobby(profile =>
        {
            (profile.gold, profile.gem) = (gold, gem);
            (profile.weaponInfos[id].weaponState, profile.weaponInfos[id].weaponLevel) = (state, level);
        });
        game.Press("TabWeapons");
        // Cell reads the controller's list, so the tab gets half a second to open before the cell
        // is looked up.
        game.Run(0.5f);
        game.Press(Cell(id));
        game.Run(1);
    }

    /// <summary>
    /// Looks the cell up afresh on each call. Single throws unless exactly one cell has the id, so
    /// a missing or doubled cell fails the test here.
    /// </summary>
    private static UIWeaponInfoItem Cell(int id) =>
        WeaponCollectionController.inst.weaponInfoItemList.Single(cell => cell.id == id);

    /// <summary>
    /// Presses the buttons strictly in order. The same name may come twice in a row, as in "OK",
    /// "OK", because the pause lets one dialog give way to the next before the name is looked up
    /// again.
    /// </summary>
    private static void Answer(GameDriver game, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            game.Press(button);
            game.Run(0.6f);
        }
    }

    [Fact]
    public void ALockedWeaponOnlyTellsItsLevel() => Scenario.Run(game =>
    {
        Open(game, WeaponId.RICOCHET, WeaponState.NotAvailable);
        Assert.True(game.Shows("This weapon unlocks at level 8."));
        Assert.Equal("???", Cell(WeaponId.RICOCHET)._nameText.text);
        Assert.False(game.CanPress("LevelUpWeapon"));
    });

    /// <summary>
    /// Both cases start with 600 of each currency, so a charge to the wrong one shows: the bubble
    /// gun takes 500 gold and leaves the gems, the laser takes 200 gems and leaves the gold.
    /// </summary>
    [Theory]
    [InlineData(WeaponId.BUBBLE_GUN, 100, 600)]
    [InlineData(WeaponId.LASER, 600, 400)]
    public void AWeaponIsBoughtInItsOwnCurrencyAndEquipped(int id, int goldLeft, int gemsLeft) => Scenario.Run(game =>
    {
        game.ReachTitle();
        Open(game, id, WeaponState.Unlocked, gold: 600, gem: 600);
        Assert.False(game.CanPress("EquipWeapon") || game.CanPress("ShareWeapon"));
        Answer(game, "LevelUpWeapon", "OK", "OK", "OK");
        Assert.Equal((goldLeft, gemsLeft, id), (game.Profile.gold, game.Profile.gem, game.Profile.defaultWeapon));
        Assert.Equal(WeaponState.Owned, game.Profile.weaponInfos[id].weaponState);
        Assert.True(ChapterSystem.tryWeaponExceptCondition);
        // The report is expected to carry the English name, so the name is read for EN_US
        // explicitly. In the $$ string below, single braces are plain JSON and double braces
        // insert the value.
        string name = Localizer.Get($"WEAPON_NAME_{id}", Localizer.Language.EN_US);
        Assert.Equal([$$"""{"weapon":"{{name}}"}"""], Reports.Of("weapon_buy"));
    });

    [Fact]
    public void LevelsCostGoldAnnounceAbilitiesAndEndAtTheTop() => Scenario.Run(game =>
    {
        // The purse is the price of two levels plus one: 17,501 less 7,500 for level 9 leaves
        // 10,001, and less 10,000 for level 10 leaves 1.
        Open(game, WeaponId.GATLING, WeaponState.Owned, level: 8, gold: 17_501);
        var popup = game.Find<UIWeaponInfoPopup>();
        float damage = popup._slider0._gaugeController.value;
        Answer(game, "LevelUpWeapon");
        // No dialog may open for level 9. The announcement belongs to level 10, where a new
        // ability comes in.
        Assert.Equal((10_001, 0), (game.Profile.gold, Dialog.dialogCount));
        Assert.True(popup._slider0._gaugeController.value > damage);

        Answer(game, "LevelUpWeapon");
        Assert.True(game.Shows("Pilot Flame"));
        Answer(game, "OK");
        Assert.Equal((1, 10), (game.Profile.gold, game.Profile.weaponInfos[WeaponId.GATLING].weaponLevel));
        // The single gold left does not explain this: a weapon that lacks the gold still accepts
        // the press and leads to the shop, as the next test shows. Level 10 itself closes the
        // button.
        Assert.False(game.CanPress("LevelUpWeapon"));
        Assert.Equal(ProfileData.Mission.Process.Sucess, game.Profile.achievements.Single(it => it.missionId == 222).process);
    });

    /// <summary>
    /// An unlocked weapon takes one more OK than an owned one on the way to the shop. The presses
    /// are one string, split at the spaces.
    /// </summary>
    [Theory]
    [InlineData(WeaponState.Owned, "LevelUpWeapon OK")]
    [InlineData(WeaponState.Unlocked, "LevelUpWeapon OK OK")]
    public void TooLittleGoldLeadsToTheShopAndChangesNothing(WeaponState state, string presses) => Scenario.Run(game =>
    {
        Open(game, WeaponId.GATLING, state, gold: 199);
        Answer(game, presses.Split(' '));
        var weapon = game.Profile.weaponInfos[WeaponId.GATLING];
        Assert.Equal((199, state, 0), (game.Profile.gold, weapon.weaponState, weapon.weaponLevel));
        Assert.Equal(TabGroup.SHOP, game.Find<FlexButtonGroup>().prevActivateButton);
        Assert.Null(Scenes.Find<UIWeaponInfoPopup>());
    });

    [Fact]
    public void ARentalBlocksEquippingUntilItIsReturnedOrOutgrown() => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        Open(game, WeaponId.CROSSBOW, WeaponState.Owned, level: 5, gold: 3000);
        Rent();
        Assert.Equal(WeaponId.CROSSBOW, game.Profile.equipedWeapon);
        // The profile holds level 5, but the rented copy in the hero's hands is one level higher.
        Assert.Equal(6, InstanceContainer.player.weaponChanger.currentWeapon!.weaponLevel);
        // The first OK only answers the refusal to equip. The rental ends with Return and its own
        // OK, and the default weapon is still the blaster afterwards.
        Answer(game, "EquipWeapon", "OK", "Return", "OK");
        Assert.Equal((-1, WeaponId.BLASTER), (game.Profile.rentedWeapon, game.Profile.defaultWeapon));

        Rent();
        // Raising the owned weapon from 5 to 6 brings it level with the rented copy, which ends
        // the rental without Return.
        Answer(game, "LevelUpWeapon", "OK");
        Assert.Equal(-1, game.Profile.rentedWeapon);
        Assert.False(game.CanPress("Rent") || game.CanPress("Return"));
        string crossbow = Localizer.Get($"WEAPON_NAME_{WeaponId.CROSSBOW}", Localizer.Language.EN_US);
        Assert.Equal([$$"""{"weapon":"{{crossbow}}","level":6}"""], Reports.Of("weapon_levelup"));
        Assert.Equal(["""{"type":"RVTryWeaponInLobby"}"""], Reports.Of("watch_ad").Distinct());
        string placement = AdWrapper.placeDic[AdWrapper.AdIdentifier.RVTryWeaponInLobby];
        // One impression is expected for each of the two rentals, and the same pair has to reach
        // both destinations.
        string[] shown = [.. Enumerable.Repeat($$"""{"type":"Reward","placement_id":"{{placement}}"}""", 2)];
        Assert.Equal(shown, Reports.Of("ua_ad_impression"));
        Assert.Equal(shown, Reports.Of("ua_ad_impression", "facebook"));
        Assert.Equal(2, Reports.Of("AdImpression", "facebook").Count(shot => shot == """{"AdType":"Reward"}"""));

        // Waits for a reward ad before it presses Rent, because each rental uses one up and the
        // second call needs another.
        void Rent()
        {
            game.RunUntil(AdWrapper.instance.RewardAdAvailable);
            game.Press("Rent");
            game.Press("OK");
            game.WatchAd();
            game.Run(0.5f);
            Assert.Equal(WeaponId.CROSSBOW, game.Profile.rentedWeapon);
        }
    });

    [Fact]
    public void EveryWeaponFiresInTheTestFieldAndLeavesNothingBehind() => Scenario.Run(game =>
    {
        Open(game, WeaponId.BLASTER, WeaponState.Owned);
        // The loop changes fields of the weapon objects and not the collection itself, so the
        // enumeration stays valid. Each pass closes the popup that the pass before it, or Open,
        // left behind.
        foreach (var (id, weapon) in game.Profile.weaponInfos)
        {
            Answer(game, "CloseWeapon");
            Assert.Empty(Scenes.FindAll<ProjectileBase>());
            (weapon.weaponState, weapon.weaponLevel) = (WeaponState.Owned, 10);
            game.Press(Cell(id));
            game.RunUntil(() => Scenes.FindAll<ProjectileBase>().Length > 0);
            game.Run(3);
            Assert.Equal(id, WeaponAbilityApplier.weaponId);
            // After three seconds of fire the dummies must still read full health.
            Assert.All(WeaponTestFieldController.inst!._dummyHealths, health => Assert.Equal(1, health.value01));
        }

        Answer(game, "CloseWeapon", "TabPlay", "Play");
        game.RunUntil(() => ChapterSystem.isPlayingNow && InstanceContainer.isEnable);
        Assert.Null(WeaponTestFieldController.inst);
        // The test field set this to each weapon's id in turn, and a real run has to begin with
        // the blaster again.
        Assert.Equal(WeaponId.BLASTER, WeaponAbilityApplier.weaponId);
    });

    [Fact]
    public void TheWeaponWalkthroughRunsWhenTheMissionsCloseAndRentsNothing() => Scenario.Run(game =>
    {
        // This is a bit of tutorialFlag, not a count. Masking it out below marks only this
        // walkthrough as unseen: flags of 7 would become 3.
        const int WEAPON_WALKTHROUGH = 4;
        game.OpenLobby(profile => profile.weaponInfos[WeaponId.RICOCHET].weaponState = WeaponState.Unlocked);
        int allSeen = game.Profile.tutorialFlag;
        (game.Profile.level, game.Profile.tutorialFlag) = (8, allSeen & ~WEAPON_WALKTHROUGH);
        game.Press("Missions");

        // Experience from a daily chest must not start it underneath the mission screen.
        Shop.GetReward(new RewardInfo(RewardType.Exp, 1));
        game.RunUntil(() => game.CanPress("OK"));
        game.Press("OK");
        game.Run(1);
        // The level and the cleared flag already allow the walkthrough, so the open mission screen
        // is all that holds it back. It starts once CloseMissions is pressed.
        Assert.False(TutorialManager.isTutorialWorking);
        game.Press("CloseMissions");
        game.FollowTutorial();
        game.Run(1);
        Assert.Equal((allSeen, WeaponId.RICOCHET), (game.Profile.tutorialFlag, WeaponCollectionController.inst.weaponInfoPopup.selectedWeaponId));
        Assert.Equal((0, true), (Dialog.dialogCount, game.CanPress("TabPlay")));
    });

    [Fact]
    public void AFailedReferralRequestStillSharesAndOkAnswersOnce() => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        Open(game, WeaponId.BLASTER, WeaponState.Owned, level: 1, gold: 400);
        Answer(game, "LevelUpWeapon", "ShareAbility");
        // Both must be false: sound effects stay muted for as long as the showcase withholds its
        // OK button.
        Assert.False(Sound.sfxEnable || game.CanPress("OK"));
        game.RunUntil(() => game.CanPress("OK"));
        Assert.True(Sound.sfxEnable);

        game.Answer("", "", status: 500);
        ReferralConnector.Forget();
        // The dialog is kept because Dialog.top may change after the first press. The second
        // answer goes straight to it, past the button, and the single share_weapon report below
        // shows that it had no effect.
        var question = Dialog.top!;
        game.CatchErrors(() =>
        {
            game.Press("OK");
            question.OnClickOkButton();
            game.RunUntil(() => Dialog.top is DialogMessage);
        });
        Assert.Equal($"Friend code: -\n{Localizer.Get("SHARE_CONTENT")}", Device.clipboard);
        string blaster = Localizer.Get($"WEAPON_NAME_{WeaponId.BLASTER}", Localizer.Language.EN_US);
        Assert.Equal([$$"""{"weapon":"{{blaster}}"}"""], Reports.Of("share_weapon"));
        Assert.NotNull(Texture.FromImage(File.ReadAllBytes(Path.Combine(LocalShareSheet.folder, "shared_img.jpeg"))));
        Answer(game, "OK");
        Assert.IsType<DialogShareWeaponAbility>(Dialog.top);
        Assert.Null(Scenes.Find<ShareWeaponController>());
        game.RunUntil(() => Scenes.FindAll<ProjectileBase>().Any(shot => shot.attackInfo.owner == InstanceContainer.player));
    });

    /// <summary>
    /// The mutes are counted, so the showcase may take back only its own. With a mute set
    /// beforehand the count must return to 1, and without one to 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShowcaseClosedEarlyLeavesSoundAsItFoundIt(bool isAudible) => Scenario.Run(game =>
    {
        Open(game, WeaponId.BLASTER, WeaponState.Owned);
        if (!isAudible) Sound.MuteSFX();
        game.Press("ShareWeapon");
        Assert.False(Sound.sfxEnable);
        Dialog.CloseDialog();
        game.Run(2);
        Assert.Equal(isAudible ? 0 : 1, Sound.manager.sfxMuteCount);
    });

    [Fact]
    public void ThePageSharesAPictureOfTheScreen() => Scenario.Run(game =>
    {
        game.OpenLobby();
        Answer(game, "TabWeapons", "ShareCollection");
        // The text here has no friend code line, unlike the one for a shared ability.
        Assert.Equal(Localizer.Get("SHARE_CONTENT"), Device.clipboard);
        Assert.NotNull(Texture.FromImage(File.ReadAllBytes(Path.Combine(LocalShareSheet.folder, "shared_img.png"))));
    });

    [Fact]
    public void SharingAnUnlockedWeaponLeavesTheRunAlone() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        game.Profile.exp = TableManager.GetTable<PlayerLevelInfoTable>()[1].exp;
        var run = new StagedRun(game);
        run.GiveUp();
        // Taken after the run is given up, so the comparison at the end covers only what sharing
        // does: it may neither replace the stage nor move the hero.
        var before = (InstanceContainer.stage, run.hero.transform.position);
        game.RunUntil(() => game.CanPress("ShareUnlock"));
        game.Run(1);
        Answer(game, "ShareUnlock", "OK", "OK", "CloseUnlock");
        Assert.True(File.Exists(Path.Combine(LocalShareSheet.folder, "shared_img.jpeg")));
        Assert.Equal(before, (InstanceContainer.stage, run.hero.transform.position));
    });
}
