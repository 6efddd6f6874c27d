/*
 * Shows the range as "x24 ~ 46" for 24 and 46, and passes a refusal on only if TryAnswer accepts
 * it.
 */
namespace InGame.System;

/// <summary>Offers a bonus floor's gems for an ad.</summary>
public sealed class DialogExLabBonus : DialogBase
{
    internal Text _gemRangeText = null!;

    public event Action? onClickNoButton;

    public DialogExLabBonus SetInfo((int x, int y) gemRange)
    {
        _gemRangeText.text = $"x{gemRange.x} ~ {gemRange.y}";
        return this;
    }

    public void OnClickNoButton()
    {
        if (TryAnswer()) onClickNoButton?.Invoke();
    }
}
