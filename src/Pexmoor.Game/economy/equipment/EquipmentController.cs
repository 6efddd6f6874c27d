/*
 * Fills the worn slots, the stat totals and a pooled, sorted grid of the unworn items, all from
 * the current profile. Refresh is the full redraw; RefreshInventory rebuilds the sorted keys and
 * hands them to UpdateInventory, which binds the visible cells and also runs when the grid pooling
 * reports an update. Cells come back to the page on a click, either to Open or, in dismantle mode,
 * to the DismantleController. That mode is the flag and key list kept here, shared with the bar
 * and changed by DismantleStart and DismantleEnd. The static inst gives cells their way to the
 * page.
 */
namespace Lobby;

/// <summary>The lobby's equipment page: what the player wears, what it adds up to, and the rest of the inventory.</summary>
public sealed class EquipmentController : Component
{
    /// <summary>The orders of the grid, as the sort button goes through them.</summary>
    public enum SortMethod { Rarity, TypeBy, Recent, Level }

    /// <summary>A slot and the type of item that it holds.</summary>
    public sealed record TypeSlotSet(Equipment.Type _type, EquipmentSlot _slot);

    private const int POOL_ROWS = 11;
    private const float NOTE_SPACING = 30;

    /// <summary>The inventory keys of items made since the game started and not looked at yet.</summary>
    public static readonly List<int> newItemIds = [];

    internal TypeSlotSet[] _typeSlotSets = [];
    internal EquipmentEquipGridItem _cellTemplate = null!;
    internal UIStatNotiText _noteTemplate = null!;
    internal GridLayoutPooling _gridPooling = null!;
    internal Text _sortButtonText = null!;
    internal UIEquipmentView _uiEquipmentView = null!;
    internal ShopNavigateButton _navigatorGold = null!;
    internal Text _statPowerText = null!;
    internal FuseController _fusePannel = null!;
    internal SceneObject _fuseNotificationIcon = null!;
    internal DismantleController _dismantleController = null!;
    internal TabGroup _currentTabGroup = null!;
    internal readonly List<(Stat.EType type, Text text)> _statTexts = [];
    internal readonly List<UIMaterialItem> materialItemList = [];

    private readonly LinkedList<UIStatNotiText> _statToastTextList = [];
    /// <summary>
    /// The totals last written to the page, against which RefreshStat measures a change.
    /// </summary>
    private readonly Dictionary<Stat.EType, float> _shownTotals = [];
    private SortMethod _currentSortMethod;

    public static EquipmentController? inst { get; private set; }

    public List<int> sortedEquipmentsOrder { get; private set; } = [];
    public LinkedList<int> dismantIndexList { get; } = [];
    public bool isDismantleProcessing { get; private set; }
    public DismantleController dismantleController => _dismantleController;
    public ShopNavigateButton navigatorGold => _navigatorGold;

    private static ProfileData profile => ProfileManager.inst.profile;
    /// <summary>
    /// The first read makes the cells and subscribes to the pooling. The result is cached, so the
    /// subscription happens once.
    /// </summary>
    private List<EquipmentEquipGridItem> cells => field ??= MakeCells();

    public static void UpdateRedDot(bool forceTrue)
    {
        var redDot = ProfileManager.inst.EquipmentNoti;
        if (forceTrue || newItemIds.Count > 0 || Equipment.HasFusibleEquipment())
            redDot.On();
        else
            redDot.Off();
        inst?._currentTabGroup.UpdateRedDot();
    }

    /// <summary>Takes an item out of the inventory for good.</summary>
    public static void Discard(int key)
    {
        profile.inventory.Remove(key);
        newItemIds.Remove(key);
    }

    public void OnEnableByTabController() => Refresh();

    public void Refresh()
    {
        // A type with nothing worn gives -1, which makes the slot hide its item.
        foreach (var (type, slot) in _typeSlotSets)
            slot.SetIndex(profile.equipedItem.GetValueOrDefault(type, -1));
        RefreshInventory();
        RefreshStat();
        _fuseNotificationIcon.SetActive(Equipment.HasFusibleEquipment());
        UpdateRedDot(false);
    }

    public void RefreshInventory()
    {
        // The enum name forms the text key: TypeBy becomes sort_TypeBy and then SORT_TYPEBY.
        // Renaming a SortMethod member therefore needs a matching text.
        _sortButtonText.text = Localizer.Get($"sort_{_currentSortMethod}".ToUpperInvariant());
        materialItemList.ForEach(counter => counter.Refresh());

        var loose = profile.inventory.Where(entry => !entry.Value.isEquiped);
        // Rarity compares grade first and level only within a grade, so a higher grade at level 1
        // comes before a lower one at level 20. Recent puts the largest key first.
        var sorted = _currentSortMethod switch
        {
            SortMethod.Rarity => loose.OrderByDescending(entry => (entry.Value.grade, entry.Value.level)),
            SortMethod.TypeBy => loose.OrderBy(entry => entry.Value.type),
            SortMethod.Recent => loose.OrderByDescending(entry => entry.Key),
            _ => loose.OrderByDescending(entry => entry.Value.level),
        };
        sortedEquipmentsOrder = [.. sorted.Select(entry => entry.Key)];
        // Rebinds the cells at the current scroll row, since their keys may have moved or left. On
        // the first call this also creates the cells, before the pooling learns the count.
        UpdateInventory(_gridPooling.index);
        _gridPooling.SetCount(sortedEquipmentsOrder.Count);
    }

