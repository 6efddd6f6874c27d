namespace Vornhale.SDK;

/// <summary>Turns a sign-in with one kind of account into auth data that the server accepts.</summary>
public interface ISignInProvider
{
    EventCallback? loginCallback { get; set; }

    /// <summary>The auth data of the last sign-in that succeeded.</summary>
    string currentAuthData { get; set; }

    void Login();
}

/// <summary>What the providers do alike.</summary>
public static class SignInProviders
{
    public static string GetCurrentAuthData(this ISignInProvider provider) => provider.currentAuthData;

    public static void SetLoginCallback(this ISignInProvider provider, EventCallback? callback) =>
        provider.loginCallback = callback;

    internal static void Succeed(this ISignInProvider provider, string authData)
    {
        provider.currentAuthData = authData;
        provider.loginCallback?.OnSuccess(authData);
    }

    internal static void AcceptNativeAnswer(this ISignInProvider provider, string answer)
    {
        if (ToAuthData(answer) is { } authData)
            provider.Succeed(authData);
        else
            provider.loginCallback?.OnError(SAPI.StatusErrorJson(StatusResult.GENERAL_ERROR).ToJsonString());
    }

    /// <summary>Nothing unless the native answer is whole and belongs to the attempt in progress.</summary>
    internal static string? ToAuthData(string answer)
    {
        if (JsonReading.Parse(answer).ToRecord<AuthData>() is not { id_token: { } token, state: { } state })
            return null;
        var (type, isValid) = PlatformManager.CheckAuthState(state);
        return isValid ? new AuthData(token, PlatformManager.GetServerState(type)).ToJson() : null;
    }
}
