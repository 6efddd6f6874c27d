namespace Common;

/// <summary>Signs the player in to the platform with one of the providers, and holds who they are.</summary>
public sealed partial class LoginManager : Component
{
    private const float LOGIN_TIMEOUT_SECONDS = 35;

    private static readonly AuthType[] PROVIDERS = [AuthType.VH, AuthType.GG, AuthType.AG, AuthType.FB, AuthType.AP];

    private Action<bool, string>? _loginCallback;
    private FrameTask? _loginTimeout;
    private int _attempt;
    private string _lid = "";

    public static LoginManager instance { get; private set; } = null!;
    public static AuthType lastTriedPlatformType => instance.OrNull()?.curLoginPlatform ?? AuthType.NL;

    public bool isInit { get; private set; }
    public AuthType curLoginPlatform { get; private set; }
    public Player? cachedPlayerData { get; private set; }

    public bool HasPlayer => cachedPlayerData != null;
    public bool IsDormant => cachedPlayerData?.is_dormant == true;
    public string pid => cachedPlayerData?.pid ?? "";
    public string token => cachedPlayerData?.token ?? "";
    public string sid => cachedPlayerData?.sid ?? "";
    public string uid => _lid.Length > 0 ? _lid : sid;

    public bool IsLogin() => HasPlayer;

    protected override void Wake() => instance = instance.OrNull() ?? this;

    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        RouteToLink();
    }

    public static string GetAuthData(AuthType type) => Provider(type)?.currentAuthData ?? "";

    /// <summary>Calls back with true and the auth data, or with false and what went wrong.</summary>
    public void Login(AuthType loginType, Action<bool, string> callback)
    {
        _attempt++;
        StopTask(_loginTimeout);
        curLoginPlatform = loginType;
        RegistLoginCallback(callback);
        if (!Device.isOnline)
        {
            LoginFailed("network not reachable");
            return;
        }

        _loginTimeout = StartTask(CoLoginTimeout(LOGIN_TIMEOUT_SECONDS));
        if (Provider(loginType) is { } provider)
            provider.Login();
        else
            Log.Error($"지원하지 않는 로그인 플랫폼 : {loginType}");
    }

    /// <summary>
    /// Only the provider being tried is listened to, so a late word from an earlier one goes unheard.
    /// </summary>
    private void RegistLoginCallback(Action<bool, string> callback)
    {
        ReleaseLoginCallback();
        _loginCallback = callback;
        Provider(curLoginPlatform)?.SetLoginCallback(new EventCallback
        {
            success = LoginSuccess,
            failure = LoginFailed,
            error = LoginFailed,
            cancel = () => LoginFailed(""),
        });
    }

    private void ReleaseLoginCallback()
    {
        _loginCallback = null;
        Route(null);
    }

    private IEnumerator CoLoginTimeout(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        _loginTimeout = null;
        LoginFailed("timeout");
    }

    /// <summary>
    /// A token check that the server refuses, or that cannot reach it, fails at once, so that the start goes on
    /// without waiting; only one that the server never answers is left to the time-out.
    /// </summary>
    private void LoginSuccess(string authData)
    {
        var attempt = _attempt;
        SAPI.Instance.IdTokenInfo(authData, answer =>
        {
            if (attempt != _attempt)
                return;
            if (answer.ToRecord<Player>() is { token.Length: > 0 } player)
                Welcome(player, authData);
            else
                LoginFailed("Player is null");
        }, refusal =>
        {
            if (attempt == _attempt && !SAPI.IsUnanswered(refusal))
                LoginFailed(refusal.Text("reason") ?? refusal.Text("status") ?? "");
        });
    }

    private void Welcome(Player player, string authData)
    {
        cachedPlayerData = player;
        ProfileManager.authType = curLoginPlatform;
        IAP.Instance.SetPlayerToken(token);
        Firebase.Instance.SetCrashlyticsUserId(pid);

        var callback = _loginCallback;
        ReleaseLoginCallback();
        StopTask(_loginTimeout);
        callback?.Invoke(true, authData);
        Infra.UpdateAccountInfo(() => _lid = Infra.FindLinkedServiceId(sid));
    }

    /// <summary>The time-out stops first, because the callback may start the next attempt with its own.</summary>
    private void LoginFailed(string reason)
    {
        StopTask(_loginTimeout);
        _loginCallback?.Invoke(false, reason);
    }

    private static void Route(EventCallback? routing)
    {
        foreach (var type in PROVIDERS)
            Provider(type)?.SetLoginCallback(routing);
    }

    private static ISignInProvider? Provider(AuthType type) => type switch
    {
        AuthType.VH => Guest.Instance,
        AuthType.GG => GPGS.Instance,
        AuthType.AG => GameCenter.Instance,
        AuthType.FB => Facebook.Instance,
        AuthType.AP => AppleId.Instance,
        _ => null,
    };
}
