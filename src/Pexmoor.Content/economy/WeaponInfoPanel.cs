/*
 * Builds the window that shows one weapon with its stats, test field, abilities and buttons, and
 * wires the parts into a UIWeaponInfoPopup. Build creates the popup object first, because the
 * helpers write into its fields and bind buttons to its handlers, and attaches it to the finished
 * root last. AbilityIcon is a separate template that the popup receives as its prefab. The clips
 * find their targets by node name, so names in the layout and paths in the clips must change
 * together.
 */
namespace Pexmoor.Content;

/// <summary>The window that grows out of a weapon's cell.</summary>
public static class WeaponInfoPanel
{
    private const float WIDTH = 692, HEIGHT = 1164, INNER = 640;
    private const float BUTTON_HEIGHT = 116, SMALL_BUTTON = 150;
    /// <summary>
    /// Taken from the popup's own constant, so that the fades built here last as long as its expand
    /// animation.
    /// </summary>
    private const float MORPH_SECONDS = UIWeaponInfoPopup.EXPAND_ANIMATION_DURATION;
    /// <summary>
    /// The path from the animated root down to the content. It follows the names "Window" and
    /// "Content" given in Build, and both fades of the content depend on it.
    /// </summary>
    private const string CONTENT = "Panel/Window/Content";

    /// <summary>
    /// Built on the first read and kept, so later reads return the same template.
    /// </summary>
    public static UIWeaponAbilityIcon AbilityIcon => field ??= BuildAbilityIcon();

    /// <summary>
    /// The test field's texture is only displayed here; the caller creates it and has something
    /// draw into it. The result is hidden, and stays so until it is shown.
    /// </summary>
    public static UIWeaponInfoPopup Build(LobbyLayout lobby, RenderTexture testField)
    {
        var popup = new UIWeaponInfoPopup
        {
            _weaponAbilityInfoLinker = WeaponData.Linker,
            _abilityIconPrefab = AbilityIcon,
            _gemSprite = Sprites.Get("icons/gem"),
            _goldSprite = Sprites.Get("icons/coin"),
            _gemNavigator = lobby.toGems,
            _goldNavigator = lobby.toGold,
        };
        // The popup and its share button refer to each other, so the button can only be made once
        // the popup exists.
        popup._shareButton = new WeaponShareButton { _weaponInfoPopup = popup };
        // The fields are filled while the arguments are evaluated, from top to bottom. Heights are
        // counted from the window's top: three gauges of 44 with two gaps of 4 run from 372 to
        // 512, the monitor from 520 to 846 and the abilities from 858 to 990. The balloon spans
        // 690 to 840, so it lies over the lower part of the monitor, just above the abilities it
        // describes.
        var content = Ui.Group("Content",
            popup._weaponImage = Viewer(INNER, 340).Top(22),
            Ui.IconButton("ShareWeapon", "share", Tone.Blue, 68).TopLeft(38, 34)
                .With(popup._shareButton).OnClick(popup._shareButton.Share),
            Ui.IconButton("CloseWeapon", "close", Tone.Red, 68).TopRight(38, 34).OnClick(popup.OnClickClose)
                .Identified(ButtonId.WEAPON_INFO_CLOSE),
            Ui.Column(4,
                popup._slider0 = Gauge("sword", "WEAPON_STAT_DAMAGE", Palette.EnemyGauge),
                popup._slider1 = Gauge("play-point", "WEAPON_STAT_RAPID", Palette.Gold),
                popup._slider2 = Gauge("refresh", "WEAPON_STAT_MAGAZINE", Palette.DashGauge)).Top(372),
            Monitor(popup, testField).Top(520),
            Ui.Node("Abilities", Ui.Row(14).With(new UIWeaponMissionListView()).As(out var abilities))
                .Size(INNER, 132).Top(858).Identified(ButtonId.WEAPON_ABILITIES_VIEW),
            popup._descriptionViewer = Balloon().Top(690),
            Buttons(popup).Bottom(38));
        // The row was captured by As while the tree above was built, so this line has to follow
        // it.
        popup._abilityIconRoot = abilities.transform;

        // The content keeps its size, and shows through the panel as that grows.
        popup._popupRT = Ui.Panel(WIDTH, HEIGHT, Ui.Area("Window", content.Size(WIDTH, HEIGHT)).Fill(6).Clipped())
            .At(0, -44).uiRect;
        // The content waits 0.1 seconds before it fades in, which lets the panel start growing
        // first.
        var appear = new Clip("Appear", MORPH_SECONDS)
            .Alpha("Dim", (0, 0), (MORPH_SECONDS, 0.75f)).Alpha(CONTENT, (0.1f, 0), (MORPH_SECONDS, 1));
        // The content is gone after a fixed 0.2 seconds, while the dim takes the whole of
        // MORPH_SECONDS to clear.
        var disappear = new Clip("Dissapear", MORPH_SECONDS)
            .Alpha("Dim", (0, 0.75f), (MORPH_SECONDS, 0)).Alpha(CONTENT, (0, 1), (0.2f, 0));

        // The header stays bright, since it shows what the player can afford.
        var root = Ui.Area("WeaponInfo",
                Ui.Solid(Color.clear).Blocking(), Ui.Dim().Fill(0, LobbyLayout.HEADER_HEIGHT, 0, 0), popup._popupRT)
            .Animated(new StateMachine(appear).Trigger(disappear))
            .With(new BackKeyEventBinder { _onDownBack = popup.OnClickClose });
        // The animator comes with the call to Animated, so it can only be fetched once the root is
        // built.
        popup._animator = root.Require<Animator>();
        // Added after the other content, at 528, so the developer's buttons lie over the top of
        // the monitor.
        if (App.isDeveloper) content.Add(Cheats(popup).Top(528));
        return root.Hidden().Attach(popup);
    }

