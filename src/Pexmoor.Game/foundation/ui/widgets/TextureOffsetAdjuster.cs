/*
 * Advances an offset each frame and writes it to the image, or to the sprite only when no image is
 * set.
 */
namespace Common;

/// <summary>Scrolls the pattern of an image, or else of a sprite.</summary>
public sealed class TextureOffsetAdjuster : Component
{
    internal Image? image;
    internal SpriteRenderer? sprite;

    /// <summary>Tiles a second.</summary>
    internal Vector2 offsetMoveSpeed;
    internal bool isTimeScaled = true;

    public Vector2 currentOffset { get; private set; }

    protected override void Update()
    {
        var moved = currentOffset + offsetMoveSpeed * (isTimeScaled ? Time.deltaTime : Clock.unscaledDeltaTime);
        // The remainder keeps its sign: 0.95 + 0.1 wraps to 0.05, while a negative speed stays
        // between -1 and 0.
        currentOffset = new Vector2(moved.x % 1, moved.y % 1);
        if (image != null)
        {
            image.scroll = currentOffset;
        }
        else
        {
            sprite?.scroll = currentOffset;
        }
    }
}
