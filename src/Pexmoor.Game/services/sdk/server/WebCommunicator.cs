/*
 * Queues requests and sends one of them for each run of RequestProcess. Get and Post return the
 * queued request, so a caller can still add its body, headers and handlers before starting the
 * task. The time-out and the number of attempts belong to the communicator and are read while
 * sending, so changing them also affects requests that are already waiting.
 */
namespace Vornhale.SDK;

/// <summary>
/// Sends queued requests, each with a time-out and one more try after a lost connection or a gateway time-out.
/// </summary>
[NotCloned]
public sealed class WebCommunicator
{
    private const int GATEWAY_TIMEOUT = 504;

    private readonly Queue<RequestData> _requestQueue = [];

    /// <summary>Seconds.</summary>
    public int timeout { get; private set; } = 60;

    /// <summary>The number of attempts, the first included.</summary>
    public int retry { get; private set; } = 2;

    public RequestData Get(string url) => Enqueue(new RequestData("GET", url));

    public RequestData Post(string url) => Enqueue(new RequestData("POST", url));

    public WebCommunicator SetTimeout(int seconds)
    {
        timeout = seconds;
        return this;
    }

    /// <summary>
    /// The count includes the first attempt, so it has to be at least 1: at 0 the loop in
    /// RequestProcess never runs and the request ends with neither handler called.
    /// </summary>
    public WebCommunicator SetRetry(int count)
    {
        retry = count;
        return this;
    }

    /// <summary>A frame task that sends the oldest queued request.</summary>
    public IEnumerator RequestProcess()
    {
        // The request leaves the queue before its first attempt, so tasks that overlap each send a
        // different one. With an empty queue the task simply ends.
        if (!_requestQueue.TryDequeue(out var request))
            yield break;

        for (var attempt = 1; attempt <= retry; attempt++)
        {
            // Each attempt gets a newly built call with the same method, body and headers.
            var call = NewWebRequest(request);
            yield return call.Send();
            if (call.isSuccess)
            {
                request.Success(call.text);
                yield break;
            }

            var kind = call.isConnectionError ? $"ConnectionError({attempt})" : "ProtocolError";
            Log.Error($"{kind} : {call.error}\n{request.Url}\n{DebugExtension.WithoutSecrets(request.Body)}");
            // With retry at 2, a lost connection or a 504 on attempt 1 goes round again, and on
            // attempt 2 it reaches Error. A 500 reaches Error on attempt 1, as does any other
            // failure that is neither of those two.
            var mayPass = call.isConnectionError || call.statusCode == GATEWAY_TIMEOUT;
            if (!mayPass || attempt == retry)
            {
                request.Error(call.error ?? "");
                yield break;
            }
        }
    }

    public HttpCall NewWebRequest(RequestData request)
    {
        var call =
            request.Method == "POST" ? HttpCall.Post(request.Url, request.Body ?? "") : HttpCall.Get(request.Url);
        // Headers that were never set count as none, and one with a null value is logged and left
        // out.
        foreach (var (name, value) in request.Headers ?? [])
        {
            if (value == null)
                Log.Info("header.Value null");
            else
                call.Header(name, value);
        }

        return call.Timeout(timeout).Header("Content-Type", "application/json");
    }

    private RequestData Enqueue(RequestData request)
    {
        _requestQueue.Enqueue(request);
        return request;
    }
}
