namespace Pexmoor.Engine;

/// <summary>A texture that a camera draws into. It keeps its last picture when the camera is switched off.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>A copy of the picture as it is now; blank without a window.</summary>
    public Texture Read() => Screen.painter?.Read(this) ?? new Texture(width, height);
}
