/*
 * Forwards Facebook sign-in and app events to the native activity and reports sign-in outcomes
 * through loginCallback. Login sends a new state along, and OnSignInFacebook has
 * AcceptNativeAnswer check the state that comes back. Accepted auth data is stored in
 * currentAuthData before the callback hears of it, so it is kept even when no callback is set.
 */
using System.Text.Json;

namespace Vornhale.SDK;

/// <summary>Facebook's sign-in and app events.</summary>
public sealed class Facebook() : NativeComponent<Facebook>(ClassName), ISignInProvider
{
    public const string ClassName = "com.vornhale.android.facebook.FacebookPlinthActivity";

    public EventCallback? loginCallback { get; set; }
    public string currentAuthData { get; set; } = "";

    public void Login() => Call("login", PlatformManager.NewAuthState(AuthType.FB));

    public void Logout() => Call("logout");

    /// <summary>
    /// The parameters cross to the native side as JSON text; null is sent as an empty object, "{}".
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        Call("logEvent", eventName, JsonSerializer.Serialize(parameters ?? []));

    /// <summary>
    /// The native method takes these by position, so their order and types must match its own.
    /// </summary>
    public void LogPurchase(
        string productId, string title, string description, string currency, string packageName, string purchaseToken,
        long purchaseTime, long priceMicros) =>
        Call("logPurchase", productId, title, description, currency, packageName, purchaseToken, purchaseTime,
            priceMicros);

    /// <summary>
    /// A rejected answer reaches OnError as a general-error status in JSON, not as the text
    /// received.
    /// </summary>
    public void OnSignInFacebook(string answer) => this.AcceptNativeAnswer(answer);

    public void OnCancelFacebook() => loginCallback?.OnCancel();

    public void OnFailureFacebook(string statusCode) => loginCallback?.OnFailure(statusCode);

    public void OnErrorFacebook(string error) => loginCallback?.OnError(error);
}
