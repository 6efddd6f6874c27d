/*
 * Builds three popups around the mascot, each on first read, and keeps them. The two about reviews
 * give their view a set of poses and an empty picture to put them in; the one about tracking uses
 * a fixed pose and an animator instead. Stage supplies the same backdrop for all three, and Popups
 * adds the frame and buttons.
 */
namespace Pexmoor.Content;

/// <summary>The popups in which the mascot asks a favour: a review, and leave to track ads.</summary>
public static class MascotPopups
{
    private const float STAGE_HEIGHT = 260, MASCOT_SIZE = 240;

    [Resource("Popups/DialogQuestionReview")]
    public static DialogQuestionReview ReviewQuestion => field ??= BuildReviewQuestion();

    [Resource("Popups/DialogMessageReview")]
    public static DialogMessageReview ReviewThanks => field ??= BuildReviewThanks();

    [Resource("Popups/DialogQuestionIDFA")]
    public static DialogQuestionIDFA Tracking => field ??= BuildTracking();

    /// <summary>
    /// The views receive these as a plain array, so a pose is known only by its place: asking is 0,
    /// pointing is 3. Keep the order when adding one.
    /// </summary>
    private static Sprite[] poses =>
        [.. new[] { "asking", "happy", "sad", "pointing" }.Select(pose => Sprites.Get($"mascot/{pose}"))];

    private static UIRect Stage(Component mascot) =>
        Ui.Node("Stage", Ui.Glow(Palette.Rim, 340), Ui.Sparkles(420, 220, 6), mascot).Size(Popups.WIDTH, STAGE_HEIGHT);

    private static DialogQuestionReview BuildReviewQuestion()
    {
        var view = new DialogQuestionReview { _characterSprites = poses, _characterImage = Ui.Icon(null, MASCOT_SIZE) };
        // Starts hidden, and it is up to the view to offer it. It is added to the stage but placed
        // 250 below the stage's lower edge, which puts it further down the dialog.
        view._neverShowButton = Ui.Button("Never", "NOT_AGAIN", Tone.Grey, 340, 72)
            .OnClick(view.OnClickBlockButton).Hidden();
        return Popups.Question(
            view, "REVIEW_TITLE", Stage(view._characterImage.Bobs()).Add(view._neverShowButton.Bottom(-250)));
    }

    private static DialogMessageReview BuildReviewThanks()
    {
        var view = new DialogMessageReview { _characterSprites = poses, _characterImage = Ui.Icon(null, MASCOT_SIZE) };
        return Popups.Message(view, "REVIEW_TITLE", extra: Stage(view._characterImage.Bobs()));
    }

    private static DialogQuestionIDFA BuildTracking()
    {
        var view = new DialogQuestionIDFA();
        // Stands still at first, unlike the other mascots, which bob from the start. Either
        // trigger, StateGo or Go, sets it bobbing.
        var mascot = Ui.Icon("mascot/pointing", MASCOT_SIZE)
            .Animated(new StateMachine(Clip.Rest()).State(UiClips.Bob).On("StateGo", "Bob").On("Go", "Bob"));
        view._charactorAnimator = mascot.Require<Animator>();
        // Placed by hand from the top: stage 70 to 330, description 340 to 460, advantage box 476
        // to 586. The description sits in a group of its own so that the view can fade it as a
        // whole.
        return Popups.Popup(view, Ui.Frame("APP_TRACK_TITLE", Popups.WIDTH, 760,
            Stage(mascot).Top(70),
            view._titleCG = Ui.Group("Title", Ui.Body("APP_TRACK_DESC", 540, 26).Height(120).Top(340)),
            Ui.Inset(560, 110, view._advantageText = Ui.Body("", 520, 26).Height(80).Tint(Palette.Good)).Top(476),
            Ui.Row(20, Popups.No(view, "LATER"), Popups.Ok(view, "OK")).Bottom(40)));
    }
}
