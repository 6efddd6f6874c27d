/*
 * Signs in without any native call: Login makes a signed token, wraps it with the server state for
 * VH and reports success before it returns. The callback therefore has to be set before Login,
 * which raises OnProcess, OnSuccess and OnComplete in that order.
 */
using System.Text.Json.Nodes;

namespace Vornhale.SDK;

/// <summary>Signs in as this device, with a token that it makes itself. The answer comes at once.</summary>
public sealed class Guest : SdkComponent<Guest>, ISignInProvider
{
    public EventCallback? loginCallback { get; set; }
    public string currentAuthData { get; set; } = "";

    public void Login()
    {
        loginCallback?.OnProcess();
        this.Succeed(new AuthData(CreateIdToken(), PlatformManager.GetServerState(AuthType.VH)).ToJson());
        loginCallback?.OnComplete();
    }

    public static string CreateIdToken()
    {
        // The name is a new GUID on each call, so two tokens from one device differ; the device
        // identifier is the claim that ties them together.
        var claims = new JsonObject
        {
            ["sub"] = "guestlogin",
            ["application_id"] = PlatformManager.applicationId,
            ["name"] = Guid.NewGuid().ToString(),
            ["device_unique_identifier"] = Device.id,
            ["platform"] = nameof(AuthType.VH),
            ["environment"] = PlatformManager.ENVIRONMENT,
            ["locale"] = Utils.getLocale(),
            ["exp"] = JsonWebToken.ExpiryFrom(Clock.utcNow),
        };
        // The signed token is returned percent-encoded, so an "=" in it would read "%3D".
        return Uri.EscapeDataString(JsonWebToken.Sign(claims, SAPI.GetJwtKey()));
    }
}
