namespace Lobby;

/// <summary>The player's gems.</summary>
public sealed class GemIndicator : CurrencyIndicator
{
    public static GemIndicator? instance { get; private set; }

    public Image gemImage => _image;

    protected override int amount => ProfileManager.inst.profile.gem;

    protected override void Wake() => instance = this;

    // Let go of the lobby once it is gone, so that a run does not keep it all.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
