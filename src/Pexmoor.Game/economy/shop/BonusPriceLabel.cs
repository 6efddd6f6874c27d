namespace Lobby;

/// <summary>The badge on a currency card that holds more than its price would buy.</summary>
public sealed class BonusPriceLabel : Component
{
    internal Text _bonusPriceLabelText = null!;
    internal SceneObject _badge = null!;

    public void SetBonusLabelText(int bonus)
    {
        _badge.SetActive(bonus > 0);
        _bonusPriceLabelText.text = $"BONUS +{bonus}";
    }
}
