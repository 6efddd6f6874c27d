/*
 * Checks when the profile is written, what survives a damaged or failed write, and what goes into
 * the cloud copy. The tests change the live profile, run the game for set times and read the save
 * file back, so that memory and disk can be compared. Several depend on timing: a change waits
 * about a second before it is written, and blocking, pausing or a live run holds it longer. The
 * restart test runs the game twice over one data folder and damages the files in between.
 */
using System.Text.Json.Nodes;
using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

public class ProfileSaveTests
{
    private static string saveFile => SaveFiles.PathOf(SaveFiles.DEFAULT_FILE);

    /// <summary>
    /// Reads the file anew on each use, so assertions see what reached the disk and not the live
    /// profile. It throws when there is no readable save.
    /// </summary>
    private static ProfileData saved =>
        SaveFiles.TryLoad<ProfileData>(ProfileManager.SAVE_KEY, out var profile) ? profile : throw new("No save.");

    /// <summary>
    /// A save that is damaged, gone, or holds no profile that a player could have, as a new player's would read, gives
    /// way to the copy kept before it, and the saves that follow keep that copy rather than a new player's.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("half a draft")]
    [InlineData("half a save")]
    [InlineData("a part missing")]
    [InlineData("no save")]
    [InlineData("an empty save")]
    [InlineData("an empty profile")]
    [InlineData("a folder in its place")]
    public void GoldAnItemAndMusicOffSurviveARestart(string damage)
    {
        using var data = new TemporaryFolder();
        // Both runs get these options, so the second starts on the files the first left behind.
        var device = new LaunchOptions { dataFolder = data.path };
        Scenario.Run(game =>
        {
            game.LoadProfile().gold = 250;
            Equipment.MakeEquipment(301, 4, Equipment.Grade.Rare, out _);
            game.Profile.config.isPlayBgm = false;
            // This step writes the first save, which must hold the gold, the item and the music
            // setting before the next change replaces it.
            game.Step();

            // Closing the window writes this change, which makes the save above the previous copy.
            game.Profile.playCount = 1;
        }, device);

        var file = Path.Combine(data.path, SaveFiles.DEFAULT_FILE);
        var text = File.ReadAllText(file);
        // The draft is the file beside the save that ends in .new. A half-written one must not be
        // taken for the save.
        if (damage == "half a draft")
            File.WriteAllText(file + ".new", text[..(text.Length / 2)]);
        if (damage == "half a save")
            File.WriteAllText(file, text[..(text.Length / 2)]);
        // This is valid JSON, so only a check of the contents can reject it.
        if (damage == "a part missing")
            File.WriteAllText(file, """{"profile":{"__config":null}}""");
        if (damage is "no save" or "a folder in its place")
            File.Delete(file);
        if (damage == "a folder in its place")
            Directory.CreateDirectory(file);
        if (damage == "an empty save")
            File.WriteAllText(file, "{}");
        if (damage == "an empty profile")
            File.WriteAllText(file, """{"profile":{}}""");

        // With no damage, or only a broken draft, the newest save is still good. The other cases
        // fall back to the previous copy, and whatever was in the save's place is set aside,
        // except where the file was deleted and nothing is there.
        bool isSaveLost = damage is not ("nothing" or "half a draft");
        Restart(device, isSaveLost, isSetAside: isSaveLost && damage != "no save");
    }

    private static void Restart(LaunchOptions device, bool isSaveLost, bool isSetAside) => Scenario.Run(game =>
    {
        ProfileManager.InitializeOnStartup();
        // Before the profile is loaded only the settings are taken from the disk: music is already
        // off while gold is still 0.
        Assert.Equal((false, 0), (game.Profile.config.isPlayBgm, game.Profile.gold));

        var profile = game.LoadProfile();
        var item = profile.inventory[0];
        Assert.Equal((250, false, true), (profile.gold, profile.config.isPlayBgm, profile.config.isPlaySfx));
        Assert.Equal((301, 4, Equipment.Type.Shoes, Equipment.Grade.Rare), (item.id, item.level, item.type, item.grade));
        // Only the save written on closing has a play count of 1, so a 0 shows that the older copy
        // was used.
        Assert.Equal(isSaveLost ? 0 : 1, profile.playCount);
        Assert.Equal(isSetAside, Path.Exists(saveFile + ".unreadable1"));

        // Causes one more save after the recovery. The previous copy must still hold 250 gold
        // after it, or a second failure would lose the player's progress.
        profile.exp = 3;
        game.Run(1.5f);
        var kept = SaveFiles.TryLoad<JsonObject>(ProfileManager.SAVE_KEY, out var stored, "save.previous") ? stored : null;
        Assert.Equal(250, (int?)kept?["__gold"]);
    }, device);

