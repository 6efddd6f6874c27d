namespace Pexmoor.Game.Tests;

internal static class SettingsSteps
{
    /// <summary>Makes a real start, and opens a tab of the lobby's settings.</summary>
    public static void OpenSettings(this GameDriver game, string tab)
    {
        game.ReachTitle();
        game.OpenLobby();
        game.Press("Settings");
        game.Press(tab);
    }
}
