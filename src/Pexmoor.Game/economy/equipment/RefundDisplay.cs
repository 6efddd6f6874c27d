/*
 * Writes the amounts given to Show beside the icon of their type, 120 as "x120", and keeps none,
 * so a changed amount needs another call.
 */
namespace Lobby;

/// <summary>Shows gold beside materials of one type.</summary>
public sealed class RefundDisplay : Component
{
    public const string COUNT_STRING_FORMAT = "x{0}";

    internal Image _materialTypeImage = null!;
    internal Text _goldCountText = null!;
    internal Text _materialCountText = null!;

    public void Show(int gold, Equipment.Type type, int materials)
    {
        _materialTypeImage.sprite = type.GetTypeIconSprite();
        _goldCountText.text = string.Format(COUNT_STRING_FORMAT, gold);
        _materialCountText.text = string.Format(COUNT_STRING_FORMAT, materials);
    }
}
