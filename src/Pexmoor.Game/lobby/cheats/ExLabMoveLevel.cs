namespace Lobby;

/// <summary>A developer's field that sets the lab's floor, and nothing else about it.</summary>
public sealed class ExLabMoveLevel : Component
{
    private const int DEEPEST_FLOOR = 999;

    internal ExLabLobbyController _exLabLobbyController = null!;
    internal TextInput _inputField = null!;

    private static ProfileData.ExStageInfo lab => ProfileManager.inst.profile.exStageInfo;

    public void MoveLevel()
    {
        if (!int.TryParse(_inputField.text, out int floor)) return;
        lab.level = Math.Clamp(floor, 1, DEEPEST_FLOOR);
        _exLabLobbyController.Refresh();
    }

    protected override void OnEnable() => _inputField.text = $"{lab.level}";
}
