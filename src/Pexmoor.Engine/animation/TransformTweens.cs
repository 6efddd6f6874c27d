/*
 * Builds tweens that read and write a transform through closures, with the node as the target that
 * ties their life to it. The plain ones give Tween.Value an end value, and the start is read only
 * when the tween begins, after any delay. The punch and the shakes bring their own blend function,
 * which ignores the end value and adds a fading Swing to the start. Constructing a tween also
 * registers it, so callers have nothing to start.
 */
namespace Pexmoor.Engine;

/// <summary>Tweens of a transform's place, turn and scale.</summary>
public static class TransformTweens
{
    extension(Transform node)
    {
        public Tween<Vector3> TweenPosition(Vector3 to, float seconds) =>
            Tween.Value(() => node.position, value => node.position = value, to, seconds, node);

        // Only x is tweened. The other two axes are read afresh at each write, so tweens of x, y
        // and z can run side by side, whereas TweenPosition overwrites all three.
        public Tween<float> TweenPositionX(float to, float seconds) =>
            Tween.Value(() => node.position.x, x => node.position = node.position with { x = x }, to, seconds, node);

        public Tween<float> TweenPositionY(float to, float seconds) =>
            Tween.Value(() => node.position.y, y => node.position = node.position with { y = y }, to, seconds, node);

        public Tween<float> TweenPositionZ(float to, float seconds) =>
            Tween.Value(() => node.position.z, z => node.position = node.position with { z = z }, to, seconds, node);

        public Tween<Vector3> TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.Value(() => node.localPosition, value => node.localPosition = value, to, seconds, node);

        public Tween<float> TweenLocalPositionX(float to, float seconds) => Tween.Value(
            () => node.localPosition.x, x => node.localPosition = node.localPosition with { x = x }, to, seconds, node);

        public Tween<float> TweenLocalPositionY(float to, float seconds) => Tween.Value(
            () => node.localPosition.y, y => node.localPosition = node.localPosition with { y = y }, to, seconds, node);

        public Tween<float> TweenLocalPositionZ(float to, float seconds) => Tween.Value(
            () => node.localPosition.z, z => node.localPosition = node.localPosition with { z = z }, to, seconds, node);

        public Tween<Vector3> TweenScale(Vector3 to, float seconds) =>
            Tween.Value(() => node.localScale, value => node.localScale = value, to, seconds, node);

        // Scales all three axes to the same number, z included.
        public Tween<Vector3> TweenScale(float to, float seconds) => node.TweenScale(Vector3.one * to, seconds);

        public Tween<float> TweenScaleX(float to, float seconds) => Tween.Value(
            () => node.localScale.x, x => node.localScale = node.localScale with { x = x }, to, seconds, node);

        public Tween<float> TweenScaleY(float to, float seconds) => Tween.Value(
            () => node.localScale.y, y => node.localScale = node.localScale with { y = y }, to, seconds, node);

        /// <summary>Turns the local angles, in degrees, by plain numbers: from 0 to 720 is two full turns.</summary>
        public Tween<Vector3> TweenRotation(Vector3 to, float seconds) =>
            Tween.Value(() => node.localEulerAngles, value => node.localEulerAngles = value, to, seconds, node);

        /// <summary>Swings out by <paramref name="punch"/> and back, ever less, and ends where it began.</summary>
        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">How far, from 0 to 1, a swing goes past the start.</param>
        public Tween<Vector3> PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            new(node, () => node.localScale, value => node.localScale = value, punch, seconds,
                (start, _, t) => start + punch * Swing(t, vibrato * seconds, elasticity));

        /// <summary>Width and height wobble apart; the strength is the span between their extremes.</summary>
        public Tween<Vector3> ShakeScale(float strength, float seconds, int vibrato = 10)
        {
            // Width takes this many swings and height 0.7 times as many, which keeps them out of
            // step: 10 a second over 0.5 s gives 5 and 3.5, and Swing rounds the latter down to 3.
            float swings = vibrato * seconds;
            // The end value is a mere default because the blend function never looks at it. Linear
            // keeps the swings evenly spaced, where the default OutQuad would crowd them towards
            // the beginning.
            return new Tween<Vector3>(
                    node, () => node.localScale, value => node.localScale = value, default, seconds,
                    (start, _, t) =>
                        start + new Vector3(Swing(t, swings, 1), Swing(t, swings * 0.7f, 1), 0) * (strength / 2))
                .SetEase(Ease.Linear);
        }

        // Moves x and y about the local position read at the start and leaves z at its starting
        // value. Strength is the limit to each side, not the whole span as in ShakeScale. Begin it
        // while the node is at rest, since the position read then is the one it returns to.
        public Tween<Vector3> ShakePosition(float strength, float seconds, int vibrato = 20)
        {
            float swings = vibrato * seconds;
            return new Tween<Vector3>(
                    node, () => node.localPosition, value => node.localPosition = value, default, seconds,
                    (start, _, t) => start + new Vector3(Swing(t, swings, 1), Swing(t, swings * 0.7f, 1), 0) * strength)
                .SetEase(Ease.Linear);
        }
    }

    /// <summary>
    /// Gives the offset at a share of the time, within -1 and 1, for the callers to scale. Only the
    /// negative half-waves are multiplied by elasticity, so at 0 the movement never passes the
    /// start.
    /// </summary>
    private static float Swing(float time01, float swings, float elasticity)
    {
        // Each swing is half a sine wave. Rounding down to a whole number lets the last one
        // finish, and the minimum of 2 gives even a short tween one swing out and one back: 1.5
        // swings become 1, then 2. The factor 1 - time01 shrinks the swings and makes the offset
        // zero at the end, which brings the value back to its start.
        float value = MathF.Sin(time01 * MathF.Max(MathF.Floor(swings), 2) * MathF.PI) * (1 - time01);
        return value < 0 ? value * elasticity : value;
    }
}
