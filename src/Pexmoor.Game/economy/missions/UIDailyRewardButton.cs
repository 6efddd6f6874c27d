namespace Lobby;

/// <summary>One of the five chests along the bar of daily points.</summary>
public sealed class UIDailyRewardButton : Component
{
    internal int index1;
    internal int point;
    internal Text pointText = null!;

    /// <summary>Not reached, waiting to be claimed, and claimed.</summary>
    internal SceneObject closeGroup = null!, openGroup = null!, doneGroup = null!;

    public void Refresh()
    {
        var profile = ProfileManager.inst.profile;
        bool isWaiting = profile.eventSet.Contains(MissionClaims.ChestMarker(index1));
        pointText.text = $"{point}";
        openGroup.SetActive(isWaiting);
        closeGroup.SetActive(!isWaiting && profile.dailyPoint < point);
        doneGroup.SetActive(!isWaiting && profile.dailyPoint >= point);
    }

    public void OnClick()
    {
        if (MissionClaims.TryClaimDailyChest(index1)) MissionPopupController.inst?.Refresh();
    }
}
