/*
 * Builds the gauges shown during a run out of layered pictures, and hands the moving parts to the
 * view components that drive them. The enemy, neutral and hero gauges are cached on first read,
 * while Digits and Magazine make a new object on each call. The health and dash bars come from
 * Bar, which stacks a track, a trailing fill and a front fill, and the magazine stacks its own in
 * the same order. Clips find their targets by node name, so a renamed node must be renamed in its
 * clip too.
 */
namespace Pexmoor.Content;

/// <summary>The bars over the actors' heads, and the magazine's.</summary>
public static class Gauges
{
    private const float HERO_WIDTH = 82;
    private const float DASH_HEIGHT = 11;

    /// <summary>
    /// Holds still until 0.25, then runs straight to 1 at 0.55, so a loss stays visible before the
    /// trailing fill catches up. At 0.4 it is halfway: (0.4 - 0.25) / 0.3 = 0.5.
    /// </summary>
    private static readonly Curve _lossFollow = Curve.Linear((0, 0), (0.25f, 0), (0.55f, 1));
    /// <summary>
    /// Starts at once and arrives by 0.25, for dashes and shots, which change too often for a held
    /// loss.
    /// </summary>
    private static readonly Curve _quickFollow = Curve.EaseInOut(0, 0, 0.25f, 1);

    public static GaugeIndicator Enemy => field ??= Small("EnemyGauge", Palette.EnemyGauge);

    /// <summary>For crates, chests and whatever else is on nobody's side.</summary>
    public static GaugeIndicator Neutral => field ??= Small("NeutralGauge", Palette.Gold);

    public static PlayerGaugeIndicator Hero => field ??= HeroGauge();

    /// <summary>A number in picture digits, each 46 tall before scaling.</summary>
    public static UISpriteText Digits(Color color, float scale)
    {
        // The negative spacing pulls neighbouring digits together. A scale of 0.6, as the hero's
        // streak uses, makes a digit 46 * 0.6 = 27.6 tall.
        var row = Ui.Row(spacing: -7).Named("Digits").Scaled(scale);
        // The sprites are stored in order from 0 to 9, so a digit's value is also its index in the
        // array.
        return row.Attach(new UISpriteText
        {
            _sprites = [.. Enumerable.Range(0, 10).Select(digit => Sprites.Get($"hud/digit-{digit}"))],
            _numberOriginal = Ui.Picture("hud/digit-0").Tint(color),
            _numberLayoutGroup = row,
        });
    }

    /// <summary>The shots left, in a bar that takes the weapon's colour.</summary>
    public static PlayerMagazineIndicator Magazine(float width = 232)
    {
        const float HEIGHT = 40, EDGE = 4;
        // Created before its parts, so that each can be stored in a field in the same expression
        // that places it in the tree.
        var view = new PlayerMagazineIndicator { _gaugeEaseGraph = _quickFollow };
        // Targets the nodes named Count and Round below. Both end at their resting scale and
        // angle, so going back to Idle causes no jump.
        var jolt = new Clip("trigger", 0.14f).Scale("Count", (0, 1.22f), (0.14f, 1)).Turn("Round", (0, 16), (0.14f, 0));
        Ui.Node("Magazine",
                view._bgShadow = Ui.Picture("ui/capsule").Named("Shadow").Fill(-3, 0, -3, -6),
                Ui.Picture("ui/capsule").Named("Rim").Tint(Palette.Ink).Fill(),
                view._bgImage = Ui.Picture("ui/capsule").Named("Track").Fill(EDGE),
                view._gaugeBackImage = Fill("ui/capsule", Color.white, EDGE),
                view._gaugeForeImage = Fill("ui/bar-fill", Color.white, EDGE),
                view._magazineIcon = Ui.Picture("hud/round").Named("Round").Size(32, 48).On(Alignment.Left, 8, 2),
                view._text = Ui.Number("", 28).Named("Count").Fill(30, 0, 16, 0))
            .Size(width, HEIGHT).With(view);
        // Comes after the node is built, because the view can only attach an animator once it has
        // been placed on that node.
        view._animator =
            view.Attach(new Animator { machine = new StateMachine(Clip.Rest()).Trigger(jolt, then: "Idle") });
        view.SetColor(Palette.DashGauge);
        return view;
    }

    /// <summary>
    /// Bar is evaluated before the argument of Attach, so front and back are already assigned when
    /// the indicator takes them.
    /// </summary>
    private static GaugeIndicator Small(string name, Color color) =>
        Bar(color, 54, 13, out var front, out var back).Named(name).Attach(
            new GaugeIndicator { _foregroundFill = front, _backgroundFill = back, _gaugeEaseGraph = _lossFollow });

