/*
 * Builds the objects behind a run's short messages. Each animated one follows the same pattern: a
 * node named Body holds the visible parts, a clip moves, scales or fades that node, and Once wraps
 * the clip in a state machine that rests until it is triggered. The view component on the outer
 * object receives references to the parts it has to change. Damage numbers, pickup lines and the
 * mission banner also report the end of their clip, by a direct call or by an event.
 */
namespace Pexmoor.Content;

/// <summary>
/// The short messages of a run: damage numbers, stun marks, pickup lines, tips and the achievement banner.
/// </summary>
public static class Toasts
{
    private const int BANNER_ORDER = 450;
    /// <summary>
    /// The clips find the node to animate by this name, so the node and the clip's keys must both
    /// use it. Animating an inner node leaves the outer one free to be placed.
    /// </summary>
    private const string BODY = "Body";

    /// <summary>
    /// Nothing is cached: each call builds a new provider with new templates. Only the critical hit
    /// passes an ornament, the icon above its digits.
    /// </summary>
    public static ToastProvider Provider() => new()
    {
        _toastTemplate = Damage("Damage", Color.white, scale: 0.62f),
        _criticalToastTemplate = Damage("Critical", Palette.Gold, scale: 0.86f, Ui.Icon("hud/critical", 40).At(0, 28)),
        _playerHitToastTemplate = Damage("HeroDamage", Color.Hex("#ff5a6e"), scale: 0.74f),
        _actorStunToastTemplate = Stun(),
    };

    /// <summary>The pickup lines, at the left edge.</summary>
    public static InGameToast Column() =>
        Ui.Node("ToastColumn", Ui.Node("Anchor").As(out var anchor)).On(Alignment.Left, 172, 210)
            .Attach(new InGameToast { _toastTemplate = Line(), _defaultToastInstantiateTransform = anchor });

    /// <summary>A bubble that shows a hint for a few seconds, also while the game is paused.</summary>
    public static InGameTip Tip()
    {
        const float SECONDS = 5;
        var text = Ui.Body("", width: 520, size: 23);
        // The bubble fits itself around the icon and text. Its canvas group starts at alpha 0, so
        // it stays unseen until the clip plays, and it lets input through to what lies below.
        var bubble = Ui.Picture("ui/round").Named(BODY).Tint(Palette.Ink.WithAlpha(0.85f)).Fit()
            .With(new RowLayout { spacing = 14, padding = new Padding(20, 16) })
            .With(new CanvasGroup { alpha = 0, blocksInput = false })
            .Add(Ui.Icon("info", 44), text);
        // Fades in over 0.15 seconds, holds until 4.6 and is gone at 5. The later keys are counted
        // back from SECONDS, so a longer tip only lengthens the hold.
        var show = new Clip("show", SECONDS)
            .Scale(BODY, (0, 0.8f), (0.25f, 1, Ease.OutBack))
            .Alpha(BODY, (0, 0), (0.15f, 1), (SECONDS - 0.4f, 1), (SECONDS, 0));
        // The inner Attach runs first, so the message already has the layout helper of its own
        // bubble when it is attached.
        var message = bubble.Attach(
            new TipMessage { msgText = text, layoutRebuild = bubble.Attach(new LayoutRebuildUtility()) });
        return Ui.Node("Tip", bubble).Animated(Once(show)).Attach(new InGameTip { _tipMessage = message });
    }

    /// <summary>A screen of its own, so that it outlasts every scene together with the missions.</summary>
    public static InGameMissionNoti MissionBanner()
    {
        const float SECONDS = 3;
        // The card is 104 high and starts 120 above its usual zero at the top edge, so it waits
        // wholly outside the screen with 16 to spare.
        var card = Ui.Card(Tone.Violet, 600, 104,
                Ui.Icon("trophy", 76).Left(22, 4),
                Ui.Label("TOAST_MISSION_COMPLETE", 20).Tint(Palette.Gold).Fill(112, 12, 24, 62).Align(Alignment.Left),
                Ui.Label("", 25).Fill(112, 40, 24, 20).Align(Alignment.Left).As(out var content))
            .Named(BODY).Top(-120).With(new CanvasGroup { alpha = 0, blocksInput = false });
        // Drops by 270 in 0.35 seconds, holds until 2.7 and is back up at 3, when the end event
        // fires. The fade out takes only the last 0.1 seconds, so the card stays visible for most
        // of its way back.
        var appear = new Clip("Appear", SECONDS)
            .MoveY(BODY, (0, 0), (0.35f, -270, Ease.OutBack), (SECONDS - 0.3f, -270), (SECONDS, 0, Ease.InBack))
            .Alpha(BODY, (0, 0), (0.1f, 1), (SECONDS - 0.1f, 1), (SECONDS, 0))
            .Event(SECONDS, InGameMissionNoti.END_EVENT);
        var screen = Ui.Screen("MissionBanner", BANNER_ORDER, card).With(new AnimationEventBroadcaster())
            .Animated(Once(appear));
        // The Animator is looked up only now because Animated has to put it on the screen first.
        return screen.Attach(
            new InGameMissionNoti { _misisonContentText = content, _animator = screen.Require<Animator>() });
    }

