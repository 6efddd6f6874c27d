/*
 * Turns items of one kind into one of the next grade, either a picked set or all that can be
 * fused. A cell's click changes _selectedItemList, which holds inventory keys, and ShowSelection
 * redraws previews, buttons and cells from it. Sort rebuilds the kind counts and sortedOrder, so
 * it must run again once the inventory has changed. A single fusion changes the inventory at once
 * in OnClickFuse, while selection and order stay as they were until OnFuseAnimationEnd calls
 * Initialize. Both paths add up refunds in fields that TakeRefund empties.
 */
using static Lobby.FuseGridItem;

namespace Lobby;

/// <summary>The panel where three items of one kind and grade become one of the next grade.</summary>
public sealed class FuseController : Component
{
    private const int POOL_ROWS = 7;

    internal EquipmentController _page = null!;
    internal FuseGridItem _cellTemplate = null!;
    internal GridLayoutPooling _gridPooling = null!;
    internal EquipmentGridItem[] _fuseItems = [];
    internal EquipmentGridItem _nextGradeItem = null!;
    internal SceneObject _fuseButton = null!;
    internal SceneObject _fuseAllButton = null!;
    internal SceneObject _descriptionText = null!;
    internal SceneObject _upgradeEnableEffect = null!;
    internal SceneObject _fuseDisplayText = null!;
    internal CanvasGroup _inventoryCanvasGroup = null!;
    internal CanvasGroup _buttonsCG = null!;

    private readonly List<int> _selectedItemList = [];
    private Dictionary<(int id, Equipment.Grade grade), int> inventoryItemCountSet = [];
    private int _lastUpgradedInventoryIndex = -1;
    private int _refundGoldPrice;
    private int[] _refundMaterialCount = NoMaterials();
    private bool _inventoryDirty;

    public List<int> sortedOrder { get; private set; } = [];

    private static ProfileData profile => ProfileManager.inst.profile;
    /// <summary>
    /// Made at the first use, 7 rows of 5, and reused for whichever items are in view.
    /// </summary>
    private List<FuseGridItem> cells => field ??= _gridPooling.MakeCells(_cellTemplate, POOL_ROWS);
    /// <summary>
    /// Fuse passes on the level of its first key, so the highest must come first.
    /// </summary>
    private List<int> selectedByLevel => [.. _selectedItemList.OrderByDescending(key => profile.inventory[key].level)];

    public void OnClickItem(FuseGridItem cell)
    {
        if (cell.state == ButtonState.Locked) return;
        if (!_selectedItemList.Remove(cell.inventoryIndex)) _selectedItemList.Add(cell.inventoryIndex);
        ShowSelection();
    }

    public void OnClickFuse()
    {
        // Comes before the preview and the animation, since it sets the index of the new item that
        // _nextGradeItem shows.
        Fuse(selectedByLevel);
        Sound.Clip.Fusing.PlaySfx();
        _nextGradeItem.Initialize(_lastUpgradedInventoryIndex);
        SetFusing(true);
        Require<Animator>().SetTrigger("fuse");
    }

    public void OnFuseAnimationEnd()
    {
        Initialize();
        Sound.Clip.Fuse.PlaySfx();
        var type = profile.inventory[_lastUpgradedInventoryIndex].type;
        var (gold, materials) = TakeRefund();
        Dialog.Show<DialogEquipment>()!.SetEquipmentInfo(_lastUpgradedInventoryIndex)
            .Worded("FUSE_DONE_MSG", "ITEM_CLAIM").onClose += () =>
        {
            if (gold > 0) Dialog.Show<DialogEquipmentRefund>()!.SetData(gold, type, materials[(int)type]).Worded("FUSE_RETURN");
        };
    }

    public void OnClickFuseAll()
    {
        // One entry for each fusion, pictured by the kind's highest level, which stands first in
        // sortedOrder. The division drops the rest: with FUSE_NEEDS at 3, seven of a kind give two
        // entries, and two of a kind give none.
        var fusions = sortedOrder.DistinctBy(KindOf)
            .SelectMany(key => Enumerable.Repeat(key, inventoryItemCountSet[KindOf(key)] / Equipment.FUSE_NEEDS));
        Dialog.Show<DialogEquipmentGachaScrollQuestion>()!.SetX3Grid(true).SetEquipmentInfos([.. fusions])
            .Worded("FUSE_ALL_Q").onClickOkButton = FuseAll;
    }

    public void OnClickCancel()
    {
        // The buttons are off only while the fuse animation runs, and its end still has the result
        // to show.
        if (!_buttonsCG.interactable) return;
        Sound.Clip.PopupClose.PlaySfx();
        sceneObject.SetActive(false);
        if (_inventoryDirty) _page.Refresh();
    }

    protected override void Wake() => _gridPooling.onUpdate += _ => UpdateInventory();

    protected override void OnEnable()
    {
        Initialize();
        _inventoryDirty = false;
    }

    private static int[] NoMaterials() => new int[Enum.GetValues<Equipment.Type>().Length];

    private static (int id, Equipment.Grade grade) KindOf(int key) => (profile.inventory[key].id, profile.inventory[key].grade);

    private bool IsFusible(int key) => inventoryItemCountSet[KindOf(key)] >= Equipment.FUSE_NEEDS;

    /// <summary>
    /// The order counts. Sort fills the counts that ShowSelection reads, SetFusing(false) lifts the
    /// state in which UpdateInventory returns early, and SetCount comes last because the first
    /// redraw makes the cells whose animations it staggers.
    /// </summary>
    private void Initialize()
    {
        _selectedItemList.Clear();
        Sort();
        SetFusing(false);
        ShowSelection();
        _gridPooling.SetCount(sortedOrder.Count);
    }

