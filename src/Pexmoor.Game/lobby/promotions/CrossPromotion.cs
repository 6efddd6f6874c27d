namespace Lobby;

/// <summary>The promotions among the server's notices.</summary>
public static class CrossPromotion
{
    public readonly record struct PromotionReward(RewardType type, int amount);

    public static List<Notice> NoticeDataList { get; set; } = [];

    public static void CollectNoticeList()
    {
        if (!LoginManager.instance.IsLogin()) return;
        SAPI.Instance.UserNoticeList(LoginManager.instance.token, Utils.getLocale(),
            notices => NoticeDataList = notices.ToRecords<Notice>().FindAll(notice => notice.notice_type == "promo"));
    }

    public static bool HasUnusedCoupon(Notice notice) =>
        !string.IsNullOrEmpty(notice.coupon_code) && !notice.coupon_use;

    /// <summary>What following a promotion would still give.</summary>
    public static PromotionReward? RewardOf(Notice notice) =>
        HasUnusedCoupon(notice) && notice.item_quantity > 0
        && PexmoorMail.ParseType(notice.item_type) is var type and not RewardType.None
            ? new PromotionReward(type, notice.item_quantity)
            : null;

    /// <summary>Any other kind of address could run a program or read a file on a desktop.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}
