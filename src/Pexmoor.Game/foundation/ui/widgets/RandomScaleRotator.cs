namespace Common;

/// <summary>Gives its object another size and angle each time it is shown.</summary>
public sealed class RandomScaleRotator : Component
{
    internal Vector2 randomRange = new(0, 1);

    protected override void OnEnable()
    {
        transform.localScale = Vector3.one * Random.Range(randomRange.x, randomRange.y);
        transform.localEulerAngles = new Vector3(0, 0, Random.Range(0f, 360f));
    }
}
