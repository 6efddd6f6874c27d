/*
 * Recomputes whether any daily mission or achievement is claimable and shows it on the lobby's
 * marks, through a static call that reaches the enabled instance and does nothing without one.
 */
namespace Lobby;

/// <summary>Lights the play tab and its mission button while a mission waits to be claimed.</summary>
public sealed class ChapterTabNotiController : Component
{
    internal SceneObject _missionButtonNoti = null!;
    internal TabGroup _currentTabGroup = null!;

    private static ChapterTabNotiController? _inst;

    public static void UpdateRedDot()
    {
        if (_inst is null) return;
        var manager = ProfileManager.inst;
        bool isPending = MissionClaims.AnyClaimable(manager.profile.dailyMissions.Concat(manager.profile.achievements));
        _inst._missionButtonNoti.SetActive(isPending);
        if (isPending) manager.ChapterNoti.On();
        else manager.ChapterNoti.Off();
        _inst._currentTabGroup.UpdateRedDot();
    }

    protected override void OnEnable()
    {
        _inst = this;
        UpdateRedDot();
    }

    protected override void OnDisable()
    {
        // Must come before the instance is dropped, since UpdateRedDot returns at once when it is
        // null.
        UpdateRedDot();
        _inst = null;
    }
}
