/*
 * Plays the character's animation, fades in the title and then shows the advantages one after
 * another. StartRoutine loops without an end of its own, and ShowLine restarts the text's fade and
 * rise for each line.
 */
namespace Common;

/// <summary>Tells what the player gains by allowing ad tracking, before the platform asks.</summary>
public sealed class DialogQuestionIDFA : DialogQuestion
{
    private const int ADVANTAGES = 3;
    private const float TITLE_DELAY = 0.5f, TITLE_FADE = 0.8f;
    private const float LINE_FADE = 0.4f, LINE_RISE = 10f, LINE_RISE_SECONDS = 0.8f;

    internal Animator _charactorAnimator = null!;
    internal CanvasGroup _titleCG = null!;
    internal Text _advantageText = null!;
    internal float _advantageTextChangeTerm = 1.2f;

    protected override IEnumerator StartRoutine()
    {
        _charactorAnimator.SetTrigger("StateGo");
        _charactorAnimator.SetTrigger("Go");
        _titleCG.alpha = 0;
        _titleCG.TweenAlpha(1, TITLE_FADE).SetDelay(TITLE_DELAY).RealTime();

        // The line runs 0, 1, 2 and back to 0, which gives the text keys 1, 2, 3 and 1 again.
        for (int line = 0; ; line = (line + 1) % ADVANTAGES)
        {
            ShowLine(Localizer.Get($"APP_TRACK_ADVANTAGE_DESC_{line + 1}"));
            yield return Wait.RealSeconds(_advantageTextChangeTerm);
        }
    }

    private void ShowLine(string words)
    {
        var place = _advantageText.transform;
        _advantageText.text = words;
        // Tweens of the previous line must stop before the reset below, or, with a change term
        // shorter than their 0.8 seconds, they would overwrite the new starting values.
        _advantageText.KillTweens();
        place.KillTweens();
        _advantageText.alpha = 0.5f;
        _advantageText.TweenAlpha(1, LINE_FADE).RealTime();
        place.localPosition = place.localPosition.WithY(-LINE_RISE);
        place.TweenLocalPositionY(0, LINE_RISE_SECONDS).RealTime();
    }
}
