/*
 * Previews a ricocheting shot as a line, redrawn at each update from the object's place and
 * heading. The start routine aims it, holds it for the display time, then ends the display and
 * destroys the object. GetPositions copies out the points last drawn.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>A telegraph that draws the path of a shot which bounces off walls.</summary>
public sealed class BouncingDisplayer : AttackDisplayerBase
{
    internal LineRenderer _line = null!;
    internal float _reflectSearchDistance = 0.6f;
    internal float _reflectStartFrom = 0.1f;
    public int bouncingCount = 3;

    protected override IEnumerator StartRoutine()
    {
        AimFrom(transform.position);
        yield return Wait.Seconds(_displayTime);
        EndDisplay();
        Destroy(sceneObject);
    }

    protected override void Update()
    {
        // The start plus one point for each wall met: 3 bounces make 4 points.
        _line.positionCount = bouncingCount + 1;
        _line.SetPosition(0, transform.position);
        Vector2 start = transform.position;
        Vector2 direction = transform.up;
        for (int i = 1; i <= bouncingCount; i++)
        {
            var point = start + direction * Walls.DistanceToFirst(start, direction);
            _line.SetPosition(i, point);
            // The reflection is probed from just before the wall, and the next leg starts a little
            // way off along the new direction, so that its cast does not begin on the wall just
            // hit.
            direction = Walls.Reflect(point - direction * _reflectStartFrom, direction, _reflectSearchDistance);
            start = point + direction * _reflectStartFrom;
        }
    }

    /// <summary>Fills the array with the line's points and tells how many there are.</summary>
    public int GetPositions(Vector2[] positions)
    {
        // A shorter array gets only the first points; in a longer one the rest is left untouched.
        int count = Math.Min(_line.positionCount, positions.Length);
        for (int i = 0; i < count; i++)
        {
            positions[i] = _line.GetPosition(i);
        }

        return count;
    }
}
