namespace Pexmoor.Standins;

/// <summary>Ends a call with a status other than SUCCESS, and undoes what the call has changed.</summary>
internal sealed class Refusal(string status) : Exception(status)
{
    public Refusal(StatusResult status) : this(status.ToString())
    {
    }

    public string status { get; } = status;
}
