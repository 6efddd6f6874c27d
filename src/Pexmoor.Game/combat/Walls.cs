namespace InGame.Actors;

/// <summary>What shots, telegraphs and wandering mobs ask about the room's walls and blocks.</summary>
public static class Walls
{
    public const string ROOM_WALL_TAG = "RoomWall";

    /// <summary>How far a cast looks: farther than any room reaches.</summary>
    public const float REACH = 100;

    /// <summary>A reflection whose dot product with the old heading is above this has not really turned.</summary>
    private const float GLANCING = 0.9f;

    public static int mask => 1 << Layer.Block;

    public static bool IsBlock(Collider collider) => collider.sceneObject.layer == Layer.Block;

    /// <summary>Whether this is a wall around the room, which stops even what flies over blocks.</summary>
    public static bool IsRoomWall(Collider collider) =>
        IsBlock(collider) && collider.transform.parent?.sceneObject.tag == ROOM_WALL_TAG;

    public static float DistanceToFirst(Vector2 origin, Vector2 direction) =>
        Physics.Raycast(origin, direction, REACH, mask) is { } hit ? hit.distance : REACH;

    public static float DistanceToLast(Vector2 origin, Vector2 direction) =>
        Physics.RaycastAll(origin, direction, REACH, mask) is [.., var hit] ? hit.distance : REACH;

    /// <summary>The heading after a bounce off the nearby wall; straight back when no surface turns it.</summary>
    public static Vector2 Reflect(Vector2 position, Vector2 heading, float probeRadius)
    {
        var normal = Utility.ComputeNormalOnNearRange2D(position, probeRadius, mask);
        var reflected = Vector2.Reflect(heading, normal);
        return Vector2.Dot(reflected, heading) > GLANCING ? -heading : reflected;
    }
}
