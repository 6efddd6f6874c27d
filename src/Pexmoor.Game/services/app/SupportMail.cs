/*
 * Builds a mailto address from a title, a description and a block of device, player and version
 * lines, and has the device open it; without internet a notice appears instead.
 */
namespace Common;

/// <summary>Opens the player's mail program on a letter to support, signed with what support needs to know.</summary>
public static class SupportMail
{
    private const string RULE = "________";

    public static void Open(string title, string description)
    {
        if (!GameManager.IsInternetConnected())
        {
            Dialog.Show<DialogMessage>()!.SetMainText(Localizer.Get("ERROR_CANT_CONNECT_INTERNET"));
            return;
        }

        string subject = $"[PM] {title}";
        string body = string.Join(Environment.NewLine,
            description, "", "", RULE,
            $"Device Model : {DeviceInfo.model}",
            $"Device OS : {DeviceInfo.operatingSystem}",
            $"ID : {LoginManager.instance.pid}",
            "Title : Pexmoor",
            $"Version : {App.version}",
            RULE);
        // Unescaped, a line break or an ampersand in the text would cut the address's query short.
        Device.openAddress($"mailto:{NetworkConfig.MAIL_TO}?subject={subject.EscapeURL()}&body={body.EscapeURL()}");
    }
}
