/*
 * Shows the player id and one button per sign-in provider, with a label that tells whether it is
 * linked. A click raises the event blocker and starts the connection; OnResult lowers it and
 * either refreshes the buttons or, when a choice of data was made, restarts the application after
 * a confirmation. The account mission is reported whenever a link is found or made.
 */
namespace Lobby;

/// <summary>Shows the player's id, and links further sign-ins to it.</summary>
public sealed class DialogAccountConnect : DialogBase
{
    public const int GAME_CENTER = 0, GOOGLE = 1, FACEBOOK = 2, APPLE = 3;

    /// <summary>
    /// The order must follow the button ids: a click uses its id as an index here, and Refresh
    /// pairs entries with buttons by position. Id 2, for example, is FACEBOOK and must meet
    /// AuthType.FB.
    /// </summary>
    private static readonly (AuthType type, string nameKey)[] PROVIDERS =
    [
        (AuthType.AG, "ACCOUNT_GAMECENTER"),
        (AuthType.GG, "ACCOUNT_GPGS"),
        (AuthType.FB, "ACCOUNT_FACEBOOK"),
        (AuthType.AP, "ACCOUNT_APPLE"),
    ];

    /// <summary>By button id.</summary>
    internal Button[] providerButtons = [];

    internal Text accountIdText = null!;
    internal SceneObject eventBlocker = null!;

    protected override void Wake()
    {
        providerButtons[APPLE].sceneObject.SetActive(AppleId.Instance.AvailableCheck());
        providerButtons[GAME_CENTER].sceneObject.SetActive(OperatingSystem.IsIOS());
        providerButtons[GOOGLE].sceneObject.SetActive(!OperatingSystem.IsIOS());
        accountIdText.text = $"ID: {LoginManager.instance.pid}";
        Refresh();
    }

    public override void Initialize() => eventBlocker.SetActive(false);

    public void Refresh()
    {
        if (PROVIDERS.Any(provider => Infra.IsConnected(provider.type))) ReportLinked();
        foreach (var (button, (type, nameKey)) in providerButtons.Zip(PROVIDERS))
        {
            button.label!.text = Infra.IsConnected(type)
                ? Localizer.Get("ACCOUNT_CONNECTED")
                : string.Format(Localizer.Get("ACCOUNT_CONNECT_LOGIN_TO"), Localizer.Get(nameKey));
        }
    }

    public void OnClickAccountConnect(int id)
    {
        // Ids outside the table are ignored, and a provider already linked only reports the
        // mission.
        if (id < 0 || id >= PROVIDERS.Length) return;
        if (Infra.IsConnected(PROVIDERS[id].type))
        {
            ReportLinked();
            return;
        }
        eventBlocker.SetActive(true);
        Infra.Connect(PROVIDERS[id].type, OnResult);
    }

    private static void ReportLinked() => MissionManager.Event(MissionType.AccountConnectedConfirmed);

    private static void Restart()
    {
        // Saving is blocked already when the server's copy was chosen. Otherwise the start must find this one.
        if (!ProfileManager.blockSave) ProfileManager.inst.ForceSaveProfile();
        // Set after the forced save, which it must not hold back, and before the restart, so that
        // nothing later replaces the chosen data.
        ProfileManager.blockSave = true;
        GameManager.ForceRestartApp();
    }

    // The back key may have closed the popup meanwhile.
    private void OnResult(VhpResult result)
    {
        eventBlocker.OrNull()?.SetActive(false);
        if (result == VhpResult.SelectData)
        {
            Dialog.Show<DialogConfirm>()!
                .SetMainText(Localizer.Get("DATA_SYNC_COMPLETE_DESC"))
                .SetOkButtonText(Localizer.Get("OK"))
                .onClose += Restart;
        }
        else if (result == VhpResult.Success)
        {
            // The labels are redrawn only once the account info has been updated. The mission is
            // reported even if the popup is gone by then.
            Infra.UpdateAccountInfo(() =>
            {
                this.OrNull()?.Refresh();
                ReportLinked();
            });
        }
    }
}
