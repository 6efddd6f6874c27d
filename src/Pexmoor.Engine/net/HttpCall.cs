using System.Net.Http;
using System.Text;
using System.Threading;

namespace Pexmoor.Engine;

/// <summary>
/// One HTTP exchange: <c>yield return call.Send();</c> and then read the answer, which arrives at the start of a
/// frame. On a stepped clock that is always the next frame, so that the same seed gives the same run.
/// </summary>
[NotCloned]
public sealed class HttpCall : IWait
{
    private sealed record Answer(int statusCode, byte[] bytes, string? error);

    /// <summary>The error of an exchange that had no answer within its time-out.</summary>
    public const string TIMEOUT_ERROR = "Request timeout";

    private const float DEFAULT_TIMEOUT = 60;
    private const int FIRST_ERROR_STATUS = 400;

    // A proxy from the environment must not come between the game and a server on this machine.
    private static readonly HttpClient _localClient = MakeClient(useProxy: false);
    private static readonly HttpClient _client = MakeClient(useProxy: true);
    private static readonly List<HttpCall> _inFlight = [];

    private readonly string _method;
    private readonly byte[]? _body;
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private float _timeout = DEFAULT_TIMEOUT;
    private Task<Answer>? _exchange;
    private Answer? _answer;
    private Action<HttpCall>? _onDone;

    static HttpCall() => Loop.Add(LoopPhase.FrameStart, DeliverAnswers);

    public HttpCall(string method, string url, byte[]? body = null)
    {
        _method = method;
        this.url = url;
        _body = body;
    }

    public string url { get; }

    public bool isDone => _answer is not null;

    /// <summary>0 until an answer has come, and when none could be had.</summary>
    public int statusCode => _answer?.statusCode ?? 0;

    public bool isSuccess => isDone && error is null;

    /// <summary>There was no answer: a bad address, an unreachable host, a broken connection or the time-out.</summary>
    public bool isConnectionError => isDone && statusCode == 0;

    /// <summary>The server answered with a status of 400 or above.</summary>
    public bool isHttpError => statusCode >= FIRST_ERROR_STATUS;

    public string? error => _answer?.error;

    public byte[] bytes => _answer?.bytes ?? [];

    public string text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    bool IWait.keepWaiting => !isDone;

    public static HttpCall Get(string url) => new("GET", url);

    public static HttpCall Post(string url, string body) => new("POST", url, Encoding.UTF8.GetBytes(body));

    public HttpCall Header(string name, string value)
    {
        _headers[name] = value;
        return this;
    }

    /// <summary>The real seconds that the whole exchange may take.</summary>
    public HttpCall Timeout(float seconds)
    {
        _timeout = seconds;
        return this;
    }

    public HttpCall Send(Action<HttpCall>? onDone = null)
    {
        if (_exchange is not null)
            throw new InvalidOperationException("A call can be sent only once.");

        _onDone = onDone;
        _exchange = Task.Run(Exchange);
        _inFlight.Add(this);

        // On a stepped clock the server must see the calls in their order, and at the time of this frame.
        if (Clock.isSimulated)
            _exchange.Wait();
        return this;
    }

    private async Task<Answer> Exchange()
    {
        try
        {
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(_timeout));
            using var request = MakeRequest();
            var client = request.RequestUri!.IsLoopback ? _localClient : _client;
            using var response = await client.SendAsync(request, deadline.Token);
            int status = (int)response.StatusCode;
            string? refusal = status >= FIRST_ERROR_STATUS ? $"HTTP {status} {response.ReasonPhrase}" : null;
            return new Answer(status, await response.Content.ReadAsByteArrayAsync(deadline.Token), refusal);
        }
        catch (Exception exception)
        {
            return new Answer(0, [], exception is OperationCanceledException ? TIMEOUT_ERROR : exception.Message);
        }
    }

    private HttpRequestMessage MakeRequest()
    {
        var request = new HttpRequestMessage(HttpMethod.Parse(_method), new Uri(url, UriKind.Absolute));
        if (_body is not null)
            request.Content = new ByteArrayContent(_body);
        foreach (var (name, value) in _headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header \"{name}\" has a line break in it.");
            if (!request.Headers.TryAddWithoutValidation(name, value))
                (request.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    private static void DeliverAnswers()
    {
        if (_inFlight.Count == 0)
            return;

        foreach (var call in _inFlight.FindAll(call => call._exchange!.IsCompleted))
        {
            _inFlight.Remove(call);
            call._answer = call._exchange!.Result;
            Log.Guard(() => call._onDone?.Invoke(call));
        }
    }

    private static HttpClient MakeClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
}
