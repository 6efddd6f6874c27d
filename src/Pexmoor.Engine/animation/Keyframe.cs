namespace Pexmoor.Engine;

/// <summary>A number at a time in a clip, written <c>(0.2f, 1)</c>, with the ease that leads to it if wanted.</summary>
public readonly record struct Keyframe(float time, float value, Ease ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float time, float value) key) => new(key.time, key.value);

    public static implicit operator Keyframe((float time, float value, Ease ease) key) =>
        new(key.time, key.value, key.ease);
}

/// <summary>Two numbers at a time in a clip, written <c>(0.2f, 1.1f, 0.9f)</c>.</summary>
public readonly record struct PairKeyframe(float time, float x, float y, Ease ease = Ease.InOutSine)
{
    public static implicit operator PairKeyframe((float time, float x, float y) key) => new(key.time, key.x, key.y);

    public static implicit operator PairKeyframe((float time, float x, float y, Ease ease) key) =>
        new(key.time, key.x, key.y, key.ease);
}
