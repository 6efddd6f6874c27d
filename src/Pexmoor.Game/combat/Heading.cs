namespace InGame.Actors;

/// <summary>The rotations that point along directions in the floor plane.</summary>
public static class Heading
{
    /// <summary>Right, up, left and down.</summary>
    public static readonly IReadOnlyList<Vector2> AXES = [Vector2.right, Vector2.up, Vector2.left, Vector2.down];

    /// <summary>The rotation of something that lies on the floor with its up axis along the direction.</summary>
    public static Quaternion Flat(Vector2 direction) =>
        direction == Vector2.zero ? Quaternion.identity : Quaternion.LookRotation(Vector3.forward, direction);

    /// <summary>
    /// Points the forward axis along the floor, with local y to its left and local x up from the floor.
    /// A direction of no length leaves the heading as it is.
    /// </summary>
    public static void SetHeading(this Transform transform, Vector2 direction)
    {
        if (direction.normalized != Vector2.zero)
        {
            transform.rotation = Quaternion.LookRotation(direction, direction.perpendicular);
        }
    }
}
