namespace Lobby;

/// <summary>What a mission counts. The numbers are saved in the profile.</summary>
public enum MissionType
{
    ChapterPlay = 0,
    EquipmentLevelUp = 1,
    WeaponUse = 2,
    NoMissClearStage = 3,
    KillMonster = 4,
    KillBoss = 5,
    LoginGame = 6,
    LoginGameDayOnce = 7,
    CompleteTutorial = 8,
    WatchRewardAD = 9,
    SupplyEquipment = 10,
    UseGems = 11,
    SupplyMaterial = 12,
    ChapterFirstClear = 13,
    WeaponLevelReachedAt = 14,
    ObtainEquipmentByGrade = 15,
    CompleteAllDailyMission = 16,
    AccountConnectedConfirmed = 17,
}
