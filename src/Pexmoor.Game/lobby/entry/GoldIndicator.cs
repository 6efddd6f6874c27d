namespace Lobby;

/// <summary>The player's gold.</summary>
public sealed class GoldIndicator : CurrencyIndicator
{
    public static GoldIndicator? instance { get; private set; }

    public Image goldImage => _image;

    protected override int amount => ProfileManager.inst.profile.gold;

    protected override void Wake() => instance = this;
}
