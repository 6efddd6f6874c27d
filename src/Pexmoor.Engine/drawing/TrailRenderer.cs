namespace Pexmoor.Engine;

/// <summary>A band along the way its object has just come, starting at the object. Enabling it starts afresh.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>Scaled seconds for which a point stays.</summary>
    public float time = 0.25f;

    public float minPointDistance = 0.1f;

    /// <summary>Switched off, it lets what is there run out.</summary>
    public bool emitting = true;

    /// <summary>Oldest first. While emitting, the last one follows the object.</summary>
    private readonly List<(Vector3 position, float born)> _points = [];

    private float _now;

    public int positionCount => _points.Count;

    protected override int pointCount => _points.Count;

    public void Clear() => _points.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    internal override void Advance()
    {
        _now += Clock.deltaTime;
        if (emitting)
            Follow(transform.position);
        DropExpired(_now - time);
    }

    protected override Vector3 WorldPoint(int index) => _points[_points.Count - 1 - index].position;

    private void Follow(Vector3 position)
    {
        if (_points.Count >= 2 && Vector3.Distance(_points[^1].position, _points[^2].position) < minPointDistance)
            _points[^1] = (position, _now);
        else
            _points.Add((position, _now));
    }

    private void DropExpired(float oldest)
    {
        while (_points.Count > 0 && _points[Math.Min(1, _points.Count - 1)].born <= oldest)
            _points.RemoveAt(0);

        // The tail slides towards the next point instead of jumping to it.
        if (_points is [var tail, var next, ..] && tail.born < oldest)
            _points[0] =
                (Vector3.Lerp(tail.position, next.position, (oldest - tail.born) / (next.born - tail.born)), oldest);
    }
}