    /// <summary>
    /// Values that no table allows, which would throw in every frame of the lobby or of a run, are brought to the
    /// nearest that one does when the save is loaded, and logged once.
    /// </summary>
    [Fact]
    public void ValuesBeyondTheTablesAreBroughtInOnLoad() => Scenario.Run(game =>
    {
        // Fills the stored members with values out of range, broken references and nulls, then
        // saves them, so that only loading can put them right.
        var stored = ProfileData.CreateDefault();
        (stored.__level, stored.__exp, stored.__gold, stored.__gem) = (int.MaxValue, -7, -50, -1);
        (stored.__defaultWeapon, stored.__defaultCharacter) = (9999, -5);
        stored.__config._inputType = (InputController.InputType)77;
        (stored.__inventory[0], stored.__weaponInfos[0], stored.__stageInfos[0]) = (null!, null!, null!);
        // Points at an inventory index that does not exist, so the ring slot must come back empty.
        stored.__equipedItem[Equipment.Type.Ring] = 123_456;
        SaveFiles.Save(ProfileManager.SAVE_KEY, stored);

        // Goes through the lobby and two seconds of a run, since bad values would show up there as
        // errors in each frame.
        game.PassTitle(skipTutorial: true);
        game.EnterRun();
        game.Run(2);

        var profile = game.Profile;
        // Values go to the nearest limit: the huge level becomes 99, and the negative amounts
        // become 0.
        Assert.Equal((99, 0, 0, 0), (profile.level, profile.exp, profile.gold, profile.gem));
        Assert.Equal((0, 0, InputController.InputType.Legacy), (profile.defaultWeapon, profile.defaultCharacter, profile.config.inputType));
        // The null item is dropped with its index, whereas the null weapon entry is filled in
        // again.
        Assert.False(profile.inventory.ContainsKey(0) || profile.equipedItem.ContainsKey(Equipment.Type.Ring));
        Assert.NotNull(profile.weaponInfos[0]);
        Assert.Single(game.log, line => line.Contains("brought to the nearest"));
    });

    [Fact]
    public void ChangesWithinASecondShareOneDelayedWrite() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();
        game.Run(0.5f);
        profile.exp = 1;
        game.Run(0.2f);
        profile.exp = 2;
        game.Run(0.9f);
        // The changes came at 0.5 and 0.7 seconds and it is now 1.6. A wait counted from the first
        // would have ended at 1.5, so the second change must have restarted it. It ends at about
        // 1.7.
        Assert.Equal(0, saved.exp);

