namespace Vornhale.SDK;

/// <summary>One sign-in that is linked to the player.</summary>
public sealed class Account
{
    public string? uid { get; set; }
    public string? platform { get; set; }
    public string? pid { get; set; }
    public string? sid { get; set; }
    public string? lid { get; set; }
}
