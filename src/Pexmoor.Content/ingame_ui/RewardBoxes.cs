/*
 * Makes the reward frames for run and lab, and the lab progress panel that uses the latter. The
 * two templates are built on first access and then shared, while LabProgress makes a new panel on
 * each call. Both kinds of frame go through Box and Count, so they have the same outline and the
 * same place for the amount. Icons that exclude each other are stacked in one spot, and their
 * objects are handed to the view for switching.
 */
namespace Pexmoor.Content;

/// <summary>The frames in which rewards are listed, and the lab's floor with its own.</summary>
public static class RewardBoxes
{
    public const float SIZE = 90;

    private const string MATERIAL = "hud/toast-material";

    /// <summary>
    /// The first read builds the box and later reads return the same one. Result and pause screen
    /// share it as a template, so a change to the instance would show in both.
    /// </summary>
    public static UIRewardItemBox RunReward => field ??= RunRewardBox();

    public static UIRewardBox LabReward => field ??= LabRewardBox();

    /// <summary>620 by 440. The result screen and the lobby's lab page both show it.</summary>
    public static ExLabProgressPannel LabProgress()
    {
        // The curve climbs ever more slowly: by 1 per step up to 10, then by 25 over 40 steps, and
        // by 30 over the last 799. An input of 30 lies halfway between 10 and 50 and so gives
        // 22.5.
        var view = new ExLabProgressPannel
        {
            _rewardBoxTemplate = LabReward,
            _progressCurve = Curve.Linear((0, 0), (10, 10), (50, 35), (200, 70), (999, 100)),
            _rewardBoxPlace = Ui.Row(14).At(0, -8).uiRect,
        };
        // The row made in the initializer is placed in its frame here. The view keeps both: the
        // row to put boxes in, and the frame as a whole.
        view._rewardBoxGroup =
            Ui.Inset(540, 160, view._rewardBoxPlace, PerkWidgets.Heading("RESULT_REWARDS")).Bottom(36).uiRect;
        // The kind pills share one position, and the bonus text takes the place of the reward
        // frame, so they are meant to be shown in turn. Bonus discards the pill's own object
        // because its pill and text are switched together through the area.
        return Ui.Panel(620, 440,
                view._floorText = Ui.Title("", 52).Size(540, 68).Top(24),
                view._progressText = Ui.Note("", 23).Size(540, 32).Top(92),
                Kind("sword", "EXLAB_KIND_NORMAL", Palette.Blue, out view._stageNormalGroup),
                Kind("skull", "EXLAB_KIND_BOSS", Palette.BossGauge, out view._stageBossGroup),
                Kind("clock", "EXLAB_KIND_SURVIVE", Color.Hex("#e8820f"), out view._stageSurviveGroup),
                Ui.Area("Bonus",
                        Kind("gift", "EXLAB_KIND_BONUS", Palette.Green, out _),
                        Ui.Inset(540, 180,
                            Ui.Icon("gem", 96).Top(18),
                            Ui.Body("EXLAB_BONUS_DESC", 500, 23).Height(44).Bottom(16)).Bottom(36))
                    .Set(bonus => view._stageBonusGroup = bonus.sceneObject),
                view._rewardBoxGroup)
            .Named("LabProgress").Attach(view);

        static Image Kind(string icon, Words name, Color color, out SceneObject group)
        {
            var pill = Ui.Pill(60, Ui.Icon(icon, 44), Ui.Label(name, 27).Fit(400)).Tint(color).Top(140);
            group = pill.sceneObject;
            return pill;
        }
    }

    private static UIRewardItemBox RunRewardBox()
    {
        var view = new UIRewardItemBox
        {
            _goldSprite = Sprites.Get("icons/coin"),
            _gemSprite = Sprites.Get("icons/gem"),
            _healSprite = Sprites.Get("icons/heart"),
            _equipmentIconScale = 0.82f,
        };
        // The icon sits in a node of its own, and the view gets both: the node to switch and the
        // image to fill.
        var material = Ui.Node("Material", view._materialTypeImage = Ui.Icon(null, 64)).At(0, 4);
        // Both marks sit in the same corner and start hidden.
        var (twice, thrice) = (Mark("x2"), Mark("x3"));
        (view._materialIcon, view._doubleMark, view._trippleMark) =
            (material.sceneObject, twice.sceneObject, thrice.sceneObject);
        return Box(
            view._rarityBorderImage = Ui.Slot(Color.white, SIZE),
            view._rewardItemImage = Ui.Icon(null, SIZE).At(0, 4),
            material,
            view._countText = Count(),
            twice,
            thrice).Attach(view);

        // The text is searched for with inactive objects included, because the mark is already
        // hidden at this point and would otherwise not be found.
        static Image Mark(string factor) =>
            Ui.Sticker(Words.Plain(factor), 48).On(Alignment.TopRight, -16, -14).Pops().Hidden()
                .Set(mark => mark.GetComponentInChildren<Text>(includeInactive: true)!.fontSize = 19);
    }

    private static UIRewardBox LabRewardBox()
    {
        var view = new UIRewardBox
        {
            goldSprite = Sprites.Get("icons/coin"),
            gemSprite = Sprites.Get("icons/gem"),
            materialSprite = Sprites.Get(MATERIAL),
            playPointSprite = Sprites.Get("icons/play-point"),
            image = Ui.Icon(null, 64).At(0, 4),
        };
        // The icon for experience has the same size and place as the general image. The view holds
        // the object of each, so it can show one in place of the other.
        var exp = Ui.Icon("exp", 64).At(0, 4);
        (view.defaultGroup, view.expGroup) = (view.image.sceneObject, exp.sceneObject);
        return Box(view.image, exp, view.text = Count()).Attach(view);
    }

    /// <summary>
    /// The outer node keeps the fixed size that a grid or row lays out, while the pop is on the
    /// body inside. The violet slot comes first and so lies behind the content.
    /// </summary>
    private static UIRect Box(params Component[] content) =>
        Ui.Node("RewardBox", Ui.Area("Body", Ui.Slot(Palette.Violet, SIZE)).Add(content).Pops()).Size(SIZE);

    private static Text Count() => Ui.Number("", 21).Size(SIZE - 14, 30).Bottom(5).Align(Alignment.Right);
}
