namespace Lobby;

/// <summary>The player's gold.</summary>
public sealed class GoldIndicator : CurrencyIndicator
{
    public static GoldIndicator? instance { get; private set; }

    public Image goldImage => _image;

    protected override int amount => ProfileManager.inst.profile.gold;

    protected override void Wake() => instance = this;

    // Let go of the lobby once it is gone, so that a run does not keep it all.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
