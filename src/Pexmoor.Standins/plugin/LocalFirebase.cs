/*
 * Maps a method name to an entry in the analytics file, a message to the game's receiver or a
 * fixed value, and throws for an unknown name. setSceneObject must come before the calls that
 * answer by message.
 */
namespace Pexmoor.Standins;

/// <summary>Sends analytics and crash reports to a file. Its remote configuration is empty.</summary>
internal sealed class LocalFirebase : LocalClass
{
    private const int SERVICES_AVAILABLE = 0;

    /// <summary>
    /// Each arm is boxed with its own type, so 0L stays a long and 0.0 a double; changing a literal
    /// would break a caller that unboxes it.
    /// </summary>
    protected override object? Call(string method, object[] arguments) => method switch
    {
        "logEvent" or "logMessage" or "logException" or "setUserId" or "setUserProperty" or "setCrashlyticsUserId"
            or "setCustomKeyInt" or "setCustomKeyLong" or "setCustomKeyFloat" or "setCustomKeyDouble"
            or "setCustomKeyString" or "setCustomKeyBool" => Report("firebase", method, arguments),
        "messagingServiceActivate" => Send(nameof(Firebase.OnMessagingServiceCompleteCallback), Device.id),
        "tryGetFirebaseInstallationId" => Send(nameof(Firebase.OnFirebaseInstallationIdCallback), Device.id),
        "remoteConfigActivate" or "remoteConfigFetch" => Send(nameof(Firebase.OnRemoteConfigCompleteCallback)),
        "remoteConfigListen" => null,
        "getRemoteString" => "",
        "getRemoteBoolean" => false,
        "getRemoteDouble" => 0.0,
        "getRemoteLong" => 0L,
        "isGooglePlayServicesAvailable" => SERVICES_AVAILABLE,
        _ => throw NoSuchMethod(method),
    };
}
