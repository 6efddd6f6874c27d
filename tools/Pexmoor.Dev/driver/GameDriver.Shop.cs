using System.Net.Http;
using System.Text.Json.Nodes;

namespace Pexmoor.Dev;

public sealed partial class GameDriver
{
    /// <summary>
    /// The signed-in player's receipts that the server lists as "purchasing" (paid, not consumed) or "purchased",
    /// asked behind the game's back so that it hears no answer.
    /// </summary>
    public static int CountReceipts(string list)
    {
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, SAPI.GetUrl($"/receipt/{list}"));
        foreach (var (name, value) in SAPI.CreateTokenSessionHeader(LoginManager.instance.token, withSession: true))
            request.Headers.Add(name, value);
        var text = client.Send(request).Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return (JsonNode.Parse(text) as JsonArray)?.Count ?? -1;
    }
}
