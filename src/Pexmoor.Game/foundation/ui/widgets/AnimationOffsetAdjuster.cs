namespace Common;

/// <summary>Starts an animator's clip part of the way in, so that neighbours do not move in step.</summary>
public sealed class AnimationOffsetAdjuster : Component
{
    internal Animator animator = null!;
    internal bool random;

    /// <summary>Seconds.</summary>
    internal float offset;

    public void ResetOffset() =>
        animator.Play(animator.stateName, random ? Random.Range(0f, 1f) : Maths.Repeat(offset / animator.stateLength, 1));

    protected override void OnEnable() => ResetOffset();
}