    /// <summary>
    /// Builds one world toast that can show either a number or a miss. The digits and the miss
    /// label both sit in the body, and the toast gets each as a separate object. The ornaments go
    /// into the list for the miss state, so a critical's icon is not left beside a miss.
    /// </summary>
    private static WorldDamageToast Damage(string name, Color color, float scale, params Component[] ornaments)
    {
        const float SECONDS = 0.7f;
        var digits = Gauges.Digits(color, scale);
        var miss = Ui.Label("TOAST_MISS", 24).Tint(Palette.SoftText);
        // Pops from half size to 1.35 at 0.07 seconds and settles at 1 by 0.18, while rising 44 in
        // all. It is opaque until 0.45 and fades over the last 0.25. The closing call goes
        // straight to the toast component, so no event broadcaster is needed here.
        var appear = new Clip(WorldDamageToast.APPEAR, SECONDS)
            .Scale(BODY, (0, 0.5f), (0.07f, 1.35f, Ease.OutQuad), (0.18f, 1))
            .MoveY(BODY, (0, 0), (SECONDS, 44, Ease.OutCubic))
            .Alpha(BODY, (0.45f, 1), (SECONDS, 0))
            .Call<WorldDamageToast>(SECONDS, toast => toast.OnAnimationEnd());
        return Ui.Node(name, Ui.Group(BODY, [.. ornaments, digits, miss]))
            .With(new Animator { machine = Once(appear) })
            .Attach(new WorldDamageToast
            {
                _text = digits,
                _numbericTextGO = digits.sceneObject,
                _missTextGO = miss.sceneObject,
                _deactiveGOsOnMissState = [.. ornaments.Select(ornament => ornament.sceneObject)],
            });
    }

    private static WorldToastStun Stun()
    {
        var text = Ui.Label("TOAST_STUN", 18).Tint(Palette.Gold);
        // Three stars stand 120 degrees apart on a circle of radius 30. Their shared parent spins,
        // which carries them round together.
        var stars = Ui.Node("Stars").Spins(seconds: 0.9f).Add(Enumerable.Range(0, 3).Select(i =>
            Ui.Icon("hero/stun", 24).Set(star => star.uiRect.anchoredPosition = Vector2.FromAngle(i * 120) * 30)));
        // Shrinks from 1.6 to normal size in 0.15 seconds. Unlike the damage clip it makes no call
        // at its end, so playing it out does not finish the mark.
        var appear = new Clip(WorldToast.APPEAR, 0.15f).Scale(BODY, (0, 1.6f), (0.15f, 1));
        var toast = Ui.Node("Stun", Ui.Node(BODY, stars, text));
        // The Animator is attached while the initializer runs, before the toast itself. The
        // vibration curve falls evenly from 6 to 1.5 over 0.3 seconds.
        return toast.Attach(new WorldToastStun
        {
            _text = text,
            _animator = toast.Attach(new Animator { machine = Once(appear) }),
            _vibrationGraph = Curve.Linear((0, 6), (0.3f, 1.5f)),
        });
    }

    private static InGameToastMessage Line()
    {
        const float SECONDS = 2.2f, ICON = 38;
        // The colours and the icons are two lists of four in matching order, from gold with the
        // coin to Palette.Good with the heal icon. Keep them in step when changing either.
        var line = new InGameToastMessage
        {
            mainColorPalettes = [Palette.Gold, Color.Hex("#4ff0a0"), Color.Hex("#9fdcff"), Palette.Good],
            _iconSprites =
                [.. new[] { "icons/coin", "icons/gem", "hud/toast-material", "hud/toast-heal" }.Select(Sprites.Get)],
        };
        // Slides in from 140 to the left within 0.25 seconds, stays opaque until 1.8 and has faded
        // at 2.2, when the end event fires.
        var appear = new Clip("appear", SECONDS)
            .MoveX(BODY, (0, -140), (0.25f, 0, Ease.OutBack))
            .Alpha(BODY, (0, 0), (0.1f, 1), (SECONDS - 0.4f, 1), (SECONDS, 0))
            .Event(SECONDS, InGameToastMessage.END_EVENT);
        // The assignments inside this expression fill the line's fields while the tree is built,
        // so they are set before With adds the line. Later siblings draw on top: glow, outline,
        // icon, then the small material mark. The outline is 45 wide against the icon's 38, which
        // leaves a rim of 3.5 on each side.
        Ui.Node("ToastLine", Ui.Group(BODY,
                line._toastShadowImage = Ui.Picture("hud/toast-strip").Tint(Palette.Ink.WithAlpha(0.7f)).Fill(),
                Ui.Node("Picture",
                    line._iconShadowImage = Ui.Glow(Color.white, 66),
                    line._outlineIconImage = Ui.Icon(null, ICON + 7),
                    line._iconImage = Ui.Icon(null, ICON),
                    line._materialTypeImage = Ui.Icon(null, 22).At(12, -10)).On(Alignment.Left, 24),
                line._messageText = Ui.Label("", 20).Fill(52, 0, 0, 0).Align(Alignment.Left)))
            .Size(320, 44).With(line).With(new AnimationEventBroadcaster()).Animated(Once(appear));
        // Possible only after Animated above has added the Animator to the line's object.
        line._animator = line.Require<Animator>();
        return line;
    }

    /// <summary>Rests until the trigger named like the clip plays it.</summary>
    private static StateMachine Once(Clip clip) => new StateMachine(Clip.Rest()).Trigger(clip);
}
