/*
 * Fills the lobby's weapon grid the first time its tab is opened and keeps the items for later
 * refreshes. Wake publishes the instance, OnEnableByTabGroup builds the grid once and turns the
 * weapon notice off at every opening, and RefreshItems walks the list that BuildGrid filled, so
 * before the first opening it does nothing.
 */
namespace Lobby;

/// <summary>The lobby's page of weapons, in the order in which they unlock.</summary>
public sealed class WeaponCollectionController : Component
{
    internal UIWeaponInfoItem _weaponInfoItemPrefab = null!;
    internal Transform _weaponLayoutTransform = null!;
    internal UIWeaponInfoPopup _weaponInfoPopup = null!;
    internal WeaponTestFieldController _weaponTestFieldController = null!;

    private bool _isInitialized;

    public static WeaponCollectionController inst { get; private set; } = null!;

    public List<UIWeaponInfoItem> weaponInfoItemList { get; } = [];
    public UIWeaponInfoPopup weaponInfoPopup => _weaponInfoPopup;
    public WeaponTestFieldController weaponTestFieldController => _weaponTestFieldController;

    protected override void Wake() => inst = this;

    // Let go of the lobby once it is gone, so that a run does not keep it all.
    protected override void OnDestroy()
    {
        // The check keeps a page that is destroyed late from clearing a newer one that already
        // holds the slot.
        if (inst == this) inst = null!;
    }

    public void OnEnableByTabGroup()
    {
        if (!_isInitialized) BuildGrid();
        ProfileManager.inst.WeaponNoti.Off();
    }

    public void RefreshItems() => weaponInfoItemList.ForEach(item => item.Refresh());

    private void BuildGrid()
    {
        _isInitialized = true;
        // Ties in unlockLevel are settled by id: ids 7, 8 and 5 at levels 1, 3 and 1 come out as
        // 5, 7, 8.
        var rows = TableManager.GetTable<WeaponInfoTable>().dataList.OrderBy(row => row.unlockLevel).ThenBy(row => row.id);
        foreach (var (position, row) in rows.Index())
        {
            var item = Instantiate(_weaponInfoItemPrefab, _weaponLayoutTransform);
            item.sceneObject.name = $"WeaponInfoItem{position}";
            item.SetWeaponID(row.id);
            weaponInfoItemList.Add(item);
        }
    }
}
