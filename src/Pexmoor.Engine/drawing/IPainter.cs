namespace Pexmoor.Engine;

/// <summary>Whatever turns draw lists into pixels, as far as the game can ask for them back.</summary>
public interface IPainter
{
    /// <summary>Draws the scenes as they stand, at the screen's reference size.</summary>
    Texture Capture();

    Texture Read(RenderTexture texture);

    /// <summary>
    /// Begins to read, on other threads, the pages that what the object shows from the start draws, or with
    /// <paramref name="includeInactive"/> all that it may show, as a screen still hidden.
    /// </summary>
    void ReadSoon(SceneObject root, bool includeInactive = false)
    {
    }

    /// <summary>Whether art still being read in finer detail is drawn coarser meanwhile, in the pictures shown.</summary>
    bool isSharpening => false;
}
