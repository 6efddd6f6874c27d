/*
 * Adds a picture to the message dialog, chosen by an index that must lie within the sprite array.
 */
namespace Lobby;

/// <summary>The mascot's thanks.</summary>
public sealed class DialogMessageReview : DialogMessage
{
    internal Image _characterImage = null!;
    internal Sprite[] _characterSprites = [];

    public DialogMessageReview SetImageState(int index)
    {
        _characterImage.sprite = _characterSprites[index];
        return this;
    }
}
