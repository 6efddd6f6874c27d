namespace InGame.System;

/// <summary>Steps the run's tweens on the game clock, so that they freeze with it.</summary>
public sealed class InGameTweenController : Component
{
    public static void SetUpdateTypeNormal() => Tweens.defaultClock = TweenClock.Normal;

    protected override void Start() => Tweens.defaultClock = TweenClock.Manual;

    protected override void Update() => Tweens.Step(Time.deltaTime);

    protected override void OnDestroy() => SetUpdateTypeNormal();
}
