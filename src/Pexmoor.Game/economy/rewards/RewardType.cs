namespace Lobby;

/// <summary>The kind of a reward. The profile saves the numbers and the server sends the names.</summary>
public enum RewardType
{
    Gold = 0,
    Gem = 1,
    PlayPoint = 2,
    Material = 3,
    Exp = 4,
    EquipmentBox = 5,
    EquipmentBox2 = 6,
    Equipment = 7,
    WholeMaterial = 8,
    RewardAdTicket = 9,
    None = 10,
}
