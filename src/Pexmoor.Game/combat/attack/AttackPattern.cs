namespace InGame.Actors;

/// <summary>The shape of an attack: shots side by side in a volley, and volleys one after another in a chain.</summary>
public sealed class AttackPattern : Asset
{
    /// <summary>Each shot strays by up to this many degrees.</summary>
    public float recoil { get; init; }

    public int onceShotCount { get; init; } = 1;

    /// <summary>Half the width of the line on which the shots of a volley stand.</summary>
    public float onceShotRange { get; init; } = 1;

    public int chainShotCount { get; init; } = 1;
    public float chainShotDuration { get; init; }

    /// <summary>Degrees off the aim. The whole curve is stretched over the chain.</summary>
    public Curve? rotationGraph { get; init; }

    public float oneShotInterval => chainShotDuration / chainShotCount;

    public float GetRotationAt(int shootIndex)
    {
        float progress = chainShotDuration > 0 ? (float)shootIndex / chainShotCount : 0;
        return rotationGraph is { keys: [.., var last] } ? rotationGraph.Evaluate(progress * last.time) : 0;
    }
}
