/*
 * Builds the lab page into the lobby and, on first read, the popup for its bonus. AddTo creates
 * the controller first, because the helpers store the texts, icons and objects they make in its
 * fields, and then attaches it to the finished page. A descent is an illusion: the lift stays in
 * place while the shaft slides up by one storey, and the clip's last step calls the controller
 * back. The clips find their targets by node name, so "Shaft", "Lift" and "Floor" must stay the
 * same in the tree and in Descent.
 */
namespace Pexmoor.Content;

/// <summary>The lobby's lab page: a lift in a shaft, which goes down a floor at a time.</summary>
public static class LabPage
{
    private const float DESCENT_SECONDS = 1.4f;

    /// <summary>The shaft's picture repeats after this many pixels.</summary>
    private const float STOREY = 640;

    [Resource("Popups/DialogExLabBonus")]
    public static DialogExLabBonus Bonus => field ??= BuildBonus();

    public static void AddTo(LobbyLayout lobby)
    {
        var view = new ExLabLobbyController
        {
            _playPointController = lobby.playPoints,
            _buttonExploreSprite = Sprites.Get("icons/arrow-down"),
            _buttonPlaySprite = Sprites.Get("icons/sword"),
            _buttonReceiveSprite = Sprites.Get("icons/gift"),
            _exLabProgressPannel = RewardBoxes.LabProgress(),
        };
        // Kept in variables since each is used twice: the controller gets them as backgrounds, and
        // they hang in the shaft node so that they slide along with it.
        var (ooze, eyes) = (Storeys("lab/shaft-ooze"), Storeys("lab/shaft-eyes"));
        view._backgroundInfos = [new(10, ooze.sceneObject), new(30, eyes.sceneObject)];

        var lamp = Ui.Node("Lamp", Ui.Glow(Color.Hex("#d8ffb0").WithAlpha(0.6f), 330).At(0, -90), Ui.Picture("lab/lamp").At(0, -40))
            .Animated(new StateMachine(Clip.Rest()).Trigger(Swing(), then: "Idle"));
        // Comes last in the page, so once shown it lies over the main button and takes the
        // touches.
        var blocker = Ui.Solid(Color.clear).Blocking().Hidden();
        (view._lampAnimator, view._touchEventBlocker) = (lamp.Require<Animator>(), blocker.sceneObject);

        // Clipping hides the storeys that reach beyond the page. The lamp hangs inside the lift,
        // so it shivers with it, while its own animator does the swinging.
        lobby.lab.Add(Ui.Area("Lab",
                Ui.Node("Shaft", Storeys("lab/shaft"), ooze, eyes),
                Ui.Node("Lift",
                    Ui.Picture("lab/lift"),
                    CharacterScreens.Preview().Scaled(1.3f).At(0, -52),
                    Ui.Picture("lab/lift-gate"),
                    lamp.At(0, 150)).At(0, 270),
                Ui.Ribbon("", out view._titleText, Tone.Green).Top(LobbyLayout.HEADER_HEIGHT + 6),
                Ui.Group("Floor", view._exLabProgressPannel.At(0, -150)),
                MainButton(view).Bottom(LobbyLayout.FOOTER_HEIGHT + 34),
                blocker)
            .Clipped().Animated(new StateMachine(Clip.Rest()).Trigger(Descent(), then: "Idle")).Attach(view));
        // Possible only now: the animator is made by Animated, and the controller can look for it
        // only once it is attached to the same node.
        view._animator = view.Require<Animator>();
        if (App.isDeveloper) view.Add(FloorCheat(view).Top(LobbyLayout.HEADER_HEIGHT + 130));
    }

    private static RowLayout FloorCheat(ExLabLobbyController page)
    {
        var cheat = new ExLabMoveLevel { _exLabLobbyController = page, _inputField = DevKit.Field("Floor", "Floor", 150) };
        return Ui.Row(DevKit.GAP, cheat._inputField, DevKit.Button("Move Floor", cheat.MoveLevel)).With(cheat);
    }

    /// <summary>
    /// Centres the copies at 320, -320 and -960. Moved up by 640, the lower two stand exactly where
    /// the upper two stood, so the shaft can snap back to its start without a visible change.
    /// </summary>
    private static UIRect Storeys(string sprite) =>
        Ui.Node("Storeys", [.. Enumerable.Range(0, 3).Select(storey => Ui.Picture(sprite).At(0, STOREY / 2 - storey * STOREY))]);

    /// <summary>
    /// Icon and label start empty. The view gets both, along with the cost and the ad mark as
    /// objects it can show or hide.
    /// </summary>
    private static Button MainButton(ExLabLobbyController view)
    {
        var cost = Ui.Pill(52, Ui.Icon("play-point", 38), view._needPlayPointText = Ui.Number("", 28));
        var ad = Ui.AdIcon(56);
        (view._playPointUsageDisplayer, view._adImageBox) = (cost.sceneObject, ad.sceneObject);
        return Ui.Button("LabButton", Tone.Gold, 440, 104,
                Ui.Row(12, view._buttonImage = Ui.Icon(null, 56), view._buttonText = Ui.Label("", 40).Fit(220), cost, ad))
            .OnClick(view.OnClickLabButton);
    }

    /// <summary>
    /// Each swing is smaller than the last, 16, -11, 7, -3, and it ends at 0, so the return to Idle
    /// doesn't jerk.
    /// </summary>
    private static Clip Swing() =>
        new Clip("Shake", 1.8f).Turn("", (0, 0), (0.2f, 16), (0.6f, -11), (1, 7), (1.4f, -3), (1.8f, 0));

    /// <summary>
    /// The shaft moves from 0.1 to 1.25 seconds and the shiver stops with it; the callback follows
    /// at 1.4, when all is still. The floor's panel fades out in the first 0.2 seconds, and nothing
    /// in this clip brings it back.
    /// </summary>
    private static Clip Descent() => new Clip("DownFloor", DESCENT_SECONDS)
        .MoveY("Shaft", (0.1f, 0), (DESCENT_SECONDS - 0.15f, STOREY, Ease.InOutCubic))
        .Shiver("Lift", 0, DESCENT_SECONDS - 0.15f, 3)
        .Alpha("Floor", (0, 1), (0.2f, 0))
        .Call<ExLabLobbyController>(DESCENT_SECONDS, page => page.OnDownFoorAnimationEvent());

    /// <summary>
    /// The gem range starts blank and is left to the view. Moving on goes to the view's own
    /// handler, while claiming uses an ad button that Popups.Ok ties to the dialog.
    /// </summary>
    private static DialogExLabBonus BuildBonus()
    {
        var view = new DialogExLabBonus();
        return Popups.Popup(view, Ui.Frame("EXLAB_KIND_BONUS", Popups.WIDTH, 620,
            Popups.Close(view),
            Ui.Inset(560, 380,
                Ui.Rays(Palette.Green, 330).At(0, 50), Ui.Icon("gem", 170).At(0, 50),
                view._gemRangeText = Ui.Number("", 44).At(0, -70),
                Ui.Body("EXLAB_BONUS_DESC", 520, 23).Height(60).Bottom(14)).Top(80),
            Ui.Row(20,
                Ui.Button("No", "EXLAB_MOVE_ON", Tone.Violet, 240).OnClick(view.OnClickNoButton),
                Popups.Ok(view, Ui.AdButton("OK", "ITEM_CLAIM", 280, 92))).Bottom(40)));
    }
}
