namespace Pexmoor.Engine;

/// <summary>
/// Takes points of some space to the view: the result is (x, y, w) of a <see cref="ProjectedVertex"/>.
/// </summary>
internal readonly record struct Projection(Vector3 origin, Vector3 alongX, Vector3 alongY, Vector3 alongZ)
{
    /// <summary>From screen pixels.</summary>
    public static Projection overlay => new(
        new Vector3(-1, -1, 1), new Vector3(2f / Screen.WIDTH, 0, 0), new Vector3(0, 2f / Screen.HEIGHT, 0), default);

    public Vector3 Point(Vector3 point) => origin + Direction(point);

    public Vector3 Direction(Vector3 direction) => alongX * direction.x + alongY * direction.y + alongZ * direction.z;
}
