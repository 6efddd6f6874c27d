namespace Pexmoor.Engine;

/// <summary>A half line with a direction of length 1.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