    /// <summary>
    /// Two bars share one view: the main fields drive health with the held curve, the sub fields
    /// drive dashes with the quick one. The row's width is a fixed 82 - 38 = 44 plus the width of
    /// the invisible number, and the floating bars stretch over it without adding to it.
    /// </summary>
    private static PlayerGaugeIndicator HeroGauge()
    {
        var view = new PlayerGaugeIndicator
        {
            _gaugeEaseGraph = _lossFollow,
            _subGaugeEaseGraph = _quickFollow,
            _gridTemplate = DashCell(),
        };
        var dashes = Bar(
            Palette.DashGauge, HERO_WIDTH, DASH_HEIGHT, out view._subForegroundFill, out view._subBackgroundFill)
            .Named("Dashes").Wide().At(0, -15).Add(
                view._gridGroup = Ui.Area("Cells").With(new RowLayout { stretchesChildren = true }));

        // A refused dash flashes around the hero itself, which is where the player is looking.
        var onHero = Ui.Node("OnHero",
            view._dashBlockedEffectImage = Ui.Picture("fx/ring").Tint(Palette.Alert).Alpha(0).Size(110).At(0, 30));
        // Positioned below as if on the left, then anchored to the middle of the right edge, so
        // the marks begin where the bars end, whatever their width. Setting the anchors has to
        // come after Left, which places the row itself.
        var marks = Ui.Row(2,
            view._criticalIcon = Ui.Icon("hud/critical", 24),
            Ui.Node("Streak", view._upgradedCountDigit = Digits(Palette.Gold, 0.6f)).Size(24));

        // Only the unseen number is laid out: it gives the gauge its width.
        return Ui.Row(0,
                Ui.Node("MinimumWidth").Size(HERO_WIDTH - 38, 18),
                view._textForLayoutControl = Ui.Number("888", 19).Alpha(0).Ink(Color.clear),
                Ui.Area("Bars",
                    view._dashGaugeImage = Ui.Glow(Palette.DashGauge.WithAlpha(0.45f), 0).Size(130, 34).At(0, -15),
                    dashes,
                    onHero.With(new UIDashGauge()),
                    Bar(Palette.HeroGauge, HERO_WIDTH, 18, out view._foregroundFill, out view._backgroundFill).Wide(),
                    view._digitText = Ui.Number("", 20).At(0, 14),
                    marks.Left().Set(row => (row.uiRect.anchorMin, row.uiRect.anchorMax) = ((1, 0.5f), (1, 0.5f))),
                    SlowStarter().On(Alignment.Left, -18, -4)).Floating())
            .Named("HeroGauge").Attach(view);
    }

    private static GaugeGrid DashCell()
    {
        // Cells are flexible and their group stretches its children, so they divide the bar's
        // width between them. The divider is what the view receives as _grid, apart from the cell
        // itself.
        var cell = Ui.Node("Cell",
            Ui.Picture("ui/capsule").Named("Flash").Alpha(0).Fill(),
            Ui.Solid(Palette.Ink).Named("Divider").Width(4).On(Alignment.Right).As(out var divider)).Flexible();
        // The flash starts opaque and oversized, 1.2 wide by 1.9 tall, and fades while it shrinks
        // to the cell.
        var blink = new Clip("blink", 0.3f).Alpha("Flash", (0, 1), (0.3f, 0))
            .Squash("Flash", (0, 1.2f, 1.9f), (0.3f, 1, 1));
        return cell.Attach(new GaugeGrid
        {
            _grid = divider.sceneObject,
            _animator = cell.Attach(
                new Animator { machine = new StateMachine(Clip.Rest()).Trigger(blink, then: "Idle") }),
        });
    }

    /// <summary>
    /// The component sits on the outer node and only the inner group starts hidden, so the
    /// component can show the group again.
    /// </summary>
    private static UIRect SlowStarter()
    {
        var group = Ui.Area("Charge",
            Ui.Picture("ui/circle").Tint(Palette.Ink).Fill(),
            Ui.Picture("hud/charge-ring").Tint(Palette.Gold).Fill().As(out var ring),
            Ui.Icon("sword", 26).Pulses().As(out var full)).Hidden();
        ring.fillMethod = FillMethod.Clockwise;
        return Ui.Node("SlowStarter", group).Size(28)
            .With(new SlowStarterHUD { _hudGroup = group.sceneObject, _gaugeImages = [ring], _fullLoadedImage = full });
    }

    /// <summary>
    /// The order of the fills matters: the back lies under the front and shows only where the front
    /// has withdrawn. When health falls from 80% to 50%, the front stops at 0.5 and the band up to
    /// 0.8 shows the loss until the back follows. The edge is taken from both sides, so a bar 13
    /// tall has a fill 8 tall.
    /// </summary>
    private static Image Bar(Color color, float width, float height, out Image front, out Image back)
    {
        const float EDGE = 2.5f;
        return Ui.Picture("ui/capsule").Named("Bar").Tint(Palette.Ink).Size(width, height).Add(
            Ui.Picture("ui/capsule").Named("Track").Tint(Palette.Panel).Fill(EDGE),
            back = Fill("ui/capsule", Palette.RecentLoss, EDGE),
            front = Fill("ui/bar-fill", color, EDGE));
    }

    /// <summary>
    /// Filling from the left lets the views change the amount shown without resizing the picture.
    /// </summary>
    private static Image Fill(string sprite, Color color, float edge) =>
        Ui.Picture(sprite).Tint(color).Fill(edge).Set(image => image.fillMethod = FillMethod.FromLeft);
}
