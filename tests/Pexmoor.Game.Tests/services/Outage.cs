using Microsoft.AspNetCore.Http;

namespace Pexmoor.Game.Tests;

/// <summary>Makes the built-in server misbehave.</summary>
internal static class Outage
{
    /// <summary>Answers requests whose "METHOD /path" starts with the text; an empty text takes them all.</summary>
    public static void Answer(this GameDriver game, string request, string body, int status = 200) =>
        game.server.intercept = incoming =>
            $"{incoming.Method} {incoming.Path}".StartsWith(request) ? Results.Text(body, statusCode: status) : null;

    public static void Recover(this GameDriver game) => game.server.intercept = null;

    /// <summary>From now on, lists the "METHOD /path?query" of every request.</summary>
    public static List<string> Listen(this GameDriver game)
    {
        var heard = new List<string>();
        var earlier = game.server.intercept;
        game.server.intercept = incoming =>
        {
            heard.Add($"{incoming.Method} {incoming.Path}{incoming.QueryString}");
            return earlier?.Invoke(incoming);
        };
        return heard;
    }
}
