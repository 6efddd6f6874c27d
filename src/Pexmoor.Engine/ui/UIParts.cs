/*
 * Sorts an object's components by type in one pass, so that drawing and hit testing read fields
 * instead of searching the list.
 */
namespace Pexmoor.Engine;

/// <summary>The toolkit's components on one object, kept at hand because every frame asks for them.</summary>
internal struct UIParts
{
    /// <summary>
    /// UIRect.parts builds the struct again when this differs from the object's current count; a
    /// default struct holds 0.
    /// </summary>
    public int componentCount;
    public Canvas? canvas;
    public CanvasGroup? group;
    public Graphic? graphic;
    public Mask? mask;
    public Shadow? shadow;
    public Shine? shine;
    public LayoutGroup? layout;
    public LayoutElement? element;
    public SizeFitter? fitter;

    public UIParts(SceneObject owner)
    {
        componentCount = owner.components.Count;
        for (int i = 0; i < componentCount; i++)
        {
            var component = owner.components[i];
            // The first component of a type stays, and later ones of that type are passed over.
            canvas ??= component as Canvas;
            group ??= component as CanvasGroup;
            graphic ??= component as Graphic;
            mask ??= component as Mask;
            shadow ??= component as Shadow;
            shine ??= component as Shine;
            layout ??= component as LayoutGroup;
            element ??= component as LayoutElement;
            fitter ??= component as SizeFitter;
        }
    }
}
