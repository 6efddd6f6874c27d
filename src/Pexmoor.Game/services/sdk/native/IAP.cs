/*
 * Forwards store requests to the native plug-in and hands its messages to callbacks kept in three
 * slots, for buying, querying and restoring. PlatformManager sets the endpoint before Init, and
 * LoginManager adds the player's token after sign-in. A buy or query returns nothing itself: its
 * outcome arrives by name at an On method, which reports it to the callback in the slot.
 */
namespace Vornhale.SDK;

/// <summary>The store, through the native plug-in.</summary>
public sealed class IAP() : NativeComponent<IAP>(ClassName, holdsHandle: true)
{
    public const string ClassName = "com.vornhale.android.iap.IapPlinthActivity";

    private EventCallback? _buyProductCallback;
    private EventCallback? _queryProductCallback;
    private Action? _queryRestoreCallback;

    /// <summary>
    /// Replaces the earlier callback, so one listener follows purchases at a time; null stops the
    /// reports.
    /// </summary>
    public void SetBuyProductCallback(EventCallback? callback) => _buyProductCallback = callback;

    public void SetQueryProductCallback(EventCallback? callback) => _queryProductCallback = callback;

    public void SetQueryRestoreCallback(Action? callback) => _queryRestoreCallback = callback;

    public void SetServerEndpoint(string url) => Call("setServerEndpoint", url);

    public void SetPlayerToken(string token) => Call("setPlayerToken", token);

    public void SetUserId(string userId) => Call("setUserId", userId);

    public void ClientConnect() => Call("clientConnect");

    public void AddProduct(string productId) => Call("addProduct", productId);

    public void QueryProduct() => Call("queryProduct");

    public string? GetProduct(string productId) => Call("getProduct", productId) as string;

    public void BuyProduct(string productId) => Call("buy", productId);

    public void Transaction() => Call("transaction");

    public void QueryRestore() => Call("queryRestore");

    public string? Restore() => Call("restore") as string;

    /// <summary>
    /// SendMessage finds these public methods by name, so renaming one silently loses its message.
    /// </summary>
    public void OnBuyProductSuccess(string receipt) => _buyProductCallback?.OnSuccess(receipt);

    public void OnBuyProductFailed(string text) => _buyProductCallback?.OnFailure(text);

    public void OnBuyProductCancel() => _buyProductCallback?.OnCancel();

    public void OnBuyProductProcess() => _buyProductCallback?.OnProcess();

    public void OnQueryProductSuccess(string code) => _queryProductCallback?.OnSuccess(code);

    public void OnQueryProductFailure(string code) => _queryProductCallback?.OnFailure(code);

    public void OnQueryProductComplete() => _queryProductCallback?.OnComplete();

    public void OnQueryRestoreComplete() => _queryRestoreCallback?.Invoke();

    /// <summary>
    /// Connects again at once, with no word to any callback.
    /// </summary>
    public void OnServiceDisconnected() => ClientConnect();
}
