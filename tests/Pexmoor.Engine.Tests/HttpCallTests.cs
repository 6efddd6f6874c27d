/*
 * Checks web requests against a real listener on the loopback address. A test starts AnswerOnce on
 * another thread, sends its call from the test thread and runs a frame with Step, after which it
 * reads the result. The constructor starts the listener before a test asks for its address, and
 * Dispose closes it before the base class cleans up.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pexmoor.Engine.Tests;

public sealed class HttpCallTests : EngineTest
{
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public HttpCallTests()
    {
        _server.Start();
        Clock.Simulate(DateTime.UtcNow);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, which LocalEndpoint gives once Start has run.
    /// </summary>
    private string address => $"http://{_server.LocalEndpoint}/path?q=1";

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(504, false)]
    public async Task TheAnswerComesInTheNextFrame(int status, bool isSuccess)
    {
        var request = Task.Run(() => AnswerOnce(status, "안녕", until: "{ping}"));
        int callbacks = 0;
        var call = HttpCall.Post(address, "{ping}").Header("Content-Type", "application/json").Header("Token", "t")
            .Send(_ => callbacks++);
        Assert.False(call.isDone);
        Step();

        Assert.Equal((1, status, "안녕"), (callbacks, call.statusCode, call.text));
        Assert.Equal((isSuccess, !isSuccess, false), (call.isSuccess, call.isHttpError, call.isConnectionError));
        string sent = await request;
        Assert.StartsWith("POST /path?q=1 ", sent);
        Assert.Contains("\r\nContent-Type: application/json\r\n", sent);
        Assert.Contains("\r\nToken: t\r\n", sent);
    }

    [Fact]
    public void SilenceAndNonsenseAreConnectionErrors()
    {
        // The first call does connect, as the listener queues it, but nobody accepts or answers
        // it, so its 0.05 seconds run out.
        HttpCall[] calls =
        [
            HttpCall.Get(address).Timeout(0.05f).Send(),
            HttpCall.Get("no address").Send(),
            HttpCall.Get("file:///etc/passwd").Send(),
        ];
        Step();
        Assert.All(calls, call => Assert.True(call is { isConnectionError: true, isSuccess: false, bytes: [] }));
        Assert.Equal("Request timeout", calls[0].error);
    }

    private string AnswerOnce(int status, string body, string until)
    {
        using var socket = _server.AcceptSocket();
        string request = "";
        var buffer = new byte[1024];
        while (!request.EndsWith(until) && socket.Receive(buffer) is > 0 and var count)
            request += Encoding.UTF8.GetString(buffer, 0, count);
        // No Content-Length is sent, so the body ends where the socket closes on return.
        socket.Send(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} Said\r\nConnection: close\r\n\r\n{body}"));
        return request;
    }
}
