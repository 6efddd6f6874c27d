/*
 * Stages the boss's entrance between two calls. AnimationStart fades the HUD out, empties the
 * camera's targets and stops time; the clip's AnimationEnd event lets time run again, gives the
 * camera the player and the boss to follow, brings the HUD back and calls onAnimationEnd.
 * _pauseToken is the hold on time, and null means that this class has no pause in force.
 */
namespace InGame.Actors;

/// <summary>A boss's entrance: the game stands still while its portrait and name are shown.</summary>
[AwaitsEvents(nameof(AnimationEnd))]
public sealed class BossAppearEffect : Component
{
    public const float UI_FADE_DURATION = 0.5f;

    /// <summary>How strongly each draws the camera during the fight, by axis.</summary>
    public static readonly Vector3 PLAYER_WEIGHT = new(3, 8, 1), BOSS_WEIGHT = new(2, 3.5f, 1);

    internal Animator _animator = null!;
    internal Animator _cameraAnimator = null!;
    internal Image _bossImage = null!;
    internal Text _bossNameText = null!;
    internal Text _bossSubNameText = null!;

    /// <summary>By chapter; the first is the tutorial's.</summary>
    internal Sprite[] _bossSprites = [];

    public Action? onAnimationEnd;

    private TimeScaler.Token? _pauseToken;

    private static List<CameraPositionController.Target> cameraTargets =>
        InstanceContainer.cameraPositionController.followTargetList;

    public void AnimationStart(int chapterIndex)
    {
        FadeHud(0);
        _animator.SetTrigger("Appear");
        _cameraAnimator.enabled = true;
        _cameraAnimator.SetTrigger("Appear");
        cameraTargets.Clear();
        // Takes one token at most: a second start would overwrite the first, whose zero scale
        // could then no longer be removed.
        if (_pauseToken is null) TimeScaler.AddScale(0, out _pauseToken);

        _bossImage.sprite = _bossSprites[chapterIndex];
        _bossNameText.text = Localizer.Get($"BOSS{chapterIndex}_NAME");
        _bossSubNameText.text = Localizer.Get($"BOSS{chapterIndex}_SUBNAME");
    }

    public void AnimationEnd()
    {
        ReleaseTime();
        CameraAnimationEnd();
        cameraTargets.Add(new(InstanceContainer.player.transform, PLAYER_WEIGHT));
        // With no BossClassifier in the scene the camera follows the player alone.
        if (Scenes.Find<BossClassifier>() is { } boss) cameraTargets.Add(new(boss.transform, BOSS_WEIGHT));
        FadeHud(1);
        onAnimationEnd?.Invoke();
    }

    public void CameraAnimationEnd() => _cameraAnimator.enabled = false;

    /// <summary>
    /// Covers an entrance destroyed midway, which would otherwise leave the game standing still.
    /// </summary>
    protected override void OnDestroy() => ReleaseTime();

    private static void FadeHud(float alpha)
    {
        // Real time is needed because the fade-out runs while the scale is 0, where a scaled tween
        // would not advance.
        InstanceContainer.uiIngameCG.TweenAlpha(alpha, UI_FADE_DURATION).RealTime();
        InstanceContainer.uiOverlayGroupCG.TweenAlpha(alpha, UI_FADE_DURATION).RealTime();
    }

    private void ReleaseTime()
    {
        if (_pauseToken is not null) TimeScaler.RemoveScale(ref _pauseToken);
    }
}
