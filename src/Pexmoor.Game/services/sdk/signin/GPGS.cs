/*
 * Calls the native Google Play Games activity by method name and reports sign-in through
 * loginCallback. An attempt is framed by two events: Login raises OnProcess, and the handler that
 * receives the outcome raises OnComplete last. Accepted auth data goes into currentAuthData by way
 * of AcceptNativeAnswer. The attempt's state is of type GG, as in the Google login of Auth.
 */
namespace Vornhale.SDK;

/// <summary>Google Play Games: its sign-in, achievements and leaderboards.</summary>
public sealed class GPGS() : NativeComponent<GPGS>(ClassName), ISignInProvider
{
    public const string ClassName = "com.vornhale.android.gpgs.GpgsPlinthActivity";

    public EventCallback? loginCallback { get; set; }
    public string currentAuthData { get; set; } = "";

    /// <summary>
    /// OnProcess comes before the native call, so that even an immediate answer cannot overtake it.
    /// </summary>
    public void Login()
    {
        loginCallback?.OnProcess();
        Call("login", PlatformManager.NewAuthState(AuthType.GG));
    }

    /// <summary>
    /// AcceptNativeAnswer raises OnSuccess or OnError depending on the answer's token and state,
    /// and OnComplete follows in both cases. The answer carries a token, so it is logged only
    /// through WithoutSecrets.
    /// </summary>
    public void OnSignIn(string answer)
    {
        Log.Info("GPGS OnSignIn " + DebugExtension.WithoutSecrets(answer));
        this.AcceptNativeAnswer(answer);
        loginCallback?.OnComplete();
    }

    public void OnFailure(string statusCode)
    {
        loginCallback?.OnFailure(statusCode);
        loginCallback?.OnComplete();
    }

    public void OnError(string error)
    {
        loginCallback?.OnError(error);
        loginCallback?.OnComplete();
    }

    /// <summary>
    /// Leaves currentAuthData as it was, so the last accepted auth data can still be read
    /// afterwards.
    /// </summary>
    public void Logout() => Call("logout");

    public void IdToken() => Call("idToken");

    /// <summary>
    /// The cast needs a boxed bool: a null or another type from the native side throws here,
    /// whereas the string getters below turn it into null.
    /// </summary>
    public bool IsAuthenticated() => (bool)Call("isAuthenticated")!;

    public bool IsExpired() => (bool)Call("isExpired")!;

    public string? GetAccountId() => Call("getGoogleAccountId") as string;

    public string? GetAccountName() => Call("getGoogleAccountName") as string;

    public string? GetAccountEmail() => Call("getGoogleAccountEmail") as string;

    public string? GetPlayGameName() => Call("getGooglePlayGameName") as string;

    public string? GetPlayGameId() => Call("getGooglePlayGameId") as string;

    public void AchievementShow() => Call("achievementShow");

    public void AchievementIncrease(string name, int value) => Call("achievementIncrease", name, value);

    public void AchievementUnlock(string name) => Call("achievementUnlock", name);

    public void LeaderboardShowAll() => Call("leaderboardShowAll");

    public void LeaderboardShow(string name) => Call("leaderboardShow", name);

    public void LeaderboardScore(string name, int value) => Call("leaderboardScore", name, value);
}
