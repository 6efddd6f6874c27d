/*
 * Decides after a run whether to ask for a review, and asks at a later lobby entry.
 * OnNormalRunEnded sets the flag, and TryShowReviewFlow uses it up and starts the question after a
 * short delay. A yes leads to the store offer and a no to the support offer. Accepting either
 * offer ends the flow for good through finishedReview, while "later" only starts the wait count.
 */
namespace Lobby;

/// <summary>Asks now and then whether the player enjoys the game, and leads on to the store or to support.</summary>
public sealed class ReviewFlowController : Component
{
    public const int REVIEW_WAIT_COUNT = 3;

    private const int FIRST_CHAPTER_ASKED = 2;
    private const float DELAY = 0.5f;
    /// <summary>
    /// Indices into the sprite arrays of both review dialogs, so the arrays must keep this order.
    /// </summary>
    private const int ASKING = 0, DELIGHTED = 1, SORRY = 2, GRATEFUL = 3;

    /// <summary>The flow is due at the next lobby entry.</summary>
    public static bool showReviewMessage { get; set; }

    /// <summary>Normal runs still to wait after "later".</summary>
    public static int reviewMessageWaitCount { get; set; }

    private static ProfileData profile => ProfileManager.inst.profile;

    public static void OnNormalRunEnded(int chapter1)
    {
        // Counted down before the test: after "later" sets 3, the next runs leave 2, 1 and 0, and
        // the third can already make the flow due. Runs of chapter 1 count down too, but do not
        // set the flag.
        if (reviewMessageWaitCount > 0) reviewMessageWaitCount--;
        showReviewMessage |= chapter1 >= FIRST_CHAPTER_ASKED && !profile.finishedReview && reviewMessageWaitCount == 0;
    }

    public void TryShowReviewFlow()
    {
        if (!showReviewMessage) return;
        // Cleared before the delay, so if the player leaves during it, the question waits for
        // another run that qualifies.
        showReviewMessage = false;
        StartTask(CoReviewFlowWait());
    }

    public static void ReviewFlow()
    {
        // Raised before asking, because OfferSupport reads it to tell a first showing from a
        // repeat.
        profile.reviewFlowShownCount++;
        Ask(ASKING, "REVIEW_TEXT0", "NO", onYes: OfferRating, onNo: OfferSupport);
    }

    private static IEnumerator CoReviewFlowWait()
    {
        yield return Wait.Seconds(DELAY);
        if (!LobbyEntry.IsTouchEventBlockerActive()) ReviewFlow();
    }

    private static void OfferRating() => Ask(DELIGHTED, "REVIEW_TEXT1", "LATER", onNo: Postpone, onYes: () =>
    {
        Device.openAddress(NetworkConfig.STORE_URL);
        Finish(ASKING, "REVIEW_TEXT2");
    });

    private static void OfferSupport()
    {
        var offer = Ask(SORRY, "REVIEW_TEXT3", "LATER", onNo: Postpone, onYes: () =>
        {
            SupportMail.Open(Localizer.Get("QNA_MAIL_TITLE"), Localizer.Get("QNA_MAIL_DESC"));
            Finish(GRATEFUL, "REVIEW_TEXT4");
        });
        // The first showing has a count of 1 and gets no "not again" button; from the second on it
        // is offered.
        if (profile.reviewFlowShownCount <= 1) return;
        offer.ShowNeverShowAgainButton().SetNeverShowButtonText(Localizer.Get("NOT_AGAIN"))
            .onClickBlockButton += () => profile.finishedReview = true;
    }

    /// <summary>
    /// finishedReview stays false, so the flow can come back once the count has run out.
    /// </summary>
    private static void Postpone() => reviewMessageWaitCount = REVIEW_WAIT_COUNT;

    private static void Finish(int picture, string thanks)
    {
        // Set once the player has accepted, whether or not a rating or a mail follows.
        profile.finishedReview = true;
        Dialog.Show<DialogMessageReview>()!.SetImageState(picture).SetMainText(Localizer.Get(thanks));
    }

    /// <summary>
    /// Builds every question of the flow. It returns the popup so that OfferSupport can add the
    /// third button.
    /// </summary>
    private static DialogQuestionReview Ask(int picture, string question, string refusal, Action onYes, Action onNo)
    {
        var popup = Dialog.Show<DialogQuestionReview>()!.SetImageState(picture);
        popup.SetMainText(Localizer.Get(question))
            .SetOkButtonText(Localizer.Get("YES")).SetNoButtonText(Localizer.Get(refusal));
        (popup.onClickOkButton, popup.onClickNoButton) = (onYes, onNo);
        return popup;
    }
}
