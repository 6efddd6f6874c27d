/*
 * Runs the web sign-in for Google and Apple through the native activity and reports to a single
 * callback that both share. Either login goes through the private Login, which makes a state for
 * the attempt and passes it to the native method. OnSuccessAuthWeb accepts an answer only if
 * ToAuthData finds a token and a state that passes PlatformManager's check. The callback has to be
 * set before the login whose outcome it is to receive.
 */
namespace Vornhale.SDK;

/// <summary>Sign-in with Google or Apple through a web page.</summary>
public sealed class Auth() : NativeComponent<Auth>(ClassName)
{
    public const string ClassName = "com.vornhale.android.auth.AuthPlinthActivity";
    public const string AUTH_STATE_GOOGLE = "__auth_state_google";
    public const string AUTH_STATE_APPLE = "__auth_state_apple";

    private EventCallback? _loginCallback;

    public void SetLoginCallback(EventCallback? callback) => _loginCallback = callback;

    /// <summary>
    /// The path is appended as it stands, so serverUrl must come without a closing slash.
    /// </summary>
    public void SetAppleTokenEndpoint(string serverUrl) => Call("setAppleTokenEndpoint", serverUrl + "/auth/token");

    /// <summary>
    /// Gives null when the native side returns anything but a string.
    /// </summary>
    public string? getAuthorizationState(string key) => Call("getAuthorizationState", key) as string;

    public void LoginGoogle() => Login(AuthType.GG, AUTH_STATE_GOOGLE, "authWebGoogle");

    public void LoginAppleId() => Login(AuthType.AP, AUTH_STATE_APPLE, "authWebApple");

    public void LogoutGoogle() => Call("clearAuthorizationState", AUTH_STATE_GOOGLE);

    public void LogoutAppleId() => Call("clearAuthorizationState", AUTH_STATE_APPLE);

    /// <summary>
    /// ToAuthData gives null for several reasons, so the answer is parsed again to tell them apart:
    /// text that is no JSON object is INVALID_RESULT, while an object with a missing token, or a
    /// missing or rejected state, is INVALID_AUTH_STATE.
    /// </summary>
    public void OnSuccessAuthWeb(string answer)
    {
        if (SignInProviders.ToAuthData(answer) is { } authData)
            _loginCallback?.OnSuccess(authData);
        else
            _loginCallback?.OnError(SAPI.TryParseJObject(answer) == null ? "INVALID_RESULT" : "INVALID_AUTH_STATE");
    }

    public void OnErrorAuthWeb(string error) => _loginCallback?.OnError(error);

    public void OnFailureAuthWeb(string error) => _loginCallback?.OnFailure(error);

    public void OnCancelAuthWeb() => _loginCallback?.OnCancel();

    public void OnCompleteAuthWeb() => _loginCallback?.OnComplete();

    public void OnProcessAuthWeb() => _loginCallback?.OnProcess();

    private void Login(AuthType type, string stateKey, string method)
    {
        var state = PlatformManager.NewAuthState(type);
        var last = getAuthorizationState(stateKey);
        Log.Info("lastAuthResponseState " + DebugExtension.WithoutSecrets(last));
        // A state that the native side still holds under this key is handed to PlatformManager
        // after the new one was made; the native call below gets the new one all the same.
        if (!string.IsNullOrEmpty(last))
            PlatformManager.SetAuthState(last);
        Call(method, state);
    }
}
