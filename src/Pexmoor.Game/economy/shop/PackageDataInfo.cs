namespace Lobby;

/// <summary>A bundle of rewards sold for money: once a day, or once for good as chapters are opened.</summary>
public sealed class PackageDataInfo : Asset
{
    public enum PackageType { Daily, Progress }

    /// <summary>Every package is a resource in this folder.</summary>
    public const string FOLDER = "Packages";

    internal RewardInfo[] rewards = [];
    internal PackageType type;

    /// <summary>The package's number within its type, and its bit in the profile's flags.</summary>
    internal int subId;

    internal float valuableScale = 1;

    /// <summary>The chapter that must be open before a progress package is on sale; 0 for none.</summary>
    internal int availableChapter1;

    /// <summary>Set by whoever starts the purchase.</summary>
    public Action? onPurchaseSuccess;

    public string productId => IAPManager.PRODUCT_PREFIX + productName;

    public string productName => $"{(isDaily ? "d" : "p")}_pkg_{subId}";

    private static ProfileData profile => ProfileManager.inst.profile;

    private bool isDaily => type switch
    {
        PackageType.Daily => true,
        PackageType.Progress => false,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private bool hasCondition => !isDaily && availableChapter1 > 0;

    public static PackageDataInfo? Find(string productId) =>
        Resources.LoadAll<PackageDataInfo>(FOLDER).FirstOrDefault(package => package.productId == productId);

    public void TryPurchase() => Shop.Purchase(this, OnPurchaseSuccess);

    public void OnPurchaseSuccess()
    {
        if (isDaily) profile.daily_pkgFlag |= 1 << subId;
        else profile.progress_pkgFlag |= 1 << subId;

        AnalyticsManager.Event_BuyProduct(productName);
        onPurchaseSuccess?.Invoke();
        Shop.RefreshScreen();
    }

    public bool IsAlreadyPurchased() =>
        ((isDaily ? profile.daily_pkgFlag : profile.progress_pkgFlag) & 1 << subId) != 0;

    public bool IsNotAvailableYet() =>
        !Infra.isReviewState && hasCondition && profile.stageInfos[availableChapter1 - 1].isLocked;

    public bool IsPurchaseEnable()
    {
        if (Infra.isReviewState) return true;
        int earlier = (1 << subId) - 1;
        bool isItsTurn = !hasCondition || (profile.progress_pkgFlag & earlier) == earlier;
        return isItsTurn && !IsAlreadyPurchased() && !IsNotAvailableYet();
    }
}
