/*
 * Forwards analytics, crash-report and remote-configuration calls to one native class by method
 * name, and turns its later messages into callbacks. Requests such as RemoteConfigFetch return no
 * result; an answer arrives through NativeBridge.SendMessage, which finds the On method of that
 * name and so runs the callback set at that time. PlatformManager.Init connects the component, and
 * LoginManager passes it the player's id after sign-in.
 */
using System.Text.Json;

namespace Vornhale.SDK;

/// <summary>Analytics, crash reports and remote configuration through the native plug-in.</summary>
public sealed class Firebase() : NativeComponent<Firebase>(ClassName, holdsHandle: true)
{
    public const string ClassName = "com.vornhale.android.firebase.FirebasePlinthActivity";
    public const string PLAYERPREFS_IID_TOKEN = "__iid_token";

    /// <summary>
    /// A message that comes while its callback is null is lost, so set the callback before making
    /// the request.
    /// </summary>
    public Action<string>? MessagingServiceCompleteCallback;
    public Action? RemoteConfigCompleteCallback;
    public Action? RemoteConfigFailureCallback;
    public Action<string>? RemoteConfigUpdateListener;
    public Action<string>? RemoteConfigErrorListener;
    public Action<string>? FirebaseInstallationIdCallback;

    /// <summary>
    /// The parameters cross as JSON text, and null is sent as an empty object, {}.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        Call("logEvent", eventName, JsonSerializer.Serialize(parameters ?? []));

    public void SetUserId(string userId) => Call("setUserId", userId);

    public void SetUserProperty(string key, string value) => Call("setUserProperty", key, value);

    public void SetCrashlyticsUserId(string userId) => Call("setCrashlyticsUserId", userId);

    public void MessagingServiceActivate() => Call("messagingServiceActivate");

    public void LogMessage(string message) => Call("logMessage", message);

    /// <summary>
    /// Reads the token stored in Prefs without asking the native side; it is empty while none is
    /// stored.
    /// </summary>
    public string GetMessagingServiceToken() => Prefs.Get(PLAYERPREFS_IID_TOKEN, "");

    /// <summary>Topics are not the plug-in's business on Android; <see cref="SNS"/> subscribes to them.</summary>
    public void SubscribeToTopic(string topic) { }

    public void LogException(string arrayFrame, string modelName, string modelReason) =>
        Call("logException", arrayFrame, $"{modelName} : {modelReason}");

    /// <summary>A value of any other type than these six is not sent.</summary>
    public void SetCustomKey(string key, object value)
    {
        // The boxed type decides, with no widening: 5 goes out as an int and 5L as a long, while a
        // decimal or null matches no case and is dropped.
        switch (value)
        {
            case int typed:
                SetCustomKeyInt(key, typed);
                break;
            case long typed:
                SetCustomKeyLong(key, typed);
                break;
            case float typed:
                SetCustomKeyFloat(key, typed);
                break;
            case double typed:
                SetCustomKeyDouble(key, typed);
                break;
            case string typed:
                SetCustomKeyString(key, typed);
                break;
            case bool typed:
                SetCustomKeyBool(key, typed);
                break;
        }
    }

    public void SetCustomKeyInt(string key, int value) => Call("setCustomKeyInt", key, value);

    public void SetCustomKeyLong(string key, long value) => Call("setCustomKeyLong", key, value);

    public void SetCustomKeyFloat(string key, float value) => Call("setCustomKeyFloat", key, value);

    public void SetCustomKeyDouble(string key, double value) => Call("setCustomKeyDouble", key, value);

    public void SetCustomKeyString(string key, string value) => Call("setCustomKeyString", key, value);

    public void SetCustomKeyBool(string key, bool value) => Call("setCustomKeyBool", key, value);

    public void RemoteConfigActivate() => Call("remoteConfigActivate");

    public void RemoteConfigFetch() => Call("remoteConfigFetch");

    public void RemoteConfigListen() => Call("remoteConfigListen");

    public string? GetRemoteString(string key) => Call("getRemoteString", key) as string;

    /// <summary>
    /// The casts in these getters unbox, so the native side must return the exact type: a boxed int
    /// does not pass as a long, and null throws.
    /// </summary>
    public bool GetRemoteBoolean(string key) => (bool)Call("getRemoteBoolean", key)!;

    public double GetRemoteDouble(string key) => (double)Call("getRemoteDouble", key)!;

    public long GetRemoteLong(string key) => (long)Call("getRemoteLong", key)!;

    public void TryGetFirebaseInstallationId() => Call("tryGetFirebaseInstallationId");

    public int IsGooglePlayServicesAvailable() => (int)Call("isGooglePlayServicesAvailable")!;

    /// <summary>
    /// The native side reaches these methods by name through reflection, so each must stay public,
    /// keep its name and have no overload; a renamed one would drop its messages without an error.
    /// </summary>
    public void OnMessagingServiceCompleteCallback(string token) => MessagingServiceCompleteCallback?.Invoke(token);

    public void OnRemoteConfigCompleteCallback() => RemoteConfigCompleteCallback?.Invoke();

    public void OnRemoteConfigFailureCallback() => RemoteConfigFailureCallback?.Invoke();

    public void OnRemoteConfigUpdateListener(string keys) => RemoteConfigUpdateListener?.Invoke(keys);

    public void OnRemoteConfigErrorListener(string error) => RemoteConfigErrorListener?.Invoke(error);

    public void OnFirebaseInstallationIdCallback(string id) => FirebaseInstallationIdCallback?.Invoke(id);
}
