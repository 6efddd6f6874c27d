/*
 * Gives layout groups, per axis, the offset at which children start and the total to take off the
 * room.
 */
namespace Pexmoor.Engine;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
public record struct Padding(float left, float top, float right, float bottom)
{
    public Padding(float across, float down) : this(across, down, across, down) { }

    /// <summary>
    /// The number goes to all four edges, so 8 makes Total 16 on either axis.
    /// </summary>
    public static implicit operator Padding(float all) => new(all, all);

    internal readonly float Start(Axis axis) => axis == Axis.Horizontal ? left : top;

    internal readonly float Total(Axis axis) => axis == Axis.Horizontal ? left + right : top + bottom;
}
