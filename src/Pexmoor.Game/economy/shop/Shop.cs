/*
 * Sells packages and gems for money and gold for gems, and pays the bonus for a first purchase.
 * Money purchases go through Buy, which checks the connection, the login and the store before it
 * calls the grant it was given. The OnCompletePurchase methods do the granting and are also called
 * when a receipt is restored, so they must not depend on the shop page being open. Each ends up in
 * OnPurchaseCompleted, where adRemoved decides whether the first-purchase bonus is due. Gem
 * purchases go through AskToSpendGems, which takes the price and then runs the caller's action.
 */
namespace Lobby;

/// <summary>The one place where the lobby sells things. This file has what costs money, and gold for gems.</summary>
public static partial class Shop
{
    public const int STARTER_PACKAGE = 0;

    /// <summary>No longer on sale, but its receipts are still honoured.</summary>
    private const int MATERIAL_PACKAGE = 1;

    private static ProfileData profile => ProfileManager.inst.profile;

    private static ConstValueRow constants => TableManager.ConstValue;

    public static string PackageProductId(int id) => $"{IAPManager.PRODUCT_PREFIX}pkg_{id}";

    public static string GemProductId(int productId) => $"{IAPManager.PRODUCT_PREFIX}gem_{productId}";

    /// <summary>
    /// Each package has one bit of the flag: package 1 has the value 2, so a flag of 3 means that
    /// packages 0 and 1 are both bought. Ids must lie between 0 and 31, as an int shift wraps
    /// beyond that.
    /// </summary>
    public static bool IsPackageBought(int id) => (profile.packageBuyFlag & 1 << id) != 0;

    /// <summary>
    /// Prices come from the store, so a dash stands in until it is ready.
    /// </summary>
    public static string GetProductPriceStringValue(string key) =>
        IAPManager.instance.IsReady() ? IAPManager.instance.GetLocalizedPrice(key) : "-";

    public static void PurchasePackage(int id)
    {
        // A package is sold once; a tap on one already bought does nothing.
        if (!IsPackageBought(id)) Buy(PackageProductId(id), () => OnCompletePurchasePackage(id));
    }

    public static void PurchaseGem(int productId) =>
        Buy(GemProductId(productId), () => OnCompletePurchaseGem(productId));

    public static void Purchase(PackageDataInfo info, Action? onSuccess) =>
        Buy(info.productId, () => OnCompletePurchase(info, onSuccess));

    /// <summary>
    /// Grants and shows the rewards without touching the first-purchase record, which
    /// OnCompletePurchase handles.
    /// </summary>
    public static void PurchaseComplete(PackageDataInfo info) => GetRewards(info.rewards);

    public static void OnCompletePurchasePackage(int id)
    {
        // The flag is set before anything is granted, and the refresh at the end relies on it to
        // hide the package's card.
        profile.packageBuyFlag |= 1 << id;
        if (id == STARTER_PACKAGE) GrantStarterPackage();
        if (id == MATERIAL_PACKAGE) GrantMaterialPackage();
        OnPurchaseCompleted();
        AnalyticsManager.Event_BuyProduct($"pkg_{id}");
        RefreshScreen();
    }

    public static void OnCompletePurchaseGem(int productId)
    {
        // The product id is an index into the value table, so it must be checked against the
        // table's length beforehand when it comes from a receipt.
        GetReward(new RewardInfo(RewardType.Gem, constants.gemProductValue[productId]));
        AnalyticsManager.Event_BuyProduct($"gem_{productId}");
        OnPurchaseCompleted();
    }

    public static void TryBuyGold(int productId)
    {
        int gold = constants.goldProductValue[productId];
        string name = string.Format(Localizer.Get("GOLD_PRODUCT"), gold);
        // The amount is read before the question is shown, so the gold granted is the amount named
        // in it.
        AskToSpendGems(name, constants.goldProductGemPrice[productId], () =>
        {
            GetReward(new RewardInfo(RewardType.Gold, gold));
            AnalyticsManager.Event_BuyProduct($"gold_{productId}");
        });
    }

    /// <summary>The removal of ads doubles as the record that something has been bought before.</summary>
    public static void OnPurchaseCompleted()
    {
        if (!profile.adRemoved) OnFirstPurchased();
    }

    public static void OnFirstPurchased()
    {
        // Set before the coroutine starts, so that a second purchase completed meanwhile does not
        // pay the bonus again.
        profile.adRemoved = true;
        RefreshScreen();
        MainThreadDispatcher.StartCoroutine(QueuingFirstPurchasedMessage());
    }

