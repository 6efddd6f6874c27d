/*
 * Presses the developer cheats of the lobby and checks what they do to the profile, above all at
 * the ends of their ranges. Each test runs through AsDeveloper, opens the lobby or passes the
 * title, presses buttons by name and reads game.Profile directly. The last one goes on from the
 * lobby to the test field and into a boss run, to see that values set in one arrive in the other.
 */
using static Pexmoor.Game.Tests.DeveloperSteps;

namespace Pexmoor.Game.Tests;

public sealed class LobbyCheatTests
{
    [Fact]
    public void TheChapterButtonUnlocksAndThenClears() => AsDeveloper(game =>
    {
        ChapterSelector.lastPlayedChapter0 = 2;
        Assert.Equal(2, game.OpenLobby().selectedChapter0);
        var profile = game.Profile;
        game.Press("Cheats");
        game.Press("LevelDown");
        game.Press("LevelUp");
        Assert.Equal(2, profile.level);

        Assert.True(game.Shows("해제"));
        // The same button does two jobs in turn: the first press only unlocks the chapter, and the
        // second clears it in normal and hard mode.
        game.Press("ThisChapter");
        Assert.Equal((false, 0), (profile.stageInfos[2].isLocked, profile.stageInfos[2].clearedStage));
        Assert.True(game.Shows("클리어"));
        game.Press("ThisChapter");
        // The profile counts chapters from 0 and the table from 1, so stageInfos[2] belongs to row
        // 3.
        int rooms = TableManager.GetTable<ChapterInfoTable>()[3].stageCounts.Sum();
        Assert.Equal((rooms, rooms), (profile.stageInfos[2].clearedStage, profile.hardStageInfos[2].clearedStage));
        Assert.True(profile.exStageInfo.unlock);
        // Clearing the chapter by cheat does not unlock the next one.
        Assert.True(profile.stageInfos[3].isLocked);
    });

    [Fact]
    public void ItemWeaponAndFloorCheatsKeepToTheirLimits() => AsDeveloper(game =>
    {
        game.OpenLobby(_ =>
        {
            Equipment.MakeEquipment(100, 1, default, out int _);
            ExLabManager.UnlockExLab();
        });
        game.Press("TabEquipment");
        game.Press("item 0");
        var item = game.Profile.inventory[game.Find<UIEquipmentView>().currentInventoryIndex];
        // Each case sets the level, presses once and expects a level and grade. Going from 9 to 10
        // raises the grade to 1 and going back lowers it to 0, while 1 and 40 are the ends that a
        // press cannot pass.
        foreach (var (from, button, level, grade) in new[]
            { (1, "ItemDown", 1, 0), (9, "ItemUp", 10, 1), (10, "ItemDown", 9, 0), (39, "ItemUp", 40, 5), (40, "ItemUp", 40, 5) })
        {
            item.level = from;
            game.Press(button);
            Assert.Equal((level, grade), (item.level, (int)item.grade));
        }

        game.Press("CloseItem");
        var weapon = game.Profile.weaponInfos[1];
        weapon.weaponState = ProfileData.WeaponInfo.WeaponState.Unlocked;
        game.Press("TabWeapons");
        game.Press("WeaponInfoItem1");
        game.Press("FreeBuy");
        game.Press("WeaponDown");
        Assert.Equal((ProfileData.WeaponInfo.WeaponState.Owned, 0), (weapon.weaponState, weapon.weaponLevel));
        int top = TableManager.GetTable<WeaponInfoTable>()[1].maxLevel;
        // One below the top, so the first press reaches it and the second has to change nothing.
        weapon.weaponLevel = top - 1;
        game.Press("WeaponUp");
        game.Press("WeaponUp");
        Assert.Equal(top, weapon.weaponLevel);

        game.Press("CloseWeapon");
        game.Press("TabLab");
        // The order matters: "deep" is no number and must leave the floor at the 999 that the case
        // before it set. The other two are pulled into the range 1 to 999.
        foreach (var (typed, floor) in new[] { ("1500", 999), ("deep", 999), ("-5", 1) })
        {
            game.Find<ExLabMoveLevel>()._inputField.text = typed;
            game.Press("MoveFloor");
            Assert.Equal(floor, game.Profile.exStageInfo.level);
        }
    });

    [Fact]
    public void ReferralsAreCountedUpAndReset() => AsDeveloper(game =>
    {
        game.PassTitle(skipTutorial: true);
        // Set beforehand so that the reset has a flag to clear.
        game.Profile.referralRewardFlag = 1;
        game.Press("Cheats");
        game.Press("AddReferral");
        game.RunUntil(() => game.Shows("추천횟수 1"), seconds: 2);
        game.Press("ResetReferrals");
        Assert.Equal((0, 0), (game.Profile.cachedReferralCount, game.Profile.referralRewardFlag));
    });

    [Fact]
    public void ABossOnlyRunCostsNothingAndUsesTheTestFieldsValues() => AsDeveloper(game =>
    {
        game.OpenLobby();
        game.OpenTestScene("TestField");
        TestFieldController.inst!._dashDistanceSlider.value = 6;
        TestFieldController.inst._playerSpeedSlider.value = 0.75f;
        game.Press("Freeze");
        game.Press("SaveAndLeave");
        game.Run(1);

        (game.Profile.playPoint, game.Profile.lastUpdateTimePlayPoint) = (0, Clock.utcNow);
        // With no play points left and their time stamped as now, the run can start only if it
        // asks for none.
        game.Press("Cheats");
        game.Press("BossOnly");
        game.RunUntil(() => ChapterSystem.isPlayingNow && InstanceContainer.isEnable && !SceneChanger.inst.isChanging);
        var hero = InstanceContainer.player;
        Assert.Equal(("Stage1 Boss", 0), (InstanceContainer.stage.name, game.Profile.playPoint));
        // The dash distance arrives as set, while 0.75 on the speed slider becomes a multiplier of
        // 1.5.
        Assert.Equal((6, 1.5f), (hero.dashDistance, hero.move!.moveSpeedMultiplier));
    });
}
