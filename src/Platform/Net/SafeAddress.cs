namespace Platform.Net;

/// <summary>
/// An address as it may appear in the log: scheme, host, port and path. The query (which can
/// carry access tokens), the fragment and any user name or password are left out.
/// </summary>
internal static class SafeAddress
{
    public static string Of(string url)
    {
        if (!ExactUri.TryCreate(url, out var uri)) return "(invalid address)";
        return $"{uri.Scheme}://{uri.Authority}{uri.AbsolutePath}";
    }
}
