namespace Pexmoor.Standins;

/// <summary>Stands in for the sign-ins that go through a web page. It keeps no state between them.</summary>
internal sealed class LocalWebAuth(LocalStore store) : LocalSignIn(store)
{
    protected override object? Call(string method, object[] arguments) => method switch
    {
        "authWebGoogle" => SignIn(AuthType.GG, "Google", (string)arguments[0]),
        "authWebApple" => SignIn(AuthType.AP, "Apple", (string)arguments[0]),
        "getAuthorizationState" => "",
        "clearAuthorizationState" => SignOut(),
        "setAppleTokenEndpoint" => null,
        _ => throw NoSuchMethod(method),
    };

    private object? SignIn(AuthType type, string title, string state) => SignIn(
        type, title, state, nameof(Auth.OnSuccessAuthWeb), nameof(Auth.OnCancelAuthWeb), nameof(Auth.OnFailureAuthWeb));
}
