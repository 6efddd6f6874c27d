/*
 * Runs the selection and payout of a batch dismantle, while EquipmentController owns the list of
 * ticked keys and the mode flag. The page activates this bar, which locks the footer, header and
 * the two mode buttons; clicks on cells then arrive at Toggle, which edits the list and the shown
 * sums. Confirming pays and discards the ticked items, ends the mode through the page and shows
 * the results in two dialogs, materials first and gold when that one closes.
 */
namespace Lobby;

/// <summary>The bar that adds up the refund of the items ticked in the grid, and dismantles them together.</summary>
public sealed class DismantleController : Component
{
    internal EquipmentController _page = null!;
    internal Text _goldText = null!;
    internal Text[] _materialTexts = [];
    internal FooterController _footerController = null!;
    internal CanvasGroup _headerCG = null!;
    internal Button _fuseButton = null!;
    internal Button _batchDismantleButton = null!;
    internal Button _dismantleConfirmButton = null!;

    /// <summary>
    /// Refunds are rounded down per item and then added, just as they are paid. Two items whose
    /// level shares are 10.5 gold bring 10 each, so 20 and not 21.
    /// </summary>
    public int gold => selected.Sum(item => EquipmentCosts.DismantleRefund(item).gold);

    /// <summary>
    /// One sum per equipment type, in the order of Enum.GetValues, so _materialTexts must be
    /// arranged in that same order.
    /// </summary>
    public int[] materials =>
    [
        .. Enum.GetValues<Equipment.Type>().Select(type =>
            selected.Where(item => item.type == type).Sum(item => EquipmentCosts.DismantleRefund(item).materials)),
    ];

    private static ProfileData profile => ProfileManager.inst.profile;
    private IEnumerable<Equipment> selected => _page.dismantIndexList.Select(key => profile.inventory[key]);

    /// <summary>
    /// UpdateInventory dims the cells that fail this test and stops their touches, so they can't be
    /// ticked.
    /// </summary>
    public static bool Accepts(Equipment item) => item.grade < Equipment.Grade.Epic;

    /// <summary>Turns one item into its refund.</summary>
    public static void Dismantle(int key)
    {
        // The item is fetched first because Discard removes it from the inventory, while the
        // refund and the analytics event still need it.
        var item = profile.inventory[key];
        EquipmentCosts.DismantleRefund(item).PayTo(profile, item.type);
        AnalyticsManager.Event_EquipmntDismantle(item.id, item.grade);
        EquipmentController.Discard(key);
    }

    public void Toggle(EquipmentEquipGridItem cell)
    {
        if (cell.item.isEquiped)
        {
            ToastMessageController.ShowMessage("DISMANTLE_ERROR_0");
            return;
        }

        // Remove returns false when the key was not in the list, so one call both unticks a ticked
        // item and tells whether to add it.
        var wasSelected = _page.dismantIndexList.Remove(cell.inventoryIndex);
        if (!wasSelected) _page.dismantIndexList.AddLast(cell.inventoryIndex);
        cell.SetDismantleSelect(!wasSelected);
        UpdateInfo();
    }

    public void OnClickDismantle()
    {
        var text = Localizer.Get("DISMANTLE_CONFIRM_MSG");
        if (selected.Any(item => item.grade > Equipment.Grade.Uncommon))
            text += $"\n<color=#ffaa00>{Localizer.Get("DISMANTLE_CONFIRM_MSG_WARN_RARE")}</color>";
        Dialog.Show<DialogEquipmentGachaScrollQuestion>()!.SetEquipmentInfos([.. _page.dismantIndexList])
            .SetMainText(text).onClickOkButton = DismantleSelected;
    }

    public void OnClickCancel() => _page.DismantleEnd();

    protected override void OnEnable()
    {
        Sound.Clip.Click3.PlaySfx();
        UpdateInfo();
        SetLobbyUsable(false);
    }

    protected override void OnDisable()
    {
        // DismantleEnd clears the mode flag before it deactivates the bar, so the lobby is
        // unlocked here. If the bar is disabled while the mode still runs, the lobby stays locked.
        if (!_page.isDismantleProcessing) SetLobbyUsable(true);
    }

    private void UpdateInfo()
    {
        _dismantleConfirmButton.interactable = _page.dismantIndexList.Count > 0;
        _goldText.text = $"x{gold}";
        foreach (var (text, count) in _materialTexts.Zip(materials)) text.text = $"x{count}";
    }

    private void SetLobbyUsable(bool isUsable)
    {
        _footerController.SetState(isUsable);
        _headerCG.interactable = _headerCG.blocksInput = isUsable;
        _fuseButton.interactable = _batchDismantleButton.interactable = isUsable;
    }

    private void DismantleSelected()
    {
        // Both sums are computed from the ticked items on each read, so they must be taken before
        // those items are discarded and the list is cleared.
        var (paidGold, paidMaterials) = (gold, materials);
        // Dismantle changes the inventory and the new-item list but not the list walked here, so
        // the loop stays valid.
        foreach (var key in _page.dismantIndexList) Dismantle(key);
        _page.DismantleEnd();

        var text = Localizer.Get("DISMANTLE_RESULT");
        Dialog.Show<DialogMaterialGacha>()!.SetData(paidMaterials).SetMainText(text).SetOkButtonText("OK").onClose += () =>
            Dialog.Show<DialogMoneyGet>()!.SetData(DialogMoneyGet.ItemType.Gold, paidGold).SetMainText(text).SetOkButtonText("OK");
    }
}
