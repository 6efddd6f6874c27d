/*
 * Collects a request's parts through setters that return the same object, so that a caller can
 * chain them. Method and address are fixed at construction; each setter replaces the earlier value
 * instead of adding to it.
 */
namespace Vornhale.SDK;

/// <summary>One request to the server and where its outcome goes.</summary>
public sealed class RequestData(string method, string url)
{
    /// <summary>
    /// Stands in for a missing callback, so Success and Error are never null and can be invoked
    /// without a check.
    /// </summary>
    private static readonly Action<string> DEFAULT_ACTION = _ => { };

    public string Method { get; } = method;
    public string Url { get; } = url;
    public Dictionary<string, string?>? Headers { get; private set; }
    public string? Body { get; private set; }

    /// <summary>Takes the answer's text.</summary>
    public Action<string> Success { get; private set; } = DEFAULT_ACTION;

    /// <summary>Takes the transport's error text.</summary>
    public Action<string> Error { get; private set; } = DEFAULT_ACTION;

    public RequestData SetHeaders(Dictionary<string, string?>? headers)
    {
        Headers = headers;
        return this;
    }

    public RequestData SetBody(string? body)
    {
        Body = body;
        return this;
    }

    public RequestData SetOnSuccess(Action<string>? success)
    {
        // Null restores the callback that does nothing.
        Success = success ?? DEFAULT_ACTION;
        return this;
    }

    public RequestData SetOnError(Action<string>? error)
    {
        Error = error ?? DEFAULT_ACTION;
        return this;
    }
}
