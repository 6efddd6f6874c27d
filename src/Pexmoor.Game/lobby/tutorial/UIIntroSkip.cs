/*
 * Pauses the game while asking whether to skip the intro. Either answer lifts the pause through
 * Resume, and a yes also sets GameManager.introDone.
 */
namespace Lobby;

/// <summary>Ends the intro: when it has played out, or when the player asks to and confirms.</summary>
[AwaitsEvents(nameof(SkipIntro))]
public sealed class UIIntroSkip : Component
{
    private TimeScaler.Token? _pauseToken;

    public bool isTimeStopped => _pauseToken is not null;

    public void OnSkipClick()
    {
        // A second click during the question would overwrite the pause token, and the first pause
        // could then not be removed.
        if (isTimeStopped || GameManager.introDone) return;

        TimeScaler.AddScale(0, out _pauseToken);
        var question = Dialog.Show<DialogQuestion>()!
            .SetMainText(Localizer.Get("INTRO_SKIP_Q"))
            .SetOkButtonText(Localizer.Get("INTRO_SKIP_YES"))
            .SetNoButtonText(Localizer.Get("INTRO_SKIP_NO"));
        question.onClickOkButton += SkipIntro;
        question.onClickNoButton += Resume;
    }

    public void SkipIntro()
    {
        // Does nothing when the intro ends without a question, as no pause is held.
        Resume();
        GameManager.introDone = true;
    }

    private void Resume()
    {
        if (isTimeStopped) TimeScaler.RemoveScale(ref _pauseToken);
    }
}