        game.Run(0.2f);
        Assert.Equal(2, saved.exp);
    });

    [Fact]
    public void NothingIsWrittenWhileBlockedOrPausedAndNothingIsLost() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();
        // Lets the first write finish, so that the change below is the only one waiting.
        game.Step();
        profile.exp = 5;
        game.Step();

        ProfileManager.blockSave = true;
        game.Run(2);
        Assert.Equal(0, saved.exp);
        ProfileManager.blockSave = false;
        // One step is enough because the second of waiting passed during the block.
        game.Step();
        Assert.Equal(5, saved.exp);

        // Blocking and pausing must behave alike here: the save and the upload both wait, and both
        // go out in the first step after the hold ends.
        foreach (var hold in new Action<bool>[] { on => ProfileManager.blockSave = on, on => ProfileManager.pauseSave = on })
        {
            hold(true);
            profile.gold += 10;
            game.SkipTime(TimeSpan.FromMinutes(11));
            game.Run(2);
            Assert.Equal((profile.gold - 10, true), (saved.gold, ProfileManager.uploadFlag));

            hold(false);
            game.Step();
            Assert.Equal((profile.gold, false), (saved.gold, ProfileManager.uploadFlag));
        }
    });

    [Fact]
    public void ClosingTheWindowDuringStartUpKeepsTheRealSave() => Scenario.Run(game =>
    {
        SaveFiles.Save(ProfileManager.SAVE_KEY, new ProfileData { __gold = 900 });
        ProfileManager.InitializeOnStartup();
        // Gold is still 0 in the start-up profile at this point. Writing that profile on quitting
        // would replace the 900, and the block prevents it.
        ProfileManager.blockSave = true;
        game.Profile.gold = 1;
        game.Step();
        App.Quit();

        Assert.Equal(900, saved.gold);
    });

    [Fact]
    public void ARunDropsTheQueuedSaveAndMarksOnlyWhatWasPaidFor() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();
        game.Step();
        profile.exp = 1;
        game.Step();

        // A director that is in no scene makes a run count as live without starting one.
        typeof(ChapterSystem).GetProperty(nameof(ChapterSystem.inst))!.SetValue(null, new ChapterSystem());
        profile.exp = 2;
        game.Run(2);
        // Neither the change queued before the run nor the one made during it is written while the
        // run is live.
        Assert.Equal(0, saved.exp);

        // A change to the revival count is written at once, even in a run. The whole profile goes
        // with it, including the exp of 2.
        profile.freeRevivalCount = 3;
        game.Step();
        Assert.Equal((2, 3), (saved.exp, saved.freeRevivalCount));
    });

    [Fact]
    public void AFailedWriteIsLoggedAndTriedAgain() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();
        // A folder where the draft should go makes each write fail, while the existing save stays
        // readable.
        var obstacle = Directory.CreateDirectory(saveFile + ".new");
        profile.gold = 70;
        game.Run(3);
        Assert.Equal(0, saved.gold);
        // Three seconds of failure give two to four log lines, so it retries about once a second
        // and not in each frame.
        Assert.InRange(game.log.Count(line => line.Contains(saveFile)), 2, 4);

        obstacle.Delete();
        game.Run(1.1f);
        Assert.Equal(70, saved.gold);
    });

    [Fact]
    public void SpendingIsCountedUnlessSavingIsBlocked() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();
        (profile.gold, profile.gem) = (100, 50);
        (profile.gold, profile.gem) = (40, 20);
        // From here the drop of 40 gold and 20 gems must not count. The totals keep 100 less 40
        // and 50 less 20, and the rises before that were not counted as spending.
        ProfileManager.blockSave = true;
        (profile.gold, profile.gem) = (0, 0);

        Assert.Equal((60, 30), (profile.goldTotalUse, profile.gemTotalUse));
        // The mission counts the act of spending, so 30 gems at once add 1.
        Assert.Equal(1, profile.dailyMissions.Single(m => m.missionType == (int)MissionType.UseGems).missionValue);
    });

    [Fact]
    public void TheCloudCopyHasTheAgreedShapeAndLeavesDeviceFieldsBehind() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();
        profile.finishedReview = true;
        profile.idfaProcessLocal = 3;
        profile.materials[Equipment.Type.Ring] = 8;
        profile.exStageInfo.rewardList.Add(new RewardInfo(RewardType.Material, 6, 2));

        var text = ProfileJson.ToCloud(profile);
        var json = JsonNode.Parse(text)!.AsObject();
        // The local save has 58 members and the cloud copy 56. A new profile member changes these
        // counts, so decide whether it belongs to the device or to the cloud as well.
        Assert.Equal(58, JsonNode.Parse(Json.Write(profile))!.AsObject().Count);
        Assert.Equal(56, json.Count);
        Assert.True((bool)json["finishedReview"]!);
        Assert.Equal(8, (int)json["__materials"]!["Ring"]!);
        Assert.False((bool)json["__stageInfos"]!["0"]!["__isLocked"]!);
        Assert.EndsWith("Z", (string)json["__eventTime"]!["chest0"]!);
        // Fixes the member names, their order and the numeric enum values, since stored copies are
        // read back by them.
        Assert.Equal(
            """[{"rewardType":3,"quantity":6,"type2":2,"itemInventoryIds":[]}]""",
            json["__exStageInfo"]!["__rewardList"]!.ToJsonString());

        var copy = ProfileJson.FromCloud(text);
        Assert.Equal(0, copy.idfaProcessLocal);
        // A trip through the cloud form and back must give the same text, so nothing is lost
        // beyond the device fields.
        Assert.Equal(text, ProfileJson.ToCloud(copy));
    });
}
