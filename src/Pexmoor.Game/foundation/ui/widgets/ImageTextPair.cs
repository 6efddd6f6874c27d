namespace Common;

/// <summary>An image and a text that other components fill together.</summary>
public sealed class ImageTextPair : Component
{
    internal Image image = null!;
    internal Text text = null!;
}
