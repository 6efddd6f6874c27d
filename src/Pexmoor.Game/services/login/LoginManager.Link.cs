/*
 * Links a further sign-in to the signed-in player. The provider's auth data is exchanged for the
 * other account's token, and that token fetches the account's save. Without a save the link is
 * made at once; with one, DialogDataSync asks first and the link follows the player's
 * confirmation. The caller's callback waits in _connectCallback until Report hands it the outcome.
 */
using System.Text.Json.Nodes;

namespace Common;

/// <summary>How a link ended. <see cref="SelectData"/> means that the player chose between two saves.</summary>
public enum VhpResult { Success, Fail, Cancel, SelectData }

// Links a further sign-in to the player.
public sealed partial class LoginManager
{
    /// <summary>Older than any upload, so that the next load takes the server's copy.</summary>
    private static readonly DateTime SUPERSEDED_SAVE_TIME = new(1990, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private Action<VhpResult>? _connectCallback;

    public void Connect(AuthType type, Action<VhpResult> callback)
    {
        _connectCallback = callback;
        // Routed before the provider starts, so that its answer reaches the link's handlers.
        RouteToLink();
        Provider(type)?.Login();
    }

    private void RouteToLink() => Route(new EventCallback
    {
        success = AuthDataSuccess,
        failure = _ => Report(VhpResult.Fail),
        error = _ => Report(VhpResult.Fail),
        cancel = () => Report(VhpResult.Cancel),
    });

    /// <summary>Looks whether the account to be linked has a save of its own.</summary>
    private void AuthDataSuccess(string authData)
    {
        SAPI.Instance.IdTokenInfo(authData, LoadItsSave, _ => Report(VhpResult.Fail));

        void LoadItsSave(JsonObject account) => SAPI.Instance.GameLoadData(
            account.Text("token") ?? "", Infra.TABLE_NAME,
            answer => OnSaveKnown(Infra.ReadProfile(answer.Text("data"))),
            refusal =>
            {
                // This refusal alone shows that there is no save to lose; after another one a save
                // might exist, so the link is abandoned.
                if (refusal.Status() == StatusResult.DATA_NOT_FOUND)
                    OnSaveKnown(null);
                else
                    Report(VhpResult.Fail);
            });

        void OnSaveKnown(ProfileData? serverProfile)
        {
            if (serverProfile == null)
                Link(authData, takeServerData: false, () => Report(VhpResult.Success));
            else
                AskWhichSaveToKeep(authData, serverProfile);
        }
    }

    private void AskWhichSaveToKeep(string authData, ProfileData server)
    {
        var local = ProfileManager.inst.profile;
        Dialog.Show<DialogDataSync>()!
            .SetCurrentData(server.level, server.gold, server.gem, server.dailyRecord.lastUTCTime)
            .SetPreviousData(local.level, local.gold, local.gem, local.dailyRecord.lastUTCTime)
            .onConfirm += choice => Link(authData, choice == DialogDataSync.Data.Server, () =>
        {
            Infra.UpdateAccountInfo(null);
            // Reached once the server has accepted the link, so a failed link leaves this device's
            // profile as it was.
            if (choice == DialogDataSync.Data.Server)
                GiveWayToServerCopy();
            Report(VhpResult.SelectData);
        });
    }

    /// <summary>
    /// Uploads are held before the save time is set back, because SaveData would stamp the profile
    /// with the current time and send it over the chosen copy. With the 1990 time, LoadData finds
    /// the server's copy newer and takes it.
    /// </summary>
    private static void GiveWayToServerCopy()
    {
        ProfileManager.blockSave = true;
        Infra.HoldUploadsUntilLoaded();
        ProfileManager.inst.profile.__saveTime = SUPERSEDED_SAVE_TIME;
        ProfileManager.inst.ForceSaveProfile();
    }

    private void Link(string authData, bool takeServerData, Action onLinked) => SAPI.Instance.IdAccountLink(
        GetAuthData(ProfileManager.authType), authData, takeServerData, _ => onLinked(), _ => Report(VhpResult.Fail));

    private void Report(VhpResult result)
    {
        // Cleared before the call, so a callback that starts another Connect keeps its new one,
        // and a second report finds nothing to call.
        var callback = _connectCallback;
        _connectCallback = null;
        callback?.Invoke(result);
    }
}