    public void RefreshStat()
    {
        // Made into a list because it is read again for each stat text and once more for the
        // power.
        var stats = PlayerActor.BaseStats(profile).ToList();
        foreach (var (type, text) in _statTexts)
        {
            var isFraction = EquipmentStatText.IsFraction(type);
            var total = StatSystem.Compute(stats, type);
            // Rounding before the comparison means a note appears only when the shown number
            // moves: 100.4 to 100.9 is 100 both times and adds none.
            if (!isFraction) total = MathF.Floor(total);
            text.text = Write(total);

            // A stat with no earlier total is compared with itself, so the first display gives a
            // change of 0 and no note.
            var change = total - _shownTotals.GetValueOrDefault(type, total);
            _shownTotals[type] = total;
            if (change != 0) AddNote(EquipmentStatText.NameOf(type), change, Write(change));

            string Write(float value) => isFraction ? value.ToPercentString() : $"{(int)value}";
        }

        _statPowerText.text = $"{(int)StatSystem.ComputeStatPower(stats)}";
    }

    public void ChangeSortType()
    {
        // Level is the last member, so the cycle returns to Rarity from there. A member added
        // after it would not be reached unless this test changes too.
        _currentSortMethod = _currentSortMethod == SortMethod.Level ? SortMethod.Rarity : _currentSortMethod + 1;
        Sound.Clip.Click3.PlaySfx();
        Refresh();
    }

    public void OnClickFuseButton()
    {
        Sound.Clip.Click3.PlaySfx();
        _fusePannel.sceneObject.SetActive(true);
    }

    public void Open(EquipmentGridItem cell)
    {
        _uiEquipmentView.Show(cell.inventoryIndex);
        newItemIds.Remove(cell.inventoryIndex);
        UpdateRedDot(false);
        cell.SetNewIconState(false);
    }

    /// <summary>
    /// Takes the first pooled cell, which shows whatever the current sort and scroll row put there;
    /// it must be bound to an item.
    /// </summary>
    public void TutorialShowItem() => Open(cells[0]);

    public void DismantleStart()
    {
        // Set before the cells are redrawn, because UpdateInventory reads the flag to dim the
        // items that can't be dismantled.
        isDismantleProcessing = true;
        _dismantleController.sceneObject.SetActive(true);
        UpdateInventory(_gridPooling.index);
    }

    public void DismantleEnd()
    {
        // The order matters: the bar reads the flag when it is disabled, to decide whether to
        // unlock the lobby, and Refresh redraws ticks from the list, which must be empty by then.
        isDismantleProcessing = false;
        dismantIndexList.Clear();
        _dismantleController.sceneObject.SetActive(false);
        Refresh();
    }

    protected override void Wake() => inst = this;

    protected override void Start() => UpdateRedDot(false);

    protected override void OnDestroy()
    {
        // Leaves the reference alone if another page has already registered itself.
        if (inst == this) inst = null;
    }

    private List<EquipmentEquipGridItem> MakeCells()
    {
        var made = _gridPooling.MakeCells(_cellTemplate, POOL_ROWS);
        _gridPooling.onUpdate += UpdateInventory;
        return made;
    }

    private void UpdateInventory(int firstRow)
    {
        // Cell i shows the place i after the start of the first row: with firstRow 2, cell 3 shows
        // place 2 * COLUMNS + 3.
        foreach (var (i, cell) in cells.Index())
        {
            if (!cell.ShowPlace(sortedEquipmentsOrder, firstRow * GridLayoutPooling.COLUMNS + i)) continue;
            // Must follow ShowPlace, which sets the cell back to full opacity and lets it take
            // touches again.
            if (isDismantleProcessing && !DismantleController.Accepts(cell.item)) cell.SetLook(0.5f, false);
            cell.SetDismantleSelect(dismantIndexList.Contains(cell.inventoryIndex));
            cell.SetNewIconState(newItemIds.Contains(cell.inventoryIndex));
        }
    }

    private void AddNote(string name, float change, string changeText)
    {
        // The older notes move up before the new one is made, so the new one keeps its starting
        // place.
        foreach (var note in _statToastTextList) note.Rise(NOTE_SPACING);
        Instantiate(_noteTemplate, transform).Initialized(name, change, changeText, _statToastTextList);
    }
}
