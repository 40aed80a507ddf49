namespace Platform.Net;

/// <summary>
/// A GET or form POST whose reply body is read as text. Yield it from a routine to wait for it.
/// </summary>
public sealed class HttpRequest : HttpOperation
{
    /// <summary>
    /// The reply body, whatever the status (an error page comes through as well); empty after a
    /// network error.
    /// </summary>
    public string Text { get; private set; } = "";

    internal void Finish(HttpOutcome outcome, string text)
    {
        Text = text;
        Finish(outcome);
    }
}
