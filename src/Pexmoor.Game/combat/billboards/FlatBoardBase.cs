using Matrix4x4 = System.Numerics.Matrix4x4;

namespace InGame.Actors;

/// <summary>Keeps its object level with the floor, at one depth.</summary>
public class FlatBoardBase : Component
{
    internal float worldZPosition;

    /// <summary>
    /// What it was levelled under: the parent's turn, scale and height, and its own placement as it was left. While
    /// they hold, it is still level, however far the parent has slid over the floor.
    /// </summary>
    [NotCloned] private bool _isLevel;

    [NotCloned] private Matrix4x4 _levelUnder;
    [NotCloned] private Vector3 _leftAt;
    [NotCloned] private Quaternion _leftTurned;
    [NotCloned] private float _leftAtHeight;

    protected override void Update()
    {
        var under = Unslid(transform.parent);
        if (_isLevel && under == _levelUnder && transform.localPosition == _leftAt
            && transform.localRotation == _leftTurned && worldZPosition == _leftAtHeight)
        {
            return;
        }
        transform.rotation = Quaternion.identity;
        transform.position = transform.position with { z = worldZPosition };
        (_isLevel, _levelUnder, _leftAt, _leftTurned, _leftAtHeight) =
            (true, under, transform.localPosition, transform.localRotation, worldZPosition);
    }

    /// <summary>The parent's placement in the world, but for where it stands over the floor.</summary>
    private static Matrix4x4 Unslid(Transform? parent)
    {
        if (parent is null) return Matrix4x4.Identity;
        var placement = parent.localToWorld;
        (placement.M41, placement.M42) = (0, 0);
        return placement;
    }
}
