/*
 * Checks requests for the server time against a small local HTTP server. Two rounds of two callers
 * meet a server that answers just twice, so both callers of a round must share one answer. The
 * first answer is a web page and counts as a failure, and the second is a date.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pexmoor.Game.Tests;

public sealed class ServerTimeRequestTests
{
    [Fact]
    public void CallersShareAnAnswerAndOneThatIsNoDateIsAFailure() => Scenario.Run(game =>
    {
        // Port 0 lets the system choose a free port, which the service address then takes over.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        PlatformManager.serviceUrl = $"http://{server.LocalEndpoint}";
        Task.Run(() => Answer(server, "<html>Sign in to this network</html>", "2026-03-02T18:00:00+09:00"));

        List<string> outcomes = [];
        for (int round = 0; round < 2; round++)
        {
            for (int caller = 0; caller < 2; caller++)
                Utility.RequestUniversalServerTime(time => outcomes.Add($"{time:HH:mmK}"), () => outcomes.Add("failed"));
            game.Step(2);
        }
        // 18:00 at +09:00 is 09:00 in UTC. The trailing Z shows that callers get UTC and not the
        // server's offset.
        Assert.Equal(["failed", "failed", "09:00Z", "09:00Z"], outcomes);
    });

    private static void Answer(TcpListener server, params string[] bodies)
    {
        foreach (string body in bodies)
        {
            using var socket = server.AcceptSocket();
            socket.Receive(new byte[4096]);
            // The reply gives no length, so closing the connection is what marks the end of the
            // body.
            socket.Send(Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{body}"));
        }
    }
}
