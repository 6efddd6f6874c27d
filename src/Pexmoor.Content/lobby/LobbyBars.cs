/*
 * Builds the two bars that frame the lobby. The header's widgets are made together with the
 * components that update them: each component gets its text or fill first and is then attached to
 * the widget. In the footer everything goes by index: a tab's name, its button id, its page and
 * the number it reports to the menu all share one order. The tabs also share one state machine,
 * whose clips move the children named "Lit" and "Icon".
 */
namespace Pexmoor.Content;

/// <summary>The lobby's top bar of balances and its bottom bar of tabs.</summary>
internal static class LobbyBars
{
    private const float TAB_SECONDS = 0.2f;
    private const float COUNTER_WIDTH = 150;

    /// <summary>
    /// Must keep the order of TAB_IDS and of the pages passed to Footer. Each name also forms other
    /// names: "Shop" gives the node TabShop, the text TAB_SHOP and the icon tab-shop.
    /// </summary>
    private static readonly string[] TABS = ["Shop", "Equipment", "Play", "Weapons", "Lab"];

    private static readonly string[] TAB_IDS =
        [ButtonId.SHOP_MENU, ButtonId.EQUIPMENT_MENU, ButtonId.CHAPTER_MENU, ButtonId.WEAPON_MENU, ButtonId.EXLAB_MENU];

    /// <summary>
    /// 0 is resting and 1 is chosen, so Rest holds still at 0, Appear goes from 0 to 1 and
    /// Disappear back. At 1 the icon stands 38 higher and is 1.25 times as large.
    /// </summary>
    private static StateMachine TabMotion => field ??= new StateMachine(Raising("Rest", 0, 0))
        .Trigger(Raising("Appear", 0, 1)).Trigger(Raising("Disappear", 1, 0));

    /// <summary>
    /// The points component serves the whole energy counter: it holds the count, the timer's text
    /// and the timer's object, and it takes the click.
    /// </summary>
    public static Image Header(PlayPointDisplayer points)
    {
        var timer = Ui.Pill(28, points._timerText = Ui.Number("-", 17).Tint(Palette.DashGauge)).Bottom(-22, 12);
        points._timerGroup = timer.sceneObject;
        return Ui.Picture("lobby/top-bar").Named("Header").Wide().Height(LobbyLayout.HEADER_HEIGHT).Top().Blocking().Add(
            Ui.Bar(Palette.Gold, 116, 26, out var experience).Left(62, 2)
                .With(new ExpGaugeIndicator { _fill = experience }),
            Ui.LevelBadge(out var level).Left(12, 2).With(new LevelIndicator { _uiLevelText = level }),
            Ui.Counter("play-point", out points._countText, COUNTER_WIDTH).Right(360, 2)
                .Add(timer, Ui.Icon("plus", 24).On(Alignment.Left, 22, -17))
                .Pressable("Energy").OnClick(points.OnClick).With(points),
            Balance(new GoldIndicator(), "coin").Right(186, 2),
            Balance(new GemIndicator(), "gem").Right(12, 2));
    }

    public static FooterController Footer(FlexButtonGroup menu, TabGroup[] pages)
    {
        // Tab indexes TABS and TAB_IDS by the page's position, so there may be no more pages than
        // names.
        menu._layoutElements = [.. pages.Select((page, index) => Tab(menu, page, index))];
        // The state value picks the point in this clip: 0 puts the bar at -120 - 50 = -170, below
        // the screen, 1 puts it in place, and with linear easing 0.5 gives -85.
        var away = new Clip("State", 1).MoveY("", (0, -LobbyLayout.FOOTER_HEIGHT - 50), (1, 0, Ease.Linear));
        return Ui.Solid(Palette.Ink).Named("Footer").Size(Screen.WIDTH, LobbyLayout.FOOTER_HEIGHT).Bottom().Blocking()
            .With(new RowLayout()).Add(menu._layoutElements).With(menu)
            .Animated(new StateMachine(Clip.Rest()).Blend(FooterController.STATE, away)).Attach(new FooterController());
    }

    private static Image Balance(CurrencyIndicator indicator, string icon)
    {
        var counter = Ui.Counter(icon, out indicator._text, COUNTER_WIDTH);
        // Depends on the counter having a child named "Icon"; without it this line fails while the
        // lobby is being built.
        indicator._image = counter.transform.Find("Icon")!.Require<Image>();
        return counter.With(indicator);
    }

    /// <summary>
    /// Sets fields on the page as well as building the tab, so call it once for each page.
    /// </summary>
    private static LayoutElement Tab(FlexButtonGroup menu, TabGroup page, int index)
    {
        string name = TABS[index];
        var look = new UIBottomMenuButton { index = index, _lockMark = Ui.Icon("lock", 44).Hidden().sceneObject };
        // Drawn on the tab but held by the page, so the page can show its own notice while another
        // page is open.
        page._redDotNotificationGO = Ui.RedDot().On(Alignment.TopRight, -22, -24).Hidden().sceneObject;
        // Listed from back to front: plate, lit plate with its label, icon, lock, red dot. The
        // lock and the dot come last so that the icon doesn't cover them.
        return Ui.Node($"Tab{name}",
                look._buttonImage = Ui.Picture("lobby/tab").Fill(0, 4, 0, -24),
                Ui.Group("Lit",
                    Ui.Picture("lobby/tab-lit").Fill(-4, 0, -4, -24),
                    Ui.Label($"TAB_{name.ToUpperInvariant()}", 26).Ink(Tone.Blue.ink).Height(34).Wide(14).Bottom(-14)),
                look._iconImage = Ui.Icon($"tab-{name.ToLowerInvariant()}", 88).At(0, -4),
                look._lockMark.transform,
                page._redDotNotificationGO.transform)
            .Size(Screen.WIDTH / TABS.Length, LobbyLayout.FOOTER_HEIGHT).Flexible()
            .With(new Button { isSilent = true }.Set(button => button.onClick += () => menu.OnButtonClick(index)))
            .Identified(TAB_IDS[index]).With(look).Animated(TabMotion).Require<LayoutElement>();
    }

    /// <summary>A tab on its way between resting (0) and chosen (1).</summary>
    private static Clip Raising(string name, float from, float to) => new Clip(name, TAB_SECONDS)
        .Alpha("Lit", (0, from), (TAB_SECONDS / 2, to))
        .MoveY("Lit", (0, 20 * from), (TAB_SECONDS, 20 * to, Ease.OutQuad))
        .MoveY("Icon", (0, 38 * from), (TAB_SECONDS, 38 * to, Ease.OutBack))
        .Scale("Icon", (0, 1 + 0.25f * from), (TAB_SECONDS, 1 + 0.25f * to, Ease.OutBack));
}
