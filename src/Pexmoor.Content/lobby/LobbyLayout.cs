namespace Pexmoor.Content;

/// <summary>Where on the play page a button stands. Three fit down either edge, and one on either side of Play.</summary>
public enum Side { Left, Right, LeftOfPlay, RightOfPlay }

/// <summary>
/// The lobby's frame, from back to front: five pages, sheets, the two bars, panels and toasts. Pages are as large as
/// the screen and run under the bars. All of them wake with the scene; then only the current one stays active.
/// </summary>
public sealed class LobbyLayout
{
    public const float HEADER_HEIGHT = 86;
    public const float FOOTER_HEIGHT = 120;

    private const int TOAST_ORDER = 600;
    private const float ENTRANCE_SECONDS = 0.5f;
    private const float TOAST_SECONDS = 2.2f;

    private readonly UIRect _sheets = Ui.Area("Sheets");
    private readonly UIRect _panels = Ui.Area("Panels");
    private readonly Dictionary<Side, ColumnLayout> _sides = new()
    {
        [Side.Left] = Ui.Column(4).TopLeft(4, HEADER_HEIGHT + 18),
        [Side.Right] = Ui.Column(4).TopRight(4, HEADER_HEIGHT + 18),
        [Side.LeftOfPlay] = Ui.Column(4).BottomLeft(30, FOOTER_HEIGHT + 26),
        [Side.RightOfPlay] = Ui.Column(4).BottomRight(30, FOOTER_HEIGHT + 26),
    };

    public LobbyLayout()
    {
        var pager = new TabGroupController { _tabs = [shop, equipment, play, weapons, lab], _flexButtonGroup = menu };
        menu._linkedTabGroupController = pager;
        toGems._flexButtonGroup = toGold._flexButtonGroup = menu;
        footer = LobbyBars.Footer(menu, pager._tabs);
        playPoints._buyWindow = Panel(PlayPointWindow.Build(toGems));
        playPointDisplay._playPointController = playPoints;
        entry._touchEventBlocker = Ui.Solid(Color.clear).Named("TouchBlocker").Blocking().Hidden().sceneObject;

        // The back key goes to the last binder that is awake, so the one that quits comes before all others.
        var exit = new ExitShortcutController();
        screen = Ui.Screen("Lobby", 0,
                Ui.Node("Services").With(exit).With(new BackKeyEventBinder { _onDownBack = exit.OnClickBackKey })
                    .With(entry).With(playPoints).With(toGems).With(toGold),
                Ui.Solid(Palette.Backdrop),
                Ui.Area("Pages", pager._tabs).With(pager),
                _sheets,
                LobbyBars.Header(playPointDisplay).With(header),
                Ui.Area("Bottom", footer),
                _panels,
                Ui.Column(8).Named("Toasts").At(0, 320).Ordered(TOAST_ORDER)
                    .With(new ToastMessageController { _toastPrefab = Toast }),
                Ui.Solid(Palette.Ink).Named("Cover").Alpha(0),
                entry._touchEventBlocker.transform)
            .Plays(Entrance);
        screen.With(new LobbyCanvasRoot { _animator = screen.Require<Animator>().Set(it => it.enabled = false) });
    }

    public Canvas screen { get; }

    /// <summary>Holds what stands in the world, to be seen through a camera of its own.</summary>
    public SceneObject world { get; } = new("World");

    public TabGroup shop { get; } = Page("ShopPage", notice: TabGroup.SHOP);
    public TabGroup equipment { get; } = Page("EquipmentPage", notice: TabGroup.EQUIPMENT);
    public TabGroup play { get; } = Page("PlayPage", notice: TabGroup.PLAY);
    public TabGroup weapons { get; } = Page("WeaponsPage", notice: TabGroup.WEAPONS);
    public TabGroup lab { get; } = Page("LabPage", TabGroup.NO_NOTICE);

    /// <summary>Its object is always active, for whatever else must keep running.</summary>
    public LobbyEntry entry { get; } = new();

    public FlexButtonGroup menu { get; } = new();
    public CanvasGroup header { get; } = new();
    public FooterController footer { get; }
    public SubChapterCursor cursor { get; } = new();
    public PlayPointController playPoints { get; } = new();
    public PlayPointDisplayer playPointDisplay { get; } = new();

    /// <summary>The ways into the shop, which tells them where its gems and its gold are.</summary>
    public ShopNavigateButton toGems { get; } = new();

    public ShopNavigateButton toGold { get; } = new();

    internal IEnumerable<Component> sideColumns => _sides.Values;

    private static Clip Entrance => field ??= new Clip("Entrance", ENTRANCE_SECONDS)
        .Alpha("Cover", (0, 1), (0.3f, 0))
        .MoveY("Header", (0.1f, HEADER_HEIGHT), (ENTRANCE_SECONDS, 0, Ease.OutCubic))
        .MoveY("Bottom", (0.1f, -FOOTER_HEIGHT - 40), (ENTRANCE_SECONDS, 0, Ease.OutCubic));

    private static ToastMessage Toast => field ??= BuildToast();

    /// <summary>Adds a window over the pages and the bars.</summary>
    public T Panel<T>(T panel) where T : Component => panel.Set(_ => _panels.Add(panel));

    /// <summary>Adds a screen that covers the pages and leaves the bars in view.</summary>
    public T Sheet<T>(T sheet) where T : Component => sheet.Set(_ => _sheets.Add(sheet));

    /// <summary>Adds a captioned icon to the play page. Hidden, it gives up its place.</summary>
    public Button SideButton(Side side, string name, string? icon, Words caption)
    {
        float size = side is Side.Left or Side.Right ? 72 : 92;
        var button = Ui.Node(name,
                Ui.Card(Tone.Violet, size, size, Ui.Icon(icon, size * 0.72f).At(0, 5)).Top()
                    .Set(card => card.borderScale = 0.7f),
                Ui.Label(caption, size * 0.22f).Size(size + 18, 26).Bottom(4))
            .Size(size + 16, size + 20).Pressable(name);
        _sides[side].Add(button);
        return button;
    }

    private static TabGroup Page(string name, int notice) =>
        Ui.Node(name).Size(Screen.WIDTH, Screen.HEIGHT).Attach(new TabGroup { _notiId = notice });

    private static ToastMessage BuildToast()
    {
        var rise = new Clip("Rise", TOAST_SECONDS)
            .MoveY("Body", (0, -30), (0.2f, 0, Ease.OutBack), (TOAST_SECONDS - 0.3f, 10), (TOAST_SECONDS, 50))
            .Alpha("Body", (0, 0), (0.1f, 1), (TOAST_SECONDS - 0.3f, 1), (TOAST_SECONDS, 0))
            .Call<ToastMessage>(TOAST_SECONDS, toast => toast.OnAnimationEnd());
        var text = Ui.Body("", 590, 26).Height(68);
        return Ui.Node("Toast", Ui.Group("Body", Ui.Patch(640, 84, text).Tint(Palette.Ink.WithAlpha(0.92f))))
            .Size(640, 84).Plays(rise).Attach(new ToastMessage { _messageText = text });
    }
}
