/*
 * Fills the lobby's weapons tab with a two-column grid and connects it to the weapon window and
 * the test field. AddTo works from the inside out: the combat pools provide the buff manager for
 * the test field, the test field provides the texture for the window, and the page controller
 * receives them together with the grid and the cell template. The grid starts empty, and the
 * controller gets what it needs to fill it from Cell.
 */
namespace Pexmoor.Content;

/// <summary>The lobby's grid of weapons.</summary>
public static class WeaponsPage
{
    private const float CELL_WIDTH = 336, CELL_HEIGHT = 222;

    public static UIWeaponInfoItem Cell => field ??= BuildCell();

    public static void AddTo(LobbyLayout lobby)
    {
        var services = lobby.world.AddChild(CombatServices.BuildPools());
        var testField = WeaponStages.TestField(services.Require<BuffManager>(), out var view);
        lobby.world.AddChild(testField.sceneObject);

        // Two cells of 336 and a gap of 12 make the grid 684 wide.
        var grid = Ui.Grid(2, (CELL_WIDTH, CELL_HEIGHT), 12);
        var share = new ShareButton { _key = "SHARE_CONTENT", _includeScreenshot = true };
        var page = new WeaponCollectionController
        {
            _weaponInfoItemPrefab = Cell,
            _weaponLayoutTransform = grid.transform,
            _weaponInfoPopup = lobby.Panel(WeaponInfoPanel.Build(lobby, view)),
            _weaponTestFieldController = testField,
        };
        lobby.weapons.With(page).Add(
            Ui.Backdrop(Palette.Violet, y: 380),
            Ui.Ribbon("TAB_WEAPONS", Tone.Gold, 500).Top(LobbyLayout.HEADER_HEIGHT + 8),
            Ui.IconButton("ShareCollection", "share").TopRight(Ui.MARGIN, LobbyLayout.HEADER_HEIGHT + 20)
                .With(share).OnClick(share.OnClickShare),
            grid.Top(LobbyLayout.HEADER_HEIGHT + 136));
        // The controller does its work on opening through this event, so it refreshes when the tab
        // reports that it is enabled.
        lobby.weapons._onEnable += page.OnEnableByTabGroup;
    }

    private static UIWeaponInfoItem BuildCell()
    {
        // The order of the name tags matters: the plain one is first and the equipped one second.
        var cell = new UIWeaponInfoItem
        {
            _nameTagSprites = [Sprites.Get("collection/name-tag"), Sprites.Get("collection/name-tag-equipped")],
            _buttoLockedColor = Color.Hex("#6a6490"),
        };
        cell._weaponImage = Ui.Icon(null);
        cell._nameText = Ui.Label("", 26).Fill(50, 2, 50, 4);
        cell._equipWhetherImage = Ui.Picture("collection/name-tag").Bottom(18).Add(cell._nameText);
        // The lock, owned sign and red dot are kept as scene objects, so that the cell can switch
        // each of them as a whole.
        cell._lockedMessage = Ui.Pill(50, Ui.Icon("lock", 38), cell._lockedText = Ui.Label("", 23).Fit(200))
            .At(0, 26).sceneObject;
        cell._ownedSignGO = Ui.Tag("WEAPON_OWNED", Palette.Green, 16).TopLeft(14, 14).sceneObject;
        cell._reddotSignGO = Ui.RedDot().sceneObject;
        // Later children are drawn over earlier ones, so the lock and signs stay visible above the
        // weapon. The tilt and scale are on a node around the weapon's image, which leaves the
        // image's own transform free.
        cell._buttonImage = Ui.Card(Tone.Blue, CELL_WIDTH, CELL_HEIGHT,
            Ui.Glow(Color.white.WithAlpha(0.4f), 280).Height(190).At(0, 20),
            Ui.Node("Weapon", cell._weaponImage).At(10, 33).Scaled(1.4f).Turned(10),
            cell._equipWhetherImage,
            cell._lockedMessage.transform,
            cell._ownedSignGO.transform,
            cell._reddotSignGO.transform);
        return cell._buttonImage.Pressable("Weapon").OnClick(cell.OnClick).Identified("").Attach(cell);
    }
}
