namespace Lobby;

/// <summary>How near the player is to the next level. At the top level it is full.</summary>
public sealed class ExpGaugeIndicator : Component
{
    internal Image _fill = null!;

    protected override void Update()
    {
        var profile = ProfileManager.inst.profile;
        float needed = TableManager.GetTable<PlayerLevelInfoTable>()[profile.level].exp;
        _fill.fillAmount = needed > 0 ? profile.exp / needed : 1;
    }
}