    /// <summary>A weapon floating in its own light, under its level and name.</summary>
    public static UIWeaponImageViewer Viewer(float width, float height)
    {
        var viewer = new UIWeaponImageViewer();
        // The glow and rays are wider than the frame and are therefore clipped to it, while the
        // sparkles and the weapon sit outside the clipped area and may overlap its edge. At a
        // width of 640 the name leaves 95 on either side, enough to clear the window's 68 wide
        // corner buttons.
        return Ui.Inset(width, height,
                Ui.Area("Light",
                    viewer._underLightImage = Ui.Glow(Color.white, width * 1.4f).Height(height * 1.9f).At(0, -50),
                    Ui.Rays(Color.white.WithAlpha(0.3f), width * 1.2f).At(0, -50)).Fill(6).Clipped(),
                Ui.Sparkles(width - 80, height - 140).At(0, -44),
                viewer._weaponImage = Ui.Icon(null, height * 0.94f).At(0, -38).Turned(8).Bobs(),
                viewer._weaponNameText = Ui.Title("", 34).Size(width - 190, 88).Top(10))
            .Attach(viewer);
    }

    private static WeaponStatGaugeViewer Gauge(string icon, Words name, Color color)
    {
        // The bar swells to 1.4 times its height at 0.1 seconds and settles by 0.3, while the
        // arrow floats up 30 units and fades. The arrow's alpha is zero at both ends of the clip
        // and in the layout, so it is seen only during a level-up.
        var levelUp = new Clip("LevelUp", 0.5f)
            .Squash("Bar", (0, 1, 1), (0.1f, 1.02f, 1.4f), (0.3f, 1, 1))
            .Alpha("Rise", (0, 0), (0.1f, 1), (0.5f, 0)).MoveY("Rise", (0, -10), (0.5f, 20));
        var slider = Ui.Gauge(color, 420, 28).Right(6);
        var row = Ui.Node("Gauge",
                Ui.Icon(icon, 40).Left(8),
                Ui.Label(name, 23).Size(150, 36).Align(Alignment.Left).Left(58),
                slider,
                Ui.Icon("upgrade", 40).Named("Rise").Right(14).Alpha(0))
            .Size(INNER, 44).Animated(new StateMachine(Clip.Rest()).Trigger(levelUp));
        // The animator is on the row and not on the slider, since the clip moves both the bar and
        // the arrow.
        return row.Attach(new WeaponStatGaugeViewer { _animator = row.Require<Animator>(), _gaugeController = slider });
    }

    private static Image Monitor(UIWeaponInfoPopup popup, RenderTexture testField)
    {
        // The screen is 628 by 250 and the test field's texture 1256 by 500, exactly double, so
        // the view is not distorted. If one changes shape, the other must follow.
        var screen = Ui.Picture("ui/round").Named("TestField").Size(INNER - 12, 250).Top(6).Masking(showsPicture: false)
            .Add(Ui.Area("View").Attach(new RawImage { texture = testField }));
        var description = Ui.Body("", INNER - 48, 23).Height(58).Align(Alignment.Left).Tint(Palette.Good).Bottom(8);
        popup._testFieldScreen = screen.sceneObject;
        // The popup holds the description through a MonitorTextView that wraps the very text it is
        // attached to.
        popup._weaponDescText = description.Attach(new MonitorTextView { _text = description });
        return Ui.Inset(INNER, 326, screen, description);
    }

