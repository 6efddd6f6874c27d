namespace Lobby;

/// <summary>Writes the amounts of the first-purchase bonus.</summary>
public sealed class FirstPurchaseRewardInfoViewer : Component
{
    /// <summary>Gold, then gems.</summary>
    internal Text[] _firstPurchaseRewardTexts = [];

    protected override void Wake()
    {
        _firstPurchaseRewardTexts[0].text = $"x{TableManager.ConstValue.firstPurchaseGoldValue}";
        _firstPurchaseRewardTexts[1].text = $"x{TableManager.ConstValue.firstPurchaseGemValue}";
    }
}
