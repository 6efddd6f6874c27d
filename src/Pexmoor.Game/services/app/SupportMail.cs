namespace Common;

/// <summary>Opens the player's mail program on a letter to support.</summary>
public static class SupportMail
{
    public static void Open(string subject, string body) => Device.openAddress(
        $"mailto:{NetworkConfig.MAIL_TO}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
}
