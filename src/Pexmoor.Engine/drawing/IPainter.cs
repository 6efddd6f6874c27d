namespace Pexmoor.Engine;

/// <summary>Whatever turns draw lists into pixels, as far as the game can ask for them back.</summary>
public interface IPainter
{
    /// <summary>Draws the scenes as they stand, at the screen's reference size.</summary>
    Texture Capture();

    Texture Read(RenderTexture texture);

    /// <summary>Whether art still being read in finer detail is drawn coarser meanwhile, in the pictures shown.</summary>
    bool isSharpening => false;
}
