/*
 * Drives the developer options panel and checks that its fields and buttons change the profile,
 * the clock, the language and a running hero as they should, and that the tools stay out of the
 * scenes without the developer switch. Most tests run through AsDeveloper and use PressOption and
 * SetOption, which open the panel when needed. Options that restart the game go through Restart,
 * which waits for the logo and returns at the title. Tests then read game.Profile afresh, as a
 * restart may replace it.
 */
using static Pexmoor.Game.Tests.DeveloperSteps;

namespace Pexmoor.Game.Tests;

public sealed class OptionsPanelTests
{
    [Fact]
    public void WithoutTheSwitchNoSceneOfTheGameHoldsADeveloperTool() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        Type[] tools =
        [
            typeof(DeveloperConsole), typeof(InGameGoNextStageButton), typeof(InGameSpeedButton),
            typeof(CustomModuleAdder), typeof(UIModuleRewardDebug), typeof(InGameEcounterEventDebugger),
            typeof(UserLevelAdjuster), typeof(ThisChapterUnlock), typeof(BossStagePlayButton),
            typeof(EquipmentLevelAdjuster), typeof(WeaponLevelAdjuster), typeof(ExLabMoveLevel),
        ];
        Assert.Empty(ToolsInPlay());
        // ToolsInPlay builds the scenes anew at each call, so the switch takes effect on the
        // second one.
        App.isDeveloper = true;
        Assert.Equal(tools, ToolsInPlay());

