namespace Lobby;

/// <summary>The offer of one progress package. It sends a player who lacks the earlier ones to the shop.</summary>
public sealed class DialogProgressPackage : DialogBase
{
    internal PackageItem[] _items = [];
    internal Text _buttonText = null!;

    public PackageDataInfo? info { get; private set; }

    public DialogProgressPackage SetInfo(PackageDataInfo info)
    {
        this.info = info;
        foreach (var item in _items)
        {
            if (item.packageDataInfo.subId == info.subId) item.Refresh();
            else item.sceneObject.SetActive(false);
        }

        _buttonText.text =
            info.IsPurchaseEnable() ? Shop.GetProductPriceStringValue(info.productId) : Localizer.Get("GOTO_SHOP");
        return this;
    }

    public void OnClickButton()
    {
        if (info != null && info.IsPurchaseEnable())
        {
            // By then the first reward's popup lies over this one.
            info.onPurchaseSuccess = () => Dialog.CloseDialog(this);
            info.TryPurchase();
        }
        else if (TryAnswer())
        {
            Scenes.Find<FlexButtonGroup>()?.OnButtonClick(TabGroup.SHOP);
        }
    }
}
