namespace InGame.System;

/// <summary>
/// Fits the camera's field of view to the screen's shape, and sets the axis along which sprites are sorted.
/// </summary>
public sealed class FovController : Component
{
    private const float TABLET_ASPECT = 30f / 43f;
    private const float PHONE_ASPECT = 9f / 16f;

    /// <summary>Makes a sprite's height count for less in the sorting than its place on the floor.</summary>
    private const float SORT_AXIS_LIFT = 0.7f;

    internal float fovStandard = 32f;
    internal float fovStandardMultiplierForTablet = 1.5f;
    internal Vector2 screenResolutionStandard = new(9f, 16f);

    private Camera camera => field ??= Require<Camera>();

    protected override void Wake() => Update();

    protected override void Update()
    {
        camera.fieldOfView = FieldOfViewFor(Screen.width, Screen.height);
        camera.sortAxis = transform.forward + Vector3.back * SORT_AXIS_LIFT;
    }

    public int FieldOfViewFor(float width, float height)
    {
        float phoneness = Maths.InverseLerp(TABLET_ASPECT, PHONE_ASPECT, width / height);
        float standard = Maths.Lerp(fovStandard * fovStandardMultiplierForTablet, fovStandard, phoneness);
        return Maths.CeilToInt(standard * (height * screenResolutionStandard.x) / (width * screenResolutionStandard.y));
    }
}
