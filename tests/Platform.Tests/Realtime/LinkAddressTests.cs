/*
 * Checks how LinkAddress.For turns a server address and a socket path into an endpoint and a root,
 * and that it throws for input it cannot use.
 */
using Platform.Realtime;

namespace Platform.Tests.Realtime;

public sealed class LinkAddressTests
{
    /// <summary>
    /// The schemes http and ws give ws, https and wss give wss. The third row shows the server's
    /// own path and query being cut: nothing of /some/path?token=x reaches either result.
    /// </summary>
    [Theory]
    [InlineData("wss://game.example:8443/", "/socket.io/", "wss://game.example:8443/socket.io/?EIO=3&transport=websocket", "wss://game.example:8443/")]
    [InlineData("https://game.example", "/socket.io/", "wss://game.example/socket.io/?EIO=3&transport=websocket", "wss://game.example/")]
    [InlineData("http://127.0.0.1:5000/some/path?token=x", "/socket.io/", "ws://127.0.0.1:5000/socket.io/?EIO=3&transport=websocket", "ws://127.0.0.1:5000/")]
    [InlineData("ws://[::1]:7000", "/io/", "ws://[::1]:7000/io/?EIO=3&transport=websocket", "ws://[::1]:7000/")]
    public void The_endpoint_takes_scheme_host_and_port_and_the_fixed_path_and_query(string server, string path, string endpoint, string root)
    {
        var address = LinkAddress.For(server, path);

        Assert.Equal(endpoint, address.Endpoint.AbsoluteUri);
        Assert.Equal(root, address.Root.AbsoluteUri);
        Assert.DoesNotContain("?", address.ForLog);
    }

    /// <summary>
    /// Assert.Throws wants exactly ArgumentException, so a derived type would fail these rows too.
    /// The last row has a good server but a path without its leading slash.
    /// </summary>
    [Theory]
    [InlineData("ftp://game.example/", "/socket.io/")]
    [InlineData("game.example:8443", "/socket.io/")]
    [InlineData("", "/socket.io/")]
    [InlineData("wss://game.example/", "socket.io/")]
    public void Unusable_addresses_are_refused(string server, string path)
    {
        Assert.Throws<ArgumentException>(() => LinkAddress.For(server, path));
    }
}
