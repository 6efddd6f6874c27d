/*
 * Builds the boost screen: a title, a column of cards and a skip button, all wired to one
 * controller. Each card is a StartBoostButton whose fields are filled with its texts, icons and
 * gauges while the card is laid out. The texts start empty, so the controllers must fill them in.
 * On closing, a triggered clip fades the screen and then calls OnCloseAnimationEnd.
 */
namespace Pexmoor.Content;

/// <summary>The boosts on offer at the start of a sub-chapter, a card to each.</summary>
public static class BoostScreen
{
    /// <summary>
    /// Four cards of 188 with three gaps of 14 make a column 794 high.
    /// </summary>
    private const int CARDS = 4;
    private const float WIDTH = 648, HEIGHT = 188;
    /// <summary>
    /// The icon ends at 18 + 120 = 138 and the text runs from 150 to 530. The ad badge begins at
    /// 648 - 18 - 88 = 542, so there are 12 free on both sides of the text.
    /// </summary>
    private const float TEXT_LEFT = 150, TEXT_WIDTH = 380, DETAIL_HEIGHT = 72;

    public static StartBoostController Build(int order)
    {
        var view = new StartBoostController
        {
            _startBoostButtonList = [.. Enumerable.Range(0, CARDS).Select(Card)],
            buffedStatSystem = new StatSystem(),
        };
        var skip = Ui.MainButton("SkipBoosts", "").Bottom(48).OnClick(view.OnClickSkip);
        // The button is built without words, and its label goes to the controller to be written.
        view._skipButtonText = skip.label!;

        var appear = new Clip("Appear", 0.35f).Alpha("", (0, 0), (0.15f, 1))
            .MoveY("Ribbon", (0, 200), (0.35f, 0, Ease.OutBack));
        // The callback sits at the very end of the clip, when the alpha has reached 0.
        var close = new Clip("Close", 0.2f).Alpha("", (0, 1), (0.2f, 0))
            .Call<StartBoostController>(0.2f, picker => picker.OnCloseAnimationEnd());
        view._animator = new Animator { machine = new StateMachine(appear).Trigger(close), realTime = true };
        // The animator and the stat system are added as the same instances that the controller
        // holds, and the canvas group is written to its field on the way. The controller is
        // attached last, when these are set.
        return Ui.Screen("Boosts", order,
                RunScreens.Ground(Color.Hex("#6a3fe0"), y: 520),
                Ui.Ribbon("START_BOOST_TITLE").Top(44),
                view._titleText = Ui.Label("", 28).Size(660, 80).Top(172),
                Ui.Column(14, [.. view._startBoostButtonList]).At(0, -44),
                skip)
            .With(out view._canvasGroup).With(view._animator).With(view.buffedStatSystem).Hidden().Attach(view);
    }

    private static StartBoostButton Card(int index)
    {
        var view = new StartBoostButton
        {
            atkBoostColor = Color.Hex("#ff5a68"),
            hpBoostColor = Color.Hex("#38a2ff"),
            goldBoostColor = Color.Hex("#ffb428"),
            weaponUpgradeColor = Color.Hex("#a060ff"),
            atkBoostIcon = Sprites.Get("icons/sword"),
            hpBoostIcon = Sprites.Get("icons/heart"),
            goldBoostIcon = Sprites.Get("events/coin-pile"),
        };
        // The values and the weapon pair take the same place on the card, so one has to be hidden
        // while the other is read. The ad badge and the check mark likewise share the right side.
        view._valueTextGroupObject = Values(view).sceneObject;
        view._weaponUpgradeGroupObject = Detail(
            view._currentWeaponPair = Weapon().Left(14), view._upgradeWeaponPair = Weapon().Right(14)).sceneObject;
        var ad = Ui.Card(Tone.Green, 88, 92, Ui.AdIcon(56).At(0, 4)).Right(18, y: 3);
        var check = Ui.Icon("check", 84).Right(20, y: 3).Pops();
        (view._adIconGroup, view._checkIcon) = (ad.sceneObject, check.sceneObject);

        view._button = Ui.Card(Color.white, WIDTH, HEIGHT,
                view._iconFrame = Ui.Slot(Color.white, 120, view._iconImage = Ui.Icon(null, 92)).Left(18, y: 3),
                view._nameText = Ui.Label("", 31).Size(TEXT_WIDTH, 42).TopLeft(TEXT_LEFT, 14).Align(Alignment.Left),
                view._descText = Ui.Body("", TEXT_WIDTH, 21).Ink(Palette.Ink).TopLeft(TEXT_LEFT, 60).Align(Alignment.TopLeft),
                view._valueTextGroupObject.transform, view._weaponUpgradeGroupObject.transform, ad, check)
            .Pressable($"Boost{index}").OnClick(view.OnClick);
        // The cards pop in one after another, at 0.1, 0.16, 0.22 and 0.28 seconds.
        return Ui.Node("Offer", view._button).Size(WIDTH, HEIGHT).Pops(delay: 0.1f + index * 0.06f).Attach(view);
    }

    /// <summary>How something is now, an arrow, and how it would be.</summary>
    private static Image Detail(params Component[] sides) =>
        Ui.Patch(TEXT_WIDTH, DETAIL_HEIGHT, sides).Add(Ui.Icon("upgrade", 38).Turned(-90)).BottomLeft(TEXT_LEFT, 22);

    private static Image Values(StartBoostButton view)
    {
        var now = Side(Color.white, out view._orgNameText, out view._orgValueText, out view._orgGauge);
        var after = Side(Palette.Good, out view._upgNameText, out view._upgValueText, out view._upgGauge);
        // Side hands out the gauge's filling, whose parent is the whole bar. The bars are listed
        // here so that they can be switched along with their backgrounds.
        view._gaugeObjects = [view._orgGauge.transform.parent!.sceneObject, view._upgGauge.transform.parent!.sceneObject];
        return Detail(now.Left(14), after.Right(14));
    }

    /// <summary>
    /// Two sides of 150, each set in by 14, leave 380 - 328 = 52 between them for the arrow of 38.
    /// Weapon has the same width for the same reason.
    /// </summary>
    private static ColumnLayout Side(Color color, out Text name, out Text value, out Image gauge) =>
        Ui.Column(-2,
            name = Ui.Note("", 16).Tint(Color.white).Fit(140),
            value = Ui.Number("", 28).Tint(color).Fit(140),
            Ui.Bar(Palette.HeroGauge, 130, 14, out gauge)).Size(150, DETAIL_HEIGHT - 6).Align(Alignment.Center);

    private static ImageTextPair Weapon()
    {
        var pair = new ImageTextPair();
        return Ui.Node("Weapon",
                pair.image = Ui.Icon(null).Size(90, 63).Right(-6),
                pair.text = Ui.Label("", 17).Size(72, 24).Left(-4))
            .Size(150, DETAIL_HEIGHT).Attach(pair);
    }
}