    /// <summary>
    /// Puts fusible kinds first, then lower ids, higher grades and higher levels. Items of a kind
    /// thus stand together with the best in front, which FuseAll needs when it takes a slice from
    /// the start. Legendary items are counted but not listed, so they can be neither picked nor
    /// fused.
    /// </summary>
    private void Sort()
    {
        var inventory = profile.inventory;
        inventoryItemCountSet = inventory.Keys.CountBy(KindOf).ToDictionary();
        sortedOrder =
        [
            .. inventory.Keys.Where(key => inventory[key].grade != Equipment.Grade.Legendary)
                .OrderByDescending(key => (IsFusible(key), -inventory[key].id, inventory[key].grade, inventory[key].level)),
        ];
    }

    private void SetFusing(bool isFusing)
    {
        _fuseDisplayText.SetActive(isFusing);
        _inventoryCanvasGroup.blocksInput = _buttonsCG.interactable = !isFusing;
    }

    private void ShowSelection()
    {
        var keys = selectedByLevel;
        foreach (var (i, preview) in _fuseItems.Index()) preview.ShowPlace(keys, i);
        _descriptionText.SetActive(keys.Count == 0);
        _fuseButton.SetActive(keys.Count == Equipment.FUSE_NEEDS);
        _upgradeEnableEffect.SetActive(keys.Count == Equipment.FUSE_NEEDS);
        // Counts items of fusible kinds, not fusions. With FUSE_NEEDS at 3, five of one kind hide
        // the button, as they make one fusion, while four of one and three of another show it.
        _fuseAllButton.SetActive(keys.Count == 0 && sortedOrder.Count(IsFusible) >= 2 * Equipment.FUSE_NEEDS);
        UpdateInventory();
    }

    private void UpdateInventory()
    {
        // While the animation runs, the grid still shows items that are gone.
        if (!_buttonsCG.interactable) return;
        foreach (var (i, cell) in cells.Index())
        {
            // With the pool's first row at 2, cell 3 shows sortedOrder[2 * 5 + 3].
            if (!cell.ShowPlace(sortedOrder, _gridPooling.index * GridLayoutPooling.COLUMNS + i)) continue;
            cell.SetArrowVisibleState(IsFusible(cell.inventoryIndex));
            cell.state = StateOf(cell.inventoryIndex);
        }
    }

    private ButtonState StateOf(int key)
    {
        // Tested first, since a full selection locks the other items, and a locked item could not
        // be clicked out of it again. With nothing selected, every item fits.
        if (_selectedItemList.Contains(key)) return ButtonState.Selected;
        var fits = _selectedItemList.Count < Equipment.FUSE_NEEDS && _selectedItemList.All(other => KindOf(other) == KindOf(key));
        return fits ? ButtonState.Selectable : ButtonState.Locked;
    }

    /// <summary>The first item passes its level on; the levels of the others are refunded in full.</summary>
    private void Fuse(List<int> keys)
    {
        _inventoryDirty = true;
        var best = profile.inventory[keys[0]];
        Equipment.MakeEquipment(best.id, best.level, best.grade + 1, out _lastUpgradedInventoryIndex);
        AnalyticsManager.Event_EquipmntUpgrade(best.id, best.grade + 1);

        foreach (var key in keys)
        {
            var item = profile.inventory[key];
            // The best item is refunded nothing, because the new item already carries its level.
            var refund = item == best ? default : EquipmentCosts.SpentOn(item);
            refund.PayTo(profile, item.type);
            _refundGoldPrice += refund.gold;
            _refundMaterialCount[(int)item.type] += refund.materials;
            if (item.isEquiped)
            {
                // The new item takes the place of a worn one before that one is discarded, so the
                // slot does not keep the key of an item that is gone.
                profile.equipedItem[item.type] = _lastUpgradedInventoryIndex;
                profile.inventory[_lastUpgradedInventoryIndex].isEquiped = true;
            }

            EquipmentController.Discard(key);
        }

        // The page behind may still be scrolling, and must not come upon the items that are gone.
        _page.RefreshInventory();
    }

    /// <summary>
    /// Sorting after each fusion lets the results fuse in turn: with FUSE_NEEDS at 3, nine alike
    /// give three of the next grade, and these give one more unless they are Legendary. Each round
    /// uses up more items than it adds, so the loop ends.
    /// </summary>
    private void FuseAll()
    {
        List<int> results = [];
        while (sortedOrder.Count > 0 && IsFusible(sortedOrder[0]))
        {
            var keys = sortedOrder[..Equipment.FUSE_NEEDS];
            Fuse(keys);
            // A result that a later fusion used up is no longer owned, so only the last of such a
            // chain is shown.
            results.RemoveAll(keys.Contains);
            results.Add(_lastUpgradedInventoryIndex);
            Sort();
        }

        Initialize();
        Sound.Clip.Fuse.PlaySfx();
        var (gold, materials) = TakeRefund();
        Dialog.Show<DialogEquipmentGachaScroll>()!.SetEquipmentInfos([.. results]).Worded("FUSE_ALL_COMPLETE").onClose += () =>
        {
            if (gold == 0) return;
            Dialog.Show<DialogMoneyGet>()!.SetData(DialogMoneyGet.ItemType.Gold, gold).Worded("FUSE_RETURN").onClose +=
                () => Dialog.Show<DialogMaterialGacha>()!.SetData(materials).Worded("FUSE_RETURN");
        };
    }

    /// <summary>
    /// Puts a new array in place instead of clearing the old one, because the dialogs read theirs
    /// only when an earlier one closes.
    /// </summary>
    private (int gold, int[] materials) TakeRefund()
    {
        var refund = (_refundGoldPrice, _refundMaterialCount);
        (_refundGoldPrice, _refundMaterialCount) = (0, NoMaterials());
        return refund;
    }
}
