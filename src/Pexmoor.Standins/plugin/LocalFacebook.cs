namespace Pexmoor.Standins;

/// <summary>Stands in for Facebook. App events go to the analytics file.</summary>
internal sealed class LocalFacebook(LocalStore store) : LocalSignIn(store)
{
    /// <summary>A purchase's id, title, description and currency; its token, further on, is not written down.</summary>
    private const int PUBLIC_PURCHASE_DETAILS = 4;

    protected override object? Call(string method, object[] arguments) => method switch
    {
        "login" => SignIn(AuthType.FB, "Facebook", (string)arguments[0],
            nameof(Facebook.OnSignInFacebook), nameof(Facebook.OnCancelFacebook), nameof(Facebook.OnFailureFacebook)),
        "logout" => SignOut(),
        "logEvent" => Report("facebook", method, arguments),
        "logPurchase" => Report("facebook", method, arguments[..PUBLIC_PURCHASE_DETAILS]),
        _ => throw NoSuchMethod(method),
    };
}