        // Intersect keeps the order of tools and drops repeats, so the comparison does not depend
        // on where or how often a tool occurs in the scenes. Inactive objects are searched as
        // well.
        Type[] ToolsInPlay() => [.. tools.Intersect(
            new[] { "Initialize", "Lobby", "InGame" }.SelectMany(name => Scenes.Build(name).roots)
                .SelectMany(root => root.GetComponentsInChildren<Component>(includeInactive: true))
                .Select(part => part.GetType()))];
    });

    [Fact]
    public void FieldsKeepToTheirRangesAndButtonsActOnTheProfile() => AsDeveloper(game =>
    {
        game.OpenFoundation();
        var profile = game.Profile;
        // A level of 500 is cut to 99, and 99999999999, too large for an int, becomes 2147483647.
        // "many" is no number and leaves the energy at 20, and changeWeapon reads 0 again.
        game.SetOption("level", "500");
        game.SetOption("gold", "99999999999");
        game.SetOption("energy", "many");
        game.SetOption("changeWeapon", "3");
        Assert.Equal((99, int.MaxValue, 20), (profile.level, profile.gold, profile.playPoint));
        Assert.Equal(0, DebugOptions.Current.changeWeapon);
        Assert.True(game.Shows("2147483647"));

        game.SetOption("materialCount", "7");
        game.PressOption("GetMaterialRing");
        // Sorted by key, so the expected 7 belongs to the last of the four kinds and the others
        // stay at 0.
        Assert.Equal([0, 0, 0, 7], profile.materials.OrderBy(kind => kind.Key).Select(kind => kind.Value));

        game.PressOption("MakeWholeEquipment");
        var maxed = profile.inventory[0];
        // One item is put at its grade's highest level first. Levelling up must leave it at 10
        // while the others reach 2.
        maxed.level = maxed.grade.GetMaxLevel();
        game.PressOption("AllEquipmentLevelUp");
        Assert.Equal(16 * 6, profile.inventory.Count);
        Assert.All(profile.inventory.Values, item => Assert.Equal(item == maxed ? 10 : 2, item.level));

        game.PressOption("UnlockAllChapter");
        game.PressOption("UnlockAllWeapon");
        game.PressOption("ResetShopTimer");
        Assert.DoesNotContain(profile.stageInfos.Values.Concat(profile.hardStageInfos.Values), it => it.isLocked);
        Assert.DoesNotContain(profile.weaponInfos.Values, weapon => weapon.weaponState == default);
        // The reset works by moving the chest's time more than six days into the past.
        Assert.True(profile.eventTime["chest1"] < Clock.utcNow.AddDays(-6));

        game.PressOption("AdMediationValidation");
        Assert.Contains(game.log, line => line.Contains("Local ads"));
        game.PressOption("ShowIdfaPopup");
        Assert.IsType<DialogQuestionIDFA>(Dialog.top);
        Dialog.Clear();

        // Starts from a known language, from which one press has to arrive at KR.
        Localizer.SetLanguage(Localizer.Language.ES);
        game.PressOption("ChangeLanguage");
        Assert.Equal(Localizer.Language.KR, Localizer.currentLanguage);
    });

    [Fact]
    public void TheLobbyOptionsGiveWhatTheyName() => AsDeveloper(game =>
    {
        game.PassTitle(skipTutorial: true);
        game.OpenLobby();
        var profile = game.Profile;
        game.SetOption("adskip", "4");
        game.SetOption("dayCount", "6");
        game.Run(1);
        game.PressOption("MakeSuperRareEquipment");
        Assert.Equal((4, 6), (profile.rewardAdTicket, profile.dailyRecord.dayCount));
        Assert.Contains(profile.inventory.Values, item => item.grade == Equipment.Grade.SuperRare);

        // The amount has to be set before the press, because GetExp gives what the field holds.
        game.SetOption("expAmount", "3");
        game.PressOption("GetExp");
        game.RunUntil(() => game.Shows("3 EXP") && profile.exp == 3, seconds: 5);
    });

    [Fact]
    public void MovingTheClockADayRenewsTheDailies() => AsDeveloper(game =>
    {
        game.ReachTitle();
        var profile = game.Profile;
        int day = profile.dailyRecord.dayCount;
        var played = profile.dailyMissions.First(mission => mission.missionType == (int)MissionType.KillMonster);
        (played.missionValue, profile.freePlayPointLeft) = (3, 0);

        // 1440 minutes are 24 hours, so exactly one new day begins.
        game.SetOption("timeMinutesOffset", "1440");
        game.RunUntil(() => profile.dailyRecord.dayCount == day + 1, seconds: 5);
        Assert.Equal(GameManager.FREE_PLAY_POINT_ADS_PER_ONE_DAY, profile.freePlayPointLeft);
        // Found again by its id, as the renewal may have put new objects in the list.
        Assert.Equal(0, profile.dailyMissions.First(mission => mission.missionId == played.missionId).missionValue);
    });

    [Theory]
    [InlineData("BackupProfile", "RestoreProfile", 0)]
    [InlineData("BackupProfile", "RestoreProfile", 5000)]
    [InlineData("ProfileSaveToClipboard", "ProfileLoadFromClipboard", 0)]
    public void ACopyOfTheProfileSurvivesTheRestart(string save, string load, int clockShift) => AsDeveloper(game =>
    {
        game.ReachTitle();
        // Nothing has been saved by this test yet, so loading ends in a message and the game plays
        // on without a restart.
        game.PressOption(load);
        game.Press("DialogMessage/OK");
        game.SetOption("gem", "111");
        game.PressOption(save);
        game.Press("DialogMessage/OK");
        game.SetOption("timeMinutesOffset", $"{clockShift}");
        // The gems change after the copy is made and the changed profile is saved below, so 111
        // after the restart can come only from the copy.
        game.SetOption("gem", "222");
        game.Run(2);

        ProfileManager.inst.SaveProfile();
        Restart(game, load);
        Assert.Equal(111, game.Profile.gem);
        // Where a question is open after the restart, accepting it deletes the backup file. The
        // other cases end here.
        if (!Dialog.isDialogActived) return;

        game.Press("DialogQuestion/OK");
        Assert.False(File.Exists(SaveFiles.PathOf(DebugOptions.BACKUP_FILE)));
    });

    [Fact]
    public void ClipboardTextThatIsNoProfileChangesNothing() => AsDeveloper(game =>
    {
        game.OpenFoundation();
        var profile = game.Profile;
        // From no text at all and text that is not JSON to valid JSON of the wrong shape, ending
        // with an object whose first field has the wrong type. Each has to give a message and keep
        // the very same profile object.
        foreach (string text in new[] { "", "hello", "null", "[1]", "{}", """{"__stageInfos":3,"__weaponInfos":{}}""" })
        {
            Device.clipboard = text;
            game.PressOption("ProfileLoadFromClipboard");
            game.Press("DialogMessage/OK");
            Assert.Same(profile, game.Profile);
        }
    });

    [Fact]
    public void SkippingTheTutorialAndResettingBothOutlastTheirRestarts() => AsDeveloper(game =>
    {
        game.ReachTitle();
        game.SetOption("gold", "777");
        // Skipping sets every tutorial flag but keeps the gold, which shows that the save was
        // carried over. The reset afterwards clears both.
        Restart(game, "SkipTutorial");
        Assert.Equal((777, int.MaxValue), (game.Profile.gold, game.Profile.tutorialFlag));
        Restart(game, "ResetSaveData");
        Assert.Equal((0, 0), (game.Profile.gold, game.Profile.tutorialFlag));
    });

    [Fact]
    public void RunOptionsActOnTheHero() => AsDeveloper(game =>
    {
        var hero = new StagedRun(game).hero;
        var profile = game.Profile;
        // A number past the end of the table wraps round: with 10 weapons, 12 would give weapon 2.
        game.SetOption("changeWeapon", $"{TableManager.GetTable<WeaponInfoTable>().dataList.Count + 2}");
        Assert.Equal((2, 2), (hero.weaponChanger.currentWeapon!.weaponId, ChapterSystem.inst!.currentPlayerWeaponID));
        game.PressOption("SetHp1");
        Assert.Equal(1, hero.health.value);
        game.PressOption("SetMaxHp");
        // value01 is the share of full health, so 1 here means full, unlike the single point
        // above.
        Assert.Equal(1, hero.health.value01);
        // During a run the reset does nothing, and the profile object stays the same.
        game.PressOption("ResetSaveData");
        Assert.Same(profile, game.Profile);

        // The experience brings up a dialog, which is answered and has to close again.
        game.PressOption("GetExp");
        game.RunUntil(() => game.CanPress("OK"));
        game.Press("OK");
        game.RunUntil(() => !Dialog.isDialogActived);
    });

    private static void Restart(GameDriver game, string option)
    {
        game.PressOption(option);
        // The logo must be seen first, because the title from before the restart could otherwise
        // be taken for the new one.
        game.RunUntil(() => Scenes.Get("Logo") is not null);
        game.ReachTitle();
    }
}
