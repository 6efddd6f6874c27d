namespace Lobby;

/// <summary>Mission definitions in display order, by the key under which the profile saves their progress.</summary>
public sealed class MissionInfoTable : Asset
{
    internal Dictionary<int, MissionInfoRow> missionInfos = [];
}
