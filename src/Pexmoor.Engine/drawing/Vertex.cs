using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>
/// A corner to draw. The texture coordinates count from the top left; the colour is not premultiplied.
/// </summary>
public readonly record struct Vertex(Vector3 position, Vector2 uv, Color color);

/// <summary>A corner as the painter gets it: the view spans -1 to 1 in x / w and y / w, y up.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ProjectedVertex
{
    public float x;
    public float y;
    public float w;
    public float u;
    public float v;

    /// <summary>1 covers what is behind, 0 adds to it.</summary>
    public float hiding;

    public Color color;
    public Color cover;
}
