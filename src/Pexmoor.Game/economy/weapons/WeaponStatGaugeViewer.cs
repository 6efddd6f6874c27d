/*
 * Springs a stat bar to each value it is given and fires a level-up trigger, both held back by
 * delayTime. Set delayTime before either: the setter reads it as it makes the tween, the routine
 * as it begins its wait.
 */
using System.Collections;

namespace Lobby;

/// <summary>One of a weapon's stats, as a bar that springs to its value.</summary>
public sealed class WeaponStatGaugeViewer : Component
{
    internal Animator _animator = null!;
    internal Slider _gaugeController = null!;
    internal float _graphTransitionDuration = 0.3f;

    private FrameTask? _levelUp;

    public float delayTime { get; set; }

    public float gaugeValue
    {
        get;
        set
        {
            field = value;
            // Drops a tween that is still running, or two would pull the slider to different
            // values.
            _gaugeController.KillTweens();
            _gaugeController.TweenValue(value, _graphTransitionDuration).SetEase(Ease.OutBack).SetDelay(delayTime);
        }
    }

    public void DoLevelUpAnimation()
    {
        StopTask(_levelUp);
        _levelUp = StartTask(LevelUpRoutine());
    }

    private IEnumerator LevelUpRoutine()
    {
        yield return Wait.RealSeconds(delayTime);
        _animator.SetTrigger("LevelUp");
    }
}
