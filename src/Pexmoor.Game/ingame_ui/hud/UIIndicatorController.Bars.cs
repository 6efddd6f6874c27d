/*
 * Drives the two bars that share one place and the sub text. ResetBars puts both back to full size
 * and opacity and shows at most the timer; after it, SetWave runs the timer, or SetBossHealth
 * brings up the health bar and subscribes to the boss, whose events move it from then on. A bar
 * leaves through Fold, which squashes and fades it and then switches it off. Restore therefore has
 * to undo scale, alpha and active state before a bar can be seen again.
 */
namespace InGame.System;

// The bar under the top row: the time until the next wave, or the boss's health.
public sealed partial class UIIndicatorController
{
    private const float TIMER_REFILL_SECONDS = 0.3f, TIMER_FOLD_SECONDS = 0.4f;
    private const float HIT_PUNCH = 1.2f, HIT_PUNCH_SECONDS = 0.3f;
    private const int DEATH_BLINK_STEPS = 6;
    private const float DEATH_BLINK_SECONDS = 0.15f, BOSS_FOLD_DELAY = 0.3f, BOSS_FOLD_SECONDS = 0.3f;

    /// <summary>
    /// A fifth wider and without height, so a folding bar is squashed into a line while it fades.
    /// </summary>
    private static readonly Vector3 FOLDED = new(1.2f, 0, 0);

    internal CanvasGroup _waveTimerGroup = null!;
    internal Image _timerSlider = null!;
    internal CanvasGroup _bossHpGroup = null!;
    internal Image _bossHpSliderFore = null!;
    internal Image _bossHpSliderBack = null!;
    internal float _bossHpGaugeDelay = 0.2f;
    internal float _bossHpGaugeDuration = 0.3f;

    private int _bossMaxHealth;
    private FrameTask? _bossDeath;

    /// <param name="wave">Counted from 1. The last wave has no timer, since nothing follows it.</param>
    public void SetWave(int wave, float waveTime, int maxWaveCount, string textFormat)
    {
        _subText.text = string.Format(textFormat, wave, maxWaveCount);
        // With no time to count, or with a single wave, the bar is switched off at once instead of
        // folding.
        if (waveTime == 0 || (wave == 1 && maxWaveCount == 1))
        {
            _waveTimerGroup.sceneObject.SetActive(false);
        }
        else if (wave == maxWaveCount)
        {
            Fold(_waveTimerGroup, TIMER_FOLD_SECONDS, realTime: false);
        }
        else
        {
            // Ends the drain of the wave before, which would otherwise pull the fill down while
            // the refill pushes it up.
            _timerSlider.KillTweens();
            // The refill is taken out of the wave's time, so that the bar runs empty just as the
            // time is up: a wave of 20 seconds fills for 0.3 and drains for 19.7.
            _timerSlider.TweenFill(1, TIMER_REFILL_SECONDS).SetEase(Ease.OutQuad)
                .OnComplete(() => _timerSlider.TweenFill(0, waveTime - TIMER_REFILL_SECONDS).SetEase(Ease.Linear));
        }
    }

    public void SetBossHealth(Health actorsHealth)
    {
        Restore(_bossHpGroup, isShown: true);
        actorsHealth.onValueChanged += OnBossHealthChanged;
        actorsHealth.onDie += OnBossDie;
        _bossMaxHealth = actorsHealth.maxValue;
        _bossHpSliderFore.fillAmount = _bossHpSliderBack.fillAmount = 1;
        _subText.text = string.Format(BOSS_HP_TEXT_FORMAT, _bossMaxHealth);
    }

    public void OnBossHealthChanged(int health)
    {
        _subText.text = string.Format(BOSS_HP_TEXT_FORMAT, health);
        _subText.transform.CompleteTweens();
        _subText.transform.TweenScale(1, HIT_PUNCH_SECONDS).From(HIT_PUNCH).SetEase(Ease.OutQuint);
        // The cast avoids an integer division, which would give 0 for anything under full health;
        // 30 of 120 has to give 0.25.
        _bossHpSliderFore.fillAmount = (float)health / _bossMaxHealth;
        // The back bar trails the front one. Each hit drops the catch-up under way and waits anew,
        // so while hits come faster than the delay it stands still, and then slides to the latest
        // value.
        _bossHpSliderBack.KillTweens();
        _bossHpSliderBack.TweenFill(_bossHpSliderFore.fillAmount, _bossHpGaugeDuration)
            .SetEase(Ease.Linear).SetDelay(_bossHpGaugeDelay);
    }

    public void OnBossDie() => _bossDeath = StartTask(BossDeathRoutine());

    private static void Restore(CanvasGroup bar, bool isShown)
    {
        bar.KillTweens();
        bar.transform.KillTweens();
        bar.alpha = 1;
        bar.transform.localScale = Vector3.one;
        bar.sceneObject.SetActive(isShown);
    }

    private static void Fold(CanvasGroup bar, float seconds, bool realTime)
    {
        bar.transform.KillTweens();
        bar.transform.TweenScale(FOLDED, seconds).SetEase(Ease.OutCubic).RealTime(realTime);
        bar.TweenAlpha(0, seconds).SetEase(Ease.Linear).RealTime(realTime)
            .OnComplete(() => bar.sceneObject.SetActive(false));
    }

    private void ResetBars(bool showsTimer)
    {
        // The death routine has to stop before the text is enabled, or it would go on toggling the
        // text and then fold a bar that is in use again.
        StopTask(_bossDeath);
        _subText.enabled = true;
        Restore(_bossHpGroup, isShown: false);
        Restore(_waveTimerGroup, showsTimer);
        // The fill is tweened on the slider itself, which Restore does not reach, as it only stops
        // the tweens of the group and its transform.
        _timerSlider.KillTweens();
        _timerSlider.fillAmount = 1;
    }

    private IEnumerator BossDeathRoutine()
    {
        // The number of steps has to be even for the text to end as it began: six toggles from on
        // give off, on, off, on, off, on.
        for (int step = 0; step < DEATH_BLINK_STEPS; step++)
        {
            _subText.enabled = !_subText.enabled;
            yield return Wait.RealSeconds(DEATH_BLINK_SECONDS);
        }

        _subText.text = "";
        yield return Wait.RealSeconds(BOSS_FOLD_DELAY);
        Fold(_bossHpGroup, BOSS_FOLD_SECONDS, realTime: true);
    }
}
