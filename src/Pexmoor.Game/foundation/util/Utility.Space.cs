namespace Common;

// Directions and scene objects. Angles are in degrees, counter-clockwise from +x.
public static partial class Utility
{
    private const float FULL_TURN = 360;
    private const int WALL_PROBES = 8;

    /// <summary>The angle of a direction, from 0 up to 360.</summary>
    public static float Vector2ToDegree(this Vector2 pos)
    {
        float degrees = MathF.Atan2(pos.y, pos.x) * Maths.RAD_TO_DEG;
        return degrees < 0 ? degrees + FULL_TURN : degrees;
    }

    public static Vector2 DegreeToVector2(this float angle) => Vector2.FromAngle(angle);

    /// <summary>The direction from the second point to the first, snapped to one of v equal sectors.</summary>
    public static Vector2 GetNormal2D(Vector2 pos1, Vector2 pos2, int v)
    {
        float step = MathF.Round(FULL_TURN / v);
        return DegreeToVector2(MathF.Round(Vector2ToDegree(pos1 - pos2) / step) * step);
    }

    /// <summary>The direction away from the colliders within range, or zero when there is none.</summary>
    public static Vector2 ComputeNormalOnNearRange2D(Vector2 position, float range, int layerMask)
    {
        var free = Vector2.zero;
        for (int i = 0; i < WALL_PROBES; i++)
        {
            var direction = DegreeToVector2(i * FULL_TURN / WALL_PROBES);
            if (Physics.OverlapPoint(position + direction * range, layerMask) is null)
                free += direction;
        }

        // Probes that cancel out leave a rounding error, which must not be blown up into a direction.
        const float NOTHING_LEFT = 1e-3f;
        return free.magnitude < NOTHING_LEFT ? Vector2.zero : free.normalized;
    }

    public static Vector2 Copy(this Vector2 vector, float? x = null, float? y = null) =>
        new(x ?? vector.x, y ?? vector.y);

    public static Vector3 Copy(this Vector3 vector, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vector.x, y ?? vector.y, z ?? vector.z);

    public static float GetHeightRatioByWidth() => (float)Screen.height / Screen.width;

    public static List<Transform> GetChildTransforms(this Transform node) => [.. node.children];

    public static Transform GetRootParent(this Transform node) => node.root;

    public static void Destroy(SceneObject target, float time = 0) => SceneObject.Destroy(target, time);

    public static void Destroy(Transform node, float time = 0) => Destroy(node.sceneObject, time);
}
