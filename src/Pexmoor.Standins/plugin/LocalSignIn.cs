using System.Text.Json.Nodes;

namespace Pexmoor.Standins;

/// <summary>
/// A sign-in provider whose accounts are just names: the same name is the same account on any device.
/// </summary>
internal abstract class LocalSignIn(LocalStore store) : LocalClass
{
    /// <summary>Empty while nobody is signed in.</summary>
    protected string account { get; private set; } = "";

    protected object? SignOut() => Do(() => account = "");

    /// <summary>
    /// Until the game is signed in this fails without asking, so that a start goes on as a guest at once.
    /// </summary>
    protected object? SignIn(AuthType type, string title, string state, string success, string cancel, string failure)
    {
        if (!store.isPlayerSignedIn)
            return Send(failure, "SIGN_IN_REQUIRED");

        return Do(() => Prompts.SignIn(title,
            onSignIn: name =>
            {
                account = name;
                Send(success, new AuthData(IdentityToken(type, name), state).ToJson());
            },
            onCancel: () => Send(cancel, "CANCELED"),
            onFail: () => Send(failure, "SIGN_IN_FAILED")));
    }

    private static string IdentityToken(AuthType type, string name) => JsonWebToken.Sign(
        new JsonObject
        {
            ["sub"] = name,
            ["application_id"] = PlatformSecrets.current.applicationId,
            ["platform"] = type.ToString(),
            ["exp"] = JsonWebToken.ExpiryFrom(Clock.utcNow),
        },
        PlatformSecrets.current.signingSecret);
}
