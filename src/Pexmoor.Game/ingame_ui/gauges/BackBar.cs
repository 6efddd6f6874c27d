namespace InGame.System;

/// <summary>
/// The bar behind a gauge, which follows the front one along a curve so that a loss shows for a moment.
/// </summary>
public sealed class BackBar
{
    private float _easeTime = float.MaxValue;
    private float _prevEaseValue;

    /// <summary>How far the follow has come, from 0 to 1.</summary>
    public float weight { get; private set; } = 1f;

    /// <param name="from">The front value before it changed.</param>
    public void Restart(float from) => (_prevEaseValue, _easeTime) = (from, 0f);

    /// <summary>Moves on by a frame and gives the value to show.</summary>
    /// <param name="ease">From seconds to weight; its last key ends the follow.</param>
    public float Follow(float front, Curve ease)
    {
        bool isFollowing = _easeTime < ease.keys[^1].time;
        weight = isFollowing ? ease.Evaluate(_easeTime) : 1f;
        if (isFollowing) _easeTime += Time.deltaTime;
        return Maths.Lerp(_prevEaseValue, front, weight);
    }
}
