namespace Vornhale.SDK;

/// <summary>Sign in with Apple. It has no native side on Android, so an attempt is never answered there.</summary>
public sealed class AppleId : SdkComponent<AppleId>, ISignInProvider
{
    public EventCallback? loginCallback { get; set; }
    public string currentAuthData { get; set; } = "";

    public bool AvailableCheck() => false;

    public void Login() => PlatformManager.NewAuthState(AuthType.AP);

    public void Logout() { }

    public void OnSignInAppleId(string answer) => this.AcceptNativeAnswer(answer);

    public void OnFailureAppleId(string statusCode) => loginCallback?.OnFailure(statusCode);

    public void OnErrorAppleId(string error) => loginCallback?.OnError(error);
}
