using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Platform.Net;

/// <summary>
/// Builds request addresses that go out exactly as written. A plain <see cref="Uri"/> removes
/// dot segments and unescapes parts of the path, which would change what the server sees; with
/// that switched off the client sends the text raw, so characters that may not stand in an
/// address at all (spaces, line breaks, non-ASCII, <c>"&lt;&gt;\^`{|}</c>) are percent-encoded
/// as UTF-8 first. Everything else, "%XX" escapes included, is left as it is.
/// </summary>
internal static class ExactUri
{
    private const string Allowed = "-._~:/?#[]@!$&'()*+,;=%";

    private static readonly UriCreationOptions Verbatim = new() { DangerousDisablePathAndQueryCanonicalization = true };

    /// <summary>An absolute http or https address; the fragment is dropped, since it is never sent.</summary>
    public static bool TryCreate(string url, [NotNullWhen(true)] out Uri? uri)
    {
        var hash = url.IndexOf('#');
        var target = EscapePathAndQuery(hash < 0 ? url : url[..hash]);
        if (Uri.TryCreate(target, in Verbatim, out uri) && uri.IsAbsoluteUri
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return true;
        uri = null;
        return false;
    }

    private static string EscapePathAndQuery(string url)
    {
        var scheme = url.IndexOf("://", StringComparison.Ordinal);
        var start = scheme < 0 ? -1 : url.IndexOfAny(['/', '?'], scheme + 3);
        if (start < 0) return url;
        var escaped = new StringBuilder(url, 0, start, url.Length + 16);
        Span<byte> bytes = stackalloc byte[4];
        foreach (var rune in url[start..].EnumerateRunes())
        {
            if (rune.IsAscii && (char.IsAsciiLetterOrDigit((char)rune.Value) || Allowed.Contains((char)rune.Value)))
            {
                escaped.Append((char)rune.Value);
                continue;
            }
            var length = rune.EncodeToUtf8(bytes);
            foreach (var b in bytes[..length]) escaped.Append('%').Append(b.ToString("X2"));
        }
        return escaped.ToString();
    }
}
