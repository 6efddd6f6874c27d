/*
 * Shows a package's rewards, price and value, and starts its purchase. OnEnable fills in the fixed
 * content, while Refresh hides the card once it is bought or while its chapter is locked.
 */
namespace Lobby;

/// <summary>The card of one package.</summary>
public sealed class PackageItem : Component
{
    internal PackageDataInfo packageDataInfo = null!;
    internal PackageItemSlot[] _slots = [];
    internal Text? _priceText;
    internal Text _valuableText = null!;
    internal SceneObject? _messageIfDisable;

    public void Refresh()
    {
        sceneObject.SetActive(!packageDataInfo.IsAlreadyPurchased() && !packageDataInfo.IsNotAvailableYet());
        // A visible card can still be barred, when earlier progress packages have not been bought.
        _messageIfDisable?.SetActive(!packageDataInfo.IsPurchaseEnable());
    }

    public void OnClick()
    {
        // Counts one inventory place per item: two boxes and one piece of equipment need 3. Other
        // rewards need none.
        int room = packageDataInfo.rewards
            .Where(reward => reward.rewardType
                is RewardType.EquipmentBox or RewardType.EquipmentBox2 or RewardType.Equipment)
            .Sum(reward => reward.quantity);

        if (!packageDataInfo.IsPurchaseEnable())
        {
            ToastMessageController.ShowMessage("SHOP_PROGRESS_PACKAGE_PRE_CONDITION");
        }
        else if (room > 0 && !Equipment.HasInventoryFreeSpace(room))
        {
            Equipment.ShowCapacityFullMessage();
        }
        else
        {
            // The package may outlive this card, so the callback checks that the card still
            // exists. It is set just before each purchase because other screens set it too.
            packageDataInfo.onPurchaseSuccess = () => this.OrNull()?.Refresh();
            packageDataInfo.TryPurchase();
        }
    }

    protected override void OnEnable()
    {
        // Slots beyond the last reward receive null.
        foreach (var (i, slot) in _slots.Index()) slot.SetInfo(packageDataInfo.rewards.ElementAtOrDefault(i));
        _priceText?.text = Shop.GetProductPriceStringValue(packageDataInfo.productId);
        _valuableText.text = string.Format(Localizer.Get("SHOP_VALUABLE_FORMAT"), packageDataInfo.valuableScale);
    }
}
