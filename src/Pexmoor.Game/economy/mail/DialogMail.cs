/*
 * Fills the dialog from one mail and returns itself for chaining; the buttons and the claim are
 * left to the caller.
 */
namespace Lobby;

/// <summary>One mail, opened: its sender, its text and its reward.</summary>
public sealed class DialogMail : DialogBase
{
    public const string MONEY_STRING_FORMAT = "x{0}";

    internal Text _contentText = null!;
    internal SceneObject _itemGroup = null!;
    internal Image _itemImage = null!;
    internal Text _countText = null!;

    public DialogMail SetData(PexmoorMail mailData)
    {
        Sound.Clip.Click3.PlaySfx();
        SetMainText(mailData.sender ?? "");
        _contentText.text = mailData.Describe("\n");
        _itemImage.sprite = DataContainer.GetRewardSpriteByRewardType(mailData.rewardType);
        _itemImage.color = mailData.received ? Color.gray : Color.white;
        // The sprite decides, so a reward type without one hides the group. A mail already
        // received still shows its reward, in grey.
        _itemGroup.SetActive(_itemImage.sprite is not null);
        _countText.text = string.Format(MONEY_STRING_FORMAT, mailData.item_quantity);
        return this;
    }
}
