/*
 * Checks what loading makes of a new profile and of profiles saved by earlier versions. The old
 * ones are written as JSON, put through the real save file by a shared helper and loaded again, so
 * that reading, migration and the unlocks done at start all run. The assertions then compare the
 * loaded profile with values worked out from that JSON. Some steps belong to old versions only,
 * while the unlocks apply to a recent version too.
 */
using static Common.ProfileData;
using static Common.ProfileData.WeaponInfo.WeaponState;

namespace Pexmoor.Game.Tests;

public class MigrationTests
{
    [Fact]
    public void ANewPlayerStartsWithOneChapterOneWeaponAndOneCharacter() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();

        Assert.Equal([0], profile.stageInfos.Where(entry => !entry.Value.isLocked).Select(entry => entry.Key));
        Assert.Equal(10, profile.hardStageInfos.Values.Count(stage => stage.isLocked));
        Assert.Equal([Owned, .. Enumerable.Repeat(NotAvailable, 6)], profile.weaponInfos.Values.Select(w => w.weaponState));
        Assert.Equal((1, 0), (profile.characters, profile.tutorialFlag));
        Assert.Empty(profile.eventSet);
        Assert.True(MigrationManager.isComplete);
    });

    /// <summary>
    /// Covers the whole climb from version 3002 to 1,002,000, with a sample for each converted
    /// part: chapters, equipment, weapons, tutorial and missions.
    /// </summary>
    [Fact]
    public void AnEarlyProfileIsBroughtUpToDateOnce() => Scenario.Run(game =>
    {
        var profile = Load(game, """
            {
              "__savedDataVersion": 3002, "__level": 3, "__tutorialProgress": 2, "__tutorialExProgress": 1,
              "__stageInfos": {
                "0": { "__isLocked": false }, "1": { "__isLocked": false },
                "2": { "__isLocked": false, "__clearedSubChapter": 1 }, "3": { "_clrStg": 9 }
              },
              "__inventory": { "4": { "id": 100, "level": 20, "grade": 0 }, "5": { "id": 200, "level": 10, "grade": 0 } },
              "__weaponCollection": { "__defaultWeapon": 1, "__weaponStates": [2, 2, 0, 0] }
            }
            """);

        // Both items are stored with grade 0. The one at level 20 comes out Rare and the one at
        // level 10 Common, and only the index of the raised one, 4, is listed as migrated.
        Assert.Equal([Equipment.Grade.Rare, Equipment.Grade.Common], profile.inventory.Values.Select(item => item.grade));
        Assert.Equal([4], MigrationManager.migratedEquipmentInventoryIndices);
        // The stored states 2, 2, 0, 0 do not map one to one: the third weapon ends up Unlocked
        // while the fourth, with the same 0, stays NotAvailable.
        Assert.Equal([Owned, Owned, Unlocked, NotAvailable], profile.weaponInfos.Values.Take(4).Select(w => w.weaponState));
        // Chapters 0 and 1 are followed by an open chapter and count as finished, with 10 and 15
        // stages. Chapter 2 has one cleared sub-chapter, which gives 3, and the 9 stored for
        // chapter 3 is not carried over.
        Assert.Equal([10, 15, 3, 0], profile.stageInfos.Values.Take(4).Select(stage => stage.clearedStage));
        Assert.Equal((1, 15, 1_002_000), (profile.defaultWeapon, profile.tutorialFlag, profile.savedDataVersion));
        Assert.Equal([MigrationManager.COMPENSATION_MARKER], profile.eventSet);
        Assert.Equal(
            [(MissionType.CompleteTutorial, 0), (MissionType.ChapterFirstClear, 1), (MissionType.ChapterFirstClear, 2),
                (MissionType.ObtainEquipmentByGrade, 2)],
            profile.achievements.Where(mission => mission.process == Mission.Process.Sucess)
                .Select(mission => ((MissionType)mission.missionType, mission.missionSubType)));

        var migrated = Json.Write(profile);
        // A second load must leave the JSON identical, or migration would convert or reward the
        // same profile again.
        Assert.Equal(migrated, Json.Write(game.LoadProfile()));
    });

    [Fact]
    public void ChaptersBeyondTheOldEightKeepTheirProgress() => Scenario.Run(game =>
    {
        var profile = Load(game, """
            { "__savedDataVersion": 1000005, "__stageInfos": { "8": { "__isLocked": false, "_clrStg": 7 } } }
            """);

        // Index 8 is the ninth chapter. Its 7 stages survive, and no compensation marker is set.
        Assert.Equal(7, profile.stageInfos[8].clearedStage);
        Assert.Empty(profile.eventSet);
    });

    [Fact]
    public void EveryStartOpensWhatThePlayerHasEarned() => Scenario.Run(game =>
    {
        var profile = Load(game, """
            {
              "__savedDataVersion": 1001000, "__level": 8,
              "__stageInfos": { "0": { "_clrStg": 10 }, "1": { "_clrStg": 14 }, "9": { "_clrStg": 24 } },
              "_hdStg": { "1": { "_clrStg": 15 } }
            }
            """);

        // Ten stages finish chapter 0 and open chapter 1. Chapter 1 stands at 14, one short of its
        // 15, so chapter 2 stays locked.
        Assert.Equal((false, true), (profile.stageInfos[1].isLocked, profile.stageInfos[2].isLocked));
        // Hard stages unlock by their own progress: 15 on hard chapter 1 opens hard chapter 2,
        // although normal chapter 2 is locked.
        Assert.False(profile.hardStageInfos[2].isLocked);
        Assert.DoesNotContain(profile.weaponInfos.Values, weapon => weapon.weaponState == NotAvailable);
    });

    /// <summary>
    /// Saves under the key the game itself reads, so the profile comes back through the normal load
    /// rather than straight from the JSON.
    /// </summary>
    private static ProfileData Load(GameDriver game, string json)
    {
        SaveFiles.Save(ProfileManager.SAVE_KEY, Json.Read<ProfileData>(json));
        return game.LoadProfile();
    }
}