    /// <summary>Pays the bonus at once, and announces it when the purchase's own popups have all closed.</summary>
    public static IEnumerator QueuingFirstPurchasedMessage()
    {
        profile.gold = ProfileCheck.Add(profile.gold, constants.firstPurchaseGoldValue);
        profile.gem = ProfileCheck.Add(profile.gem, constants.firstPurchaseGemValue);
        yield return null;
        do
        {
            while (Dialog.isDialogActived) yield return null;
            // Reward popups shown in a row leave a gap of two frames between them. Waiting two
            // frames and looking again keeps this message from slipping into such a gap.
            yield return null;
            yield return null;
        }
        while (Dialog.isDialogActived);

        Dialog.Show<DialogFirstPurchaseReward>()?
            .SetData(constants.firstPurchaseGoldValue, constants.firstPurchaseGemValue)
            .SetMainText(Localizer.Get("FIRST_PURCHASE_REWARDED"));
    }

    /// <summary>Asks for the player's consent, and takes the gems before <paramref name="onPaid"/> runs.</summary>
    internal static void AskToSpendGems(string name, int price, Action onPaid) =>
        Dialog.Show<DialogQuestion>()?
            .SetMainText(Eulrlega.FormatK(Localizer.Get("SHOP_BUY_Q"), name, price))
            .onClickOkButton = () =>
            {
                // The balance is checked when the player agrees, not when the question opens,
                // because it may have changed in between.
                if (!CanAfford(price)) return;
                profile.gem -= price;
                onPaid();
            };

    /// <summary>Tells the player if the gems are short.</summary>
    internal static bool CanAfford(int gems)
    {
        // A balance equal to the price is enough, which leaves zero gems.
        if (profile.gem >= gems) return true;
        ShowMessage(Localizer.Get("NEEDS_MORE_GEM"));
        return false;
    }

    internal static DialogBase? ShowMessage(string text) => Dialog.Show<DialogMessage>()?.SetMainText(text);

    internal static void RefreshScreen() => UIShop.uiInst?.UIRefresh();

    /// <summary>
    /// The grant runs only when the store reports the product as bought; every other outcome ends
    /// in a message and leaves the profile alone.
    /// </summary>
    private static void Buy(string productId, Action grant)
    {
        if (!Device.isOnline)
        {
            ShowMessage(Localizer.Get("ERROR_CANT_CONNECT_INTERNET"));
        }
        else if (!Infra.IsLogin() || !IAPManager.instance.IsReady())
        {
            ShowMessage(Localizer.Get("ERROR_PURCHASE_WITHOUT_LOGIN"));
        }
        else
        {
            IAPManager.instance.BuyProduct(productId, (isBought, _) =>
            {
                if (isBought) grant();
                else ShowMessage(Localizer.Get("ERROR_FAIL_PURCHASE"));
            });
        }
    }

    private static void OnCompletePurchase(PackageDataInfo info, Action? onSuccess)
    {
        PurchaseComplete(info);
        OnPurchaseCompleted();
        // Runs last, when the rewards are in the profile and the purchase is recorded.
        onSuccess?.Invoke();
    }

    private static void GrantStarterPackage()
    {
        // The revivals have no RewardInfo of their own, so they are added directly and announced
        // by a message after the gem and gold popups.
        profile.freeRevivalCount += constants.package0FreeRevival;
        string revivals = $"{Localizer.Get("FREE_REVIVAL")} x{constants.package0FreeRevival} ";
        GrantPair(
            new RewardInfo(RewardType.Gem, constants.package0GemValue),
            new RewardInfo(RewardType.Gold, constants.package0GoldValue),
            () => ShowMessage(Eulrlega.FormatK(Localizer.Get("ITEM_GET"), revivals)));
    }

    private static void GrantMaterialPackage() => GrantPair(
        new RewardInfo(RewardType.Gold, constants.package1GoldValue),
        new RewardInfo(RewardType.WholeMaterial, constants.package1MatsValue));

    private static void GrantPair(RewardInfo first, RewardInfo second, Action? onShown = null)
    {
        // Both rewards are granted before the first popup. The second popup opens when the first
        // closes, and onShown runs when the second closes.
        first.GetReward();
        second.GetReward();
        first.ShowDialog(() => second.ShowDialog(onShown));
    }
}
