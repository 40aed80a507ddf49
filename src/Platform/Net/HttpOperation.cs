using Platform.Timing;

namespace Platform.Net;

/// <summary>
/// What every HTTP exchange reports. The values are set on the main thread, all at once, just
/// before <see cref="AsyncOperation.Completed"/> runs; read them once <see cref="AsyncOperation.IsDone"/>.
/// </summary>
public abstract class HttpOperation : AsyncOperation
{
    /// <summary>The HTTP status code; 0 when no response came (network error).</summary>
    public int ResponseCode { get; private set; }

    /// <summary>No response: bad address, refused or failed connection, TLS failure, timeout.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>A response came with status 400 or above.</summary>
    public bool IsHttpError { get; private set; }

    /// <summary>Why the exchange failed; empty when it did not.</summary>
    public string Error { get; private set; } = "";

    internal void Finish(HttpOutcome outcome)
    {
        ResponseCode = outcome.Code;
        IsNetworkError = outcome.IsNetworkError;
        IsHttpError = outcome.IsHttpError;
        Error = outcome.Error;
        Complete();
    }
}
