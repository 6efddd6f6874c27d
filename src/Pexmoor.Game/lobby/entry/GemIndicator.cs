namespace Lobby;

/// <summary>The player's gems.</summary>
public sealed class GemIndicator : CurrencyIndicator
{
    public static GemIndicator? instance { get; private set; }

    public Image gemImage => _image;

    protected override int amount => ProfileManager.inst.profile.gem;

    protected override void Wake() => instance = this;
}
