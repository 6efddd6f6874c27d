namespace Pexmoor.Engine;

/// <summary>A band through points in space.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    /// <summary>Otherwise the points are local to the object.</summary>
    public bool useWorldSpace = true;

    [Cloned] private List<Vector3> _points = [Vector3.zero, Vector3.zero];

    /// <summary>Points that stay keep their place; new ones start at the origin.</summary>
    public int positionCount
    {
        get => _points.Count;
        set
        {
            while (_points.Count < value)
                _points.Add(Vector3.zero);
            _points.RemoveRange(value, _points.Count - value);
        }
    }

    protected override int pointCount => _points.Count;

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    /// <summary>Replaces all the points.</summary>
    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        _points.Clear();
        _points.AddRange(positions);
    }

    protected override Vector3 WorldPoint(int index) =>
        useWorldSpace ? _points[index] : transform.TransformPoint(_points[index]);
}