    private static UIWeaponAbilityDescriptionViewer Balloon()
    {
        var text = Ui.Body("", 540, 21).Height(130).Tint(Palette.Ink);
        // The body starts with an alpha of zero and the machine starts at rest, so the balloon is
        // invisible until its appear clip is triggered.
        var balloon = Ui.Node("Balloon", Ui.Group("Body", Ui.Bubble(590, 150, text)).Alpha(0)).Size(590, 150)
            .Animated(new StateMachine(Clip.Rest())
                .Trigger(UiClips.Appear("Body"), then: null).Trigger(UiClips.Disappear("Body")));
        return balloon.Attach(
            new UIWeaponAbilityDescriptionViewer { _animator = balloon.Require<Animator>(), _descriptionText = text });
    }

    /// <summary>
    /// The rent and return buttons share one place and one handler, so the popup has to show one of
    /// them at a time and tell from its own state which action is meant. The objects it needs for
    /// that switching are stored at the end.
    /// </summary>
    private static RowLayout Buttons(UIWeaponInfoPopup popup)
    {
        popup._rentButton = Small("Rent", Tone.Green, Stack(Ui.AdIcon(48), "WEAPON_RENT"))
            .OnClick(popup.OnClickRentButton).Identified(ButtonId.WEAPON_RENT, isInert: true);
        popup._rentReturnButton = Small("Return", Tone.Violet, Stack(Ui.Icon("back"), "WEAPON_TRY_LOBBY_RETURN_Q_RETURN"))
            .OnClick(popup.OnClickRentButton);
        var rental = Ui.Node("Rental", popup._rentButton, popup._rentReturnButton).Size(SMALL_BUTTON, BUTTON_HEIGHT);

        // Two faces of a single button, lying on top of each other. The first goes into
        // _equipButtonEquipStateGO and the second into _equipButtonUnequipStateGO.
        var (toEquip, equipped) = (Stack(Ui.Icon("tab-weapons"), "WEAPON_EQUIP"), Stack(Ui.Icon("check"), "WEAPON_EQUIPPED"));
        var equip = Small("EquipWeapon", Tone.Blue, toEquip, equipped).OnClick(popup.OnClickEquipToggleButton);

        // The icon starts without a sprite, since a price can be in gems or gold and the popup
        // holds a sprite for either.
        var price = new ImageTextPair { image = Ui.Icon(null, 38), text = Ui.Number("", 30) };
        // The pair is attached to the row, so passing the pair to the button below brings the
        // whole row along.
        popup._buyPriceImageAndText = Ui.Row(6, price.image, price.text).At(0, -20).Attach(price);
        popup._levelUpButtonText = Ui.Label("", 32).Size(280, 40).At(0, 21);
        popup._levelUpButton = Ui.Button("LevelUpWeapon", Tone.Gold, 320, BUTTON_HEIGHT, popup._levelUpButtonText, price)
            .OnClick(popup.OnClickLevelUpButton);

        (popup._rentLayoutGO, popup._equipButtonGO) = (rental.sceneObject, equip.sceneObject);
        (popup._equipButtonEquipStateGO, popup._equipButtonUnequipStateGO) = (toEquip.sceneObject, equipped.sceneObject);
        // With both small buttons the row is 150 + 10 + 150 + 10 + 320 = 640 wide, which is
        // exactly INNER. A wider button would break that fit.
        return Ui.Row(10, rental, equip, popup._levelUpButton);

        static Button Small(string name, Tone tone, params Component[] faces) =>
            Ui.Button(name, tone, SMALL_BUTTON, BUTTON_HEIGHT, faces);

        static UIRect Stack(Component icon, Words caption) =>
            Ui.Area("Caption", icon.At(0, 16), Ui.Label(caption, 22).Size(SMALL_BUTTON - 24, 28).At(0, -25));
    }

    private static UIWeaponAbilityIcon BuildAbilityIcon()
    {
        var icon = new UIWeaponAbilityIcon();
        // The slot is given no size of its own and fills the 146 by 132 frame instead. The image
        // and text are blank, and the grade colour is a starting value.
        return Ui.Inset(146, 132,
                icon._iconBgImage = Ui.Slot(Palette.EquipmentGrades[3], 0).Fill(),
                icon._iconImage = Ui.Icon(null, 126).At(0, 14).Turned(12),
                icon._lockedIconImage = Ui.Icon("lock", 38).TopLeft(4, 4),
                icon._levelText = Ui.Number("", 24).Bottom(12))
            .Attach(icon);
    }

    private static RowLayout Cheats(UIWeaponInfoPopup popup)
    {
        // The cheats act on the same popup object as the real buttons, and the row carries the
        // component.
        var cheat = new WeaponLevelAdjuster { _weaponInfoPopup = popup };
        return Ui.Row(DevKit.GAP,
            DevKit.Button("Weapon Down", cheat.OnClickLevelDownButton),
            DevKit.Button("Weapon Up", cheat.OnClickLevelUpButton),
            DevKit.Button("Free Buy", cheat.FreeBuy)).With(cheat);
    }
}
