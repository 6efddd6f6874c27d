/*
 * Presents a currency amount by name, picture and count, with a sound. It only displays: the
 * profile is not touched here, so the amount must be granted separately. Gold and gems also fly
 * from the popup towards their counters.
 */
namespace Lobby;

/// <summary>The popup that shows an amount of one currency that the player has just received.</summary>
public sealed class DialogMoneyGet : DialogBase
{
    /// <summary>The currencies that the popup can show.</summary>
    public enum ItemType { Gold, Gem, PlayPoint, RewardAdTicket }

    public const string MONEY_STRING_FORMAT = "x{0}";

    internal Sprite _goldSprite = null!;
    internal Sprite _gemSprite = null!;
    internal Sprite _playPointSprite = null!;
    internal Sprite _rewardAdTicketSprite = null!;
    internal Image _itemImage = null!;
    internal Text _countText = null!;
    internal Text _itemName = null!;

    /// <summary>
    /// A type outside the enum keeps the name and picture already set, while the count is still
    /// written.
    /// </summary>
    public DialogMoneyGet SetData(ItemType type, int count)
    {
        Sound.Clip.GetItem.PlaySfx();
        (_itemName.text, _itemImage.sprite) = type switch
        {
            ItemType.Gold => (Localizer.Get("GOLD"), _goldSprite),
            ItemType.Gem => (Localizer.Get("GEM"), _gemSprite),
            ItemType.PlayPoint => (Localizer.Get("PLAY_POINT"), _playPointSprite),
            ItemType.RewardAdTicket => (Localizer.Get("AD_SKIP_TICKET"), _rewardAdTicketSprite),
            _ => (_itemName.text, _itemImage.sprite),
        };
        _countText.text = string.Format(MONEY_STRING_FORMAT, count);
        // The spawner knows just these two kinds, so play points and tickets are shown without
        // flight. It also limits how many pieces a large count sends.
        if (type is ItemType.Gold or ItemType.Gem)
            RewardEffectSpawner.EffectStart(
                type == ItemType.Gold ? RewardEffectSpawner.Type.Gold : RewardEffectSpawner.Type.Gem, count, (UIRect)transform);
        return this;
    }
}
