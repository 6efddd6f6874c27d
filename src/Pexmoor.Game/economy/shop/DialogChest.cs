/*
 * Previews a chest's grades and bonus gold and passes the player's press to whoever opened the
 * popup. The caller chains the setters for chest, button, price and action; OnClickButton then
 * checks the price and runs the action.
 */
namespace Lobby;

/// <summary>Shows what a chest can hold, over the one button that opens it: for an ad, for free or for gems.</summary>
public sealed class DialogChest : DialogBase
{
    public enum ChestType { ChestA, ChestB }

    public enum ButtonType { AdFree, Free, Buy }

    internal Text _priceText = null!;
    internal Text _goldText = null!;
    internal SceneObject _adFreeButton = null!;
    internal SceneObject _freeButton = null!;
    internal SceneObject _buyButton = null!;
    internal SceneObject _chestA = null!;
    internal SceneObject _chestB = null!;
    internal SceneObject[] _equipmentIconsByGrade = [];

    public Action? onClickOpen;

    /// <summary>
    /// Stays zero unless SetPrice is called.
    /// </summary>
    private int _gemPrice;

    public DialogChest SetChestType(ChestType type)
    {
        // Both ends are included, so ChestA shows two grades.
        var (lowest, highest) = type switch
        {
            ChestType.ChestA => (Equipment.Grade.Common, Equipment.Grade.Uncommon),
            ChestType.ChestB => (Equipment.Grade.Uncommon, Equipment.Grade.SuperRare),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        // An icon's index is compared with the grade's number, so the array must follow the
        // numbering of Equipment.Grade.
        foreach (var (grade, icon) in _equipmentIconsByGrade.Index())
            icon.SetActive(grade >= (int)lowest && grade <= (int)highest);

        _chestA.SetActive(type == ChestType.ChestA);
        _chestB.SetActive(type == ChestType.ChestB);
        _goldText.text = $"x{Formulas.ComputeBonusGoldValue(type == ChestType.ChestB)}";
        return this;
    }

    public DialogChest SetButtonType(ButtonType type)
    {
        // Checked before anything changes; an undefined value would otherwise hide all three
        // buttons.
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type));
        _adFreeButton.SetActive(type == ButtonType.AdFree);
        _freeButton.SetActive(type == ButtonType.Free);
        _buyButton.SetActive(type == ButtonType.Buy);
        return this;
    }

    public DialogChest SetPrice(int price)
    {
        _gemPrice = price;
        _priceText.text = price.ToString();
        return this;
    }

    /// <summary>
    /// Replaces the earlier action rather than adding to it.
    /// </summary>
    public DialogChest SetOnClickEvent(Action onClick)
    {
        onClickOpen = onClick;
        return this;
    }

    public void OnClickButton()
    {
        // The order matters: the price is checked only once TryAnswer has agreed.
        if (!TryAnswer() || !Shop.CanAfford(_gemPrice)) return;
        onClickOpen?.Invoke();
        // Cleared after running, so one action cannot run twice.
        onClickOpen = null;
    }
}
