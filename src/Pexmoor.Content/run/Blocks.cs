/*
 * Builds the obstacles that sink into a hatch in the floor. Sinking makes the common body, with
 * its collider, pose, hatch and animator; Block and BuildFence then hang their pictures on the
 * pose. Fence is one kept object, while Block makes a new one at each call.
 */
namespace Pexmoor.Content;

/// <summary>What stands in the way until the room is cleared.</summary>
public static class Blocks
{
    private const float SINKING = 0.32f;
    private const string POSE = "Board/Pose";

    /// <summary>Stops walkers and lets shots through. It joins up with its neighbours.</summary>
    [Resource("StageBuilder/Object/Fence")]
    public static SceneObject Fence => field ??= BuildFence();

    /// <summary>
    /// One machine serves all blocks and rests until it is triggered. The collider goes at once, so
    /// the way is open before the picture is flat at 0.32. The hatch fades in from 0.12 and is
    /// moved to the ground's sort order at the end.
    /// </summary>
    private static StateMachine Sinks => field ??= new StateMachine(Clip.Rest()).Trigger(
        new Clip(StageBlock.DISAPPEAR, SINKING)
            .Squash(POSE, (0, 1, 1), (0.08f, 0.96f, 1.1f), (SINKING, 1, 0))
            .Alpha(Figure.SHADOW, (0, 1), (SINKING, 0))
            .Alpha("Hatch", (0.12f, 0), (SINKING, 1)).MoveZ("Hatch", (0.08f, -0.6f), (SINKING, 0))
            .Enabled<BoxCollider>("", (0, false))
            .Call<StageBlock>(SINKING, block => block.SetCeilSpriteSortOrderToGround()));

    /// <summary>Stops walkers and shots.</summary>
    public static SceneObject Block(string sprite)
    {
        var block = Sinking("Block", Layer.Block, out var pose);
        pose.Picture("Picture", sprite);
        block.Decal(Figure.SHADOW, "rooms/block-shadow", DrawOrder.SHADOW);
        return block;
    }

    private static SceneObject BuildFence()
    {
        var fence = Sinking("Fence", Layer.BulletPassBlock, out var pose);
        fence.AddChild(Figure.Shadow(0.8f));
        // The order puts the post (2) in front of the up and side pieces, and the down piece (3)
        // in front of the post.
        fence.AddComponent(new FourConnectivityObject
        {
            _upObject = Piece("up", 0),
            _leftObject = Piece("left", 1),
            _rightObject = Piece("right", 1),
            _downObject = Piece("down", 3),
        });
        Piece("post", 2);
        return fence;

        SceneObject Piece(string name, int order) =>
            pose.Picture(name, $"rooms/fence#{name}", order: order).sceneObject;
    }

    private static SceneObject Sinking(string name, int layer, out SceneObject pose)
    {
        var block = new SceneObject(name) { layer = layer };
        block.AddComponent(new BoxCollider { size = Vector2.one });
        // The board lies half a unit down, at the lower edge of the unit collider, so the pose
        // collapses to its foot and not to its middle.
        pose = block.Board(Vector3.down / 2).AddChild("Pose");
        block.AddComponent(new StageBlock
        {
            _animator = block.Animate(Sinks),
            _ceilSprite = block.Picture("Hatch", "rooms/hatch").Colored(Color.white.WithAlpha(0)),
        });
        return block;
    }
}
