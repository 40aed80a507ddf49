namespace Platform.Net;

/// <summary>The transport result of one exchange, built off the main thread and applied on it.</summary>
internal readonly record struct HttpOutcome(int Code, bool IsNetworkError, bool IsHttpError, string Error)
{
    public static HttpOutcome NetworkFailure(string error) => new(0, true, false, error);

    public static HttpOutcome FromStatus(int code, string? reason) =>
        code >= 400
            ? new(code, false, true, $"HTTP {code} {reason}".TrimEnd())
            : new(code, false, false, "");
}
