namespace Lobby;

/// <summary>The gate of the lobby's screens that need the server.</summary>
public static class OnlineEntry
{
    /// <summary>Opens a screen once the session is checked, or says that there is no connection.</summary>
    public static void Pass(Action open)
    {
        if (GameManager.IsOfflinePlay())
            Dialog.Show<DialogMessage>()?.SetMainText(Localizer.Get("ERROR_CANT_CONNECT_INTERNET"));
        else
            GameManager.SessionCheck(open);
    }
}
