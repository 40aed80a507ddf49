using SocketIOClient.UriConverters;

namespace Platform.Realtime;

/// <summary>
/// The one address a link connects to: the server's scheme, host and port with the fixed path and
/// query. Handed to the Socket.IO library in place of its own address builder, which would append
/// "/?EIO=…" to the path and treat any path of the server address as a namespace.
/// </summary>
internal sealed class LinkAddress : IUriConverter
{
    public const string Query = "?EIO=3&transport=websocket";

    private LinkAddress(Uri root, Uri endpoint)
    {
        Root = root;
        Endpoint = endpoint;
    }

    /// <summary>The server with the path "/": what the library is given, so that it uses the default namespace.</summary>
    public Uri Root { get; }

    /// <summary>The WebSocket address that is actually opened.</summary>
    public Uri Endpoint { get; }

    /// <summary>The endpoint without its query, for log lines.</summary>
    public string ForLog => Endpoint.GetLeftPart(UriPartial.Path);

    /// <exception cref="ArgumentException">The server address is not absolute ws, wss, http or https, or the path does not start with "/".</exception>
    public static LinkAddress For(string serverUrl, string path)
    {
        if (!Uri.TryCreate(serverUrl, UriKind.Absolute, out var server) || server.Scheme is not ("ws" or "wss" or "http" or "https"))
            throw new ArgumentException(
                $"{nameof(SocketLinkOptions)}.{nameof(SocketLinkOptions.ServerUrl)} must be an absolute ws, wss, http or https address.",
                nameof(serverUrl));
        if (!path.StartsWith('/'))
            throw new ArgumentException($"{nameof(SocketLinkOptions)}.{nameof(SocketLinkOptions.Path)} must start with \"/\".", nameof(path));
        var scheme = server.Scheme is "wss" or "https" ? "wss" : "ws";
        return new LinkAddress(
            new UriBuilder(scheme, server.Host, server.Port, "/").Uri,
            new UriBuilder(scheme, server.Host, server.Port, path, Query).Uri);
    }

    public Uri GetServerUri(bool ws, Uri serverUri, int eio, string path, IEnumerable<KeyValuePair<string, string>> queryParams) => Endpoint;
}
