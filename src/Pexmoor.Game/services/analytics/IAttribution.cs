namespace Common;

/// <summary>One event for the attribution service, identified by the token that the service issued for it.</summary>
public sealed record AttributionEvent(
    string token, List<EventParameter> parameters, double? revenue = null, string? currency = null);

/// <summary>A parameter that the service passes on with an event.</summary>
public readonly record struct EventParameter(string key, string value);

/// <summary>The attribution service.</summary>
public interface IAttribution
{
    bool isEnabled { get; }

    /// <summary>Starts in the production environment, with the service's own logging off.</summary>
    void Start(string appToken, long[] appSecret);

    void Track(AttributionEvent attributionEvent);
}
