/*
 * Places its object at the weighted mean of its anchors' local positions plus an offset, once at
 * the start and again three frames later to take in anchors that moved meanwhile. Later moves need
 * a call to ResetPosition.
 */
namespace InGame.Chapter;

/// <summary>Puts its object at an offset from the weighted average of some anchors.</summary>
public sealed class LocalAnchorConstraint : Component
{
    public sealed record Constraint(Transform? anchor, Vector3 weight);

    private const int SETTLE_FRAMES = 3;

    internal Constraint[] _constraints = [];
    internal Vector3 _localPosition = Vector3.zero;

    public Vector3 localPosition => _localPosition;
    public IReadOnlyList<Constraint> constraints => _constraints;

    public void ResetPosition()
    {
        var (sum, weights) = (Vector3.zero, Vector3.zero);
        foreach (var (anchor, weight) in _constraints)
        {
            // A null anchor still adds its weight, as if it stood at zero: with equal weights, an
            // anchor at x 4 and a null one give 2.
            weights += weight;
            if (anchor is not null) sum += Vector3.Scale(anchor.localPosition, weight);
        }
        transform.localPosition = _localPosition
            + new Vector3(Mean(sum.x, weights.x), Mean(sum.y, weights.y), Mean(sum.z, weights.z));

        static float Mean(float total, float weight) => weight > 0 ? total / weight : 0;
    }

    protected override IEnumerator StartRoutine()
    {
        ResetPosition();
        for (int frame = 0; frame < SETTLE_FRAMES; frame++) yield return null;
        ResetPosition();
    }
}
