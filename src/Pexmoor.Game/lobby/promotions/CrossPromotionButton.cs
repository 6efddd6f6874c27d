namespace Lobby;

/// <summary>Opens the promotions. It shows only while there are any, with a red dot while one holds a reward.</summary>
public sealed class CrossPromotionButton : Component
{
    internal SceneObject goGroup = null!;
    internal SceneObject redDotObject = null!;
    internal CrossPromotionPopup _popup = null!;

    public static bool available => Device.isOnline && CrossPromotion.NoticeDataList.Count > 0;

    public void UpdateInfo()
    {
        goGroup.SetActive(available);
        redDotObject.SetActive(CrossPromotion.NoticeDataList.Find(CrossPromotion.HasUnusedCoupon) is { } notice
            && CrossPromotion.RewardOf(notice) is not null);
    }

    public void OnClick()
    {
        if (!available) return;
        _popup.Open();
        _popup.onCloseTemp += UpdateInfo;
    }

    protected override void Wake() => UpdateInfo();
}
