/*
 * Sets up the SDK's plug-in components on the carrier object and holds the static state around
 * them: server address, application id, plug-in list and current sign-in attempt. The address and
 * test mode must be set before Init, which hands the address to the plug-ins once. For a sign-in,
 * NewAuthState issues a state text, and CheckAuthState compares the one that comes back with it.
 * The policy methods keep the time of consent in Prefs, and the last helpers read an archive entry
 * and an id from XML.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Vornhale.SDK;

/// <summary>The SDK's frame: sets up the carrier object and keeps the state of the sign-in in progress.</summary>
public static class PlatformManager
{
    public const string CARRIER_NAME = "VHP3";
    public const string NO_APPLICATION_ID = "000000000";
    public const string PLAYERPREFS_POLICY_TIME_KEY = "__policy_time";
    public const string PLAYERPREFS_PRIVACY_KEY = "__privacy";
    public const string PLAYERPREFS_RESTRICT_KEY = "__restrict";

    /// <summary>The platform that the server is told the game runs on; it knows only phones.</summary>
    public const string ENVIRONMENT = "Android";

    /// <summary>
    /// Two days: consent given 49 hours ago is due again, as is one with no readable time.
    /// </summary>
    private const int EXPIRE_SECONDS = 172800;
    private const int MIN_NONCE = 10000;
    private const int NONCE_LIMIT = 99999;

    public static string serviceUrl { get; set; } = "";
    public static string testUrl { get; private set; } = "";
    public static bool testMode { get; set; }
    public static string applicationId { get; private set; } = NO_APPLICATION_ID;
    public static List<string> plugins { get; private set; } = [];
    public static (AuthType type, string nonce) CursorAuthTuple { get; private set; } = (AuthType.NL, "");

    /// <summary>
    /// The type's number followed by the nonce: GG is 2, so nonce 054321 gives "2054321".
    /// SetAuthState relies on the type being one digit.
    /// </summary>
    private static string currentAuthState => $"{(int)CursorAuthTuple.type}{CursorAuthTuple.nonce}";

    public static void Init(SceneObject? carrier)
    {
        applicationId = ReadApplicationId();
        plugins = [];
        if (carrier == null)
        {
            Log.Info($"씬 오브젝트를 찾을 수 없습니다. {nameof(PlatformManager)}.{nameof(Init)}");
            return;
        }

        var url = GetServerUrl();
        AddPlugin<Core>(carrier);
        AddPlugin<SAPI>(carrier, client =>
        {
            client.SetServerEndpoint(url);
            client.Init();
        });
        AddPlugin<Firebase>(carrier, firebase => Connect(firebase));
        AddPlugin<Facebook>(carrier, facebook => Connect(facebook));
        AddPlugin<Guest>(carrier);
        AddPlugin<IAP>(carrier, store => Connect(store, () => store.SetServerEndpoint(url)));
        AddPlugin<Auth>(carrier, auth => Connect(auth, () => auth.SetAppleTokenEndpoint(url)));
        AddPlugin<SNS>(carrier, push => push.SetServerEndpoint(url));
        AddPlugin<GPGS>(carrier, games => Connect(games));

        var mode = testMode ? $"test mode ({testUrl})" : "service mode";
        Log.Info($"[VHSDK] {mode}, application {applicationId}, carrier {carrier.name}, "
            + $"{plugins.Count} plug-ins: {string.Join(", ", plugins)}");

        // The object name goes first because native messages are delivered by it, and settings
        // such as the endpoint are made before the bridge starts.
        void Connect(INativeReceiver bridge, Action? configure = null)
        {
            bridge.SetSceneObject(carrier.name);
            configure?.Invoke();
            bridge.Init();
        }
    }

    public static string GetServerUrl() => testMode ? testUrl : serviceUrl;

    public static void SetTestUrl(string url) => testUrl = url;

    public static string GetApplicationId() => applicationId;

    /// <summary>
    /// A null or non-text answer gives NO_APPLICATION_ID, but without a plug-in the call throws
    /// NativeException, which also ends Init.
    /// </summary>
    public static string ReadApplicationId() =>
        NativeBridge.Call(Core.ClassName, "getApplicationId") as string ?? NO_APPLICATION_ID;

    public static void AddPlugin<T>(SceneObject carrier, Action<T>? setUp = null) where T : Component
    {
        // A component that the carrier lacks is skipped and stays out of the list, so IsPlugin is
        // false for it. Listing comes last, so it also means that set-up did not throw.
        if (carrier.GetComponent<T>() is not { } plugin)
            return;
        setUp?.Invoke(plugin);
        plugins.Add(typeof(T).Name);
    }

    public static bool IsPlugin<T>() => plugins.Contains(typeof(T).Name);

    /// <summary>Starts a sign-in attempt; the answer of any earlier one no longer checks.</summary>
    public static string NewAuthState(AuthType type)
    {
        // The upper limit is exclusive, so the nonce is 0 and a number from 10000 to 99998; NL
        // gets none.
        var nonce = type == AuthType.NL ? "" : $"0{RandomNumberGenerator.GetInt32(MIN_NONCE, NONCE_LIMIT)}";
        CursorAuthTuple = (type, nonce);
        return currentAuthState;
    }

    /// <summary>
    /// Splits the text that currentAuthState builds: "2054321" becomes GG and "054321". The text
    /// needs at least one character, because an empty one throws.
    /// </summary>
    public static void SetAuthState(string state) =>
        CursorAuthTuple = (Enum.TryParse(state[..1], true, out AuthType type) ? type : AuthType.NL, state[1..]);

    public static (AuthType type, bool isValid) CheckAuthState(string? state)
    {
        var type = CursorAuthTuple.type;
        // AP, GG and FB must return the exact state text. VH passes without one, while NL and AG
        // never pass.
        var isCompared = type is AuthType.AP or AuthType.GG or AuthType.FB;
        var isValid = isCompared ? state == currentAuthState : type == AuthType.VH;
        Log.Info($"[VHP] AuthState {type} {(isValid ? "matches" : "does not match")}");
        return (type, isValid);
    }

    public static string GetServerState(AuthType type) => Convert.ToBase64String(
        JsonSerializer.SerializeToUtf8Bytes(new State(applicationId, Device.id, ENVIRONMENT, type.ToString())));

    /// <summary>Whether the policy consent is due again.</summary>
    public static bool PolicyUpdateCheck() =>
        ParseTime(Prefs.Get(PLAYERPREFS_POLICY_TIME_KEY, "")) is not { } agreed
        || agreed < Clock.utcNow.AddSeconds(-EXPIRE_SECONDS);

    public static void SetPolicyUpdate(JsonObject? result)
    {
        Prefs.Set(PLAYERPREFS_POLICY_TIME_KEY, Clock.utcNow.ToString("s"));
        // A missing or unreadable time is null, which does not compare as later, so the key is
        // deleted.
        if (ParseTime(result.Text("ldu_time")) > DateTime.UnixEpoch)
            Prefs.Set(PLAYERPREFS_PRIVACY_KEY, Device.id);
        else
            Prefs.Delete(PLAYERPREFS_PRIVACY_KEY);
    }

    public static Stream? OpenFileInZipFile(string archivePath, string fileName)
    {
        if (!File.Exists(archivePath))
            return null;
        using var archive = ZipFile.OpenRead(archivePath);
        using var packed = archive.Entries.FirstOrDefault(entry => entry.Name == fileName)?.Open();
        if (packed == null)
            return null;

        // The entry cannot be read once the archive is disposed on return, so it is copied out,
        // and the position goes back to 0 for the caller, who owns the stream.
        var content = new MemoryStream();
        packed.CopyTo(content);
        content.Position = 0;
        return content;
    }

    public static string FindApplicationIdFromXmlText(string text) =>
        XDocument.Parse(text).Element("resources")?.Elements()
            .FirstOrDefault(element => element.Attribute("name")?.Value == "application_id")?.Value
        ?? NO_APPLICATION_ID;

    /// <summary>
    /// A text with an offset is turned into UTC; one without is taken as it stands, which suits the
    /// UTC time that SetPolicyUpdate writes.
    /// </summary>
    private static DateTime? ParseTime(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : null;
}
