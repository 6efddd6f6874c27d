/*
 * Moves its object at each physics step by sums of sines and cosines with random starting phases,
 * so that several of them don't fly in step.
 */
namespace InGame.Chapter;

/// <summary>Drifts about its starting place on four waves that never line up.</summary>
public sealed class ButterFly : Component
{
    private const float PHASE_RANGE = 1000;
    private const float FLUTTER = 0.3f;

    private Vector3 _originPos;
    private float _a, _b, _c, _d;

    protected override void Start()
    {
        _originPos = transform.position;
        (_a, _b, _c, _d) = (Phase(), Phase(), Phase(), Phase());

        static float Phase() => Random.Range(0f, PHASE_RANGE);
    }

    protected override void PhysicsStep()
    {
        (_a, _b, _c, _d) = (_a - 0.003f, _b + 0.005f, _c - 0.007f, _d + 0.02f);
        // Measured from the starting place, so errors don't add up: x stays within 3.3 units of it
        // and y within 1.3.
        transform.position = _originPos + new Vector3(
            2 * MathF.Sin(_b) + MathF.Sin(_c) + FLUTTER * MathF.Sin(_d),
            MathF.Cos(_a) + FLUTTER * MathF.Cos(2 * _d),
            0);
    }
}
