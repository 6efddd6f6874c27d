/*
 * Runs a page's own callbacks when TabGroupController switches to or from it, and keeps the tab's
 * red dot in step with one notification id. The dot is worked out on waking, on enabling by the
 * controller and when the profile's notice flag changes.
 */
namespace Lobby;

/// <summary>One page of the lobby, and the red dot on its tab.</summary>
public sealed class TabGroup : Component
{
    public const int SHOP = 0, EQUIPMENT = 1, PLAY = 2, WEAPONS = 3, LAB = 4;
    public const int NO_NOTICE = -1;

    internal Action? _onEnable;
    internal Action? _onDisable;
    internal SceneObject _redDotNotificationGO = null!;
    internal int _notiId = NO_NOTICE;

    public void OnEnableByGroupController()
    {
        _onEnable?.Invoke();
        UpdateRedDot();
    }

    public void OnDisableByGroupController() => _onDisable?.Invoke();

    public void UpdateRedDot()
    {
        if (_notiId != NO_NOTICE) _redDotNotificationGO.SetActive(ProfileManager.inst.GetNotiById(_notiId).HasNoti());
    }

    protected override void Wake()
    {
        ProfileData.OnLobbyNotiFlagChange += UpdateRedDot;
        UpdateRedDot();
    }

    protected override void OnDestroy() => ProfileData.OnLobbyNotiFlagChange -= UpdateRedDot;
}
