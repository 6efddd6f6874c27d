/*
 * Sends push registration and topic requests as JSON posts to the platform server. The public
 * request methods build their own body and hand it to Post, which adds the user string, queues the
 * request on this component's communicator and starts a task to send it. The server address is
 * static and starts empty, so SetServerEndpoint has to run before the first request; the URL is
 * built at queueing, so a later change touches only later requests.
 */
using System.Text.Json.Nodes;

namespace Vornhale.SDK;

/// <summary>Registers the device for push messages with the platform server.</summary>
public sealed class SNS : SdkComponent<SNS>
{
    private readonly WebCommunicator _web = new();

    public static string serverEndpoint { get; private set; } = "";

    public void SetServerEndpoint(string url) => serverEndpoint = url;

    public static string GetUrl(string path) => serverEndpoint + path;

    public void PushRegister(string mobileApp, string deviceToken, Answer? success, Action? complete) =>
        Post("/push/register", new JsonObject { ["token"] = deviceToken, ["app"] = mobileApp }, success, complete);

    public void TopicSubscribe(string mobileApp, string deviceArn, Answer? success, Action? complete) =>
        Post("/push/subscribe", new JsonObject { ["arn"] = deviceArn, ["app"] = mobileApp }, success, complete);

    public void TopicUnsubscribe(string subscribeArn, Answer? success, Action? complete) =>
        Post("/push/unsubscribe", new JsonObject { ["arn"] = subscribeArn }, success, complete);

    /// <summary>
    /// Three fields joined by bars, the environment in lower case: a device "abc" in environment
    /// "DEV" with a French system gives "abc|dev|fr-fr".
    /// </summary>
    public static string GetCustomUserData() =>
        $"{Device.id}|{PlatformManager.ENVIRONMENT.ToLowerInvariant()}|"
        + SystemLanguageToLocale(DeviceInfo.systemLanguage);

    /// <summary>
    /// A language without an arm of its own, English included, becomes "en-us".
    /// </summary>
    public static string SystemLanguageToLocale(SystemLanguage language) => language switch
    {
        SystemLanguage.French => "fr-fr",
        SystemLanguage.German => "de-de",
        SystemLanguage.Italian => "it-it",
        SystemLanguage.Japanese => "ja-jp",
        SystemLanguage.Korean => "ko-kr",
        SystemLanguage.Portuguese => "pt-pt",
        SystemLanguage.Spanish => "es-es",
        SystemLanguage.ChineseSimplified => "zh-cn",
        SystemLanguage.ChineseTraditional => "zh-tw",
        _ => "en-us",
    };

    private void Post(string path, JsonObject body, Answer? success, Action? complete)
    {
        body["user"] = GetCustomUserData();
        _web.Post(GetUrl(path))
            .SetBody(body.ToJsonString())
            .SetOnSuccess(text =>
            {
                // A reply that does not parse as a JSON object skips success and still runs
                // complete, just as a failed request does.
                if (SAPI.TryParseJObject(text) is { } reply)
                    success?.Invoke(reply);
                complete?.Invoke();
            })
            .SetOnError(_ => complete?.Invoke());
        // RequestProcess sends a single request, so each one queued here needs a task of its own.
        StartTask(_web.RequestProcess());
    }
}
