/*
 * Points a SocketLink at a loopback TLS server whose certificate is self-signed, and checks that
 * the link never counts as connected and logs why. The accept loop runs on a pool task and counts
 * connections, while the test steps the host's frames until two have come in. The link is closed
 * before the listener stops.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Platform.Headless;
using Platform.Realtime;

namespace Platform.Tests.Realtime;

public sealed class LinkTlsTests
{
    [Fact]
    public async Task A_wss_server_with_an_untrusted_certificate_is_never_connected()
    {
        using var certificate = SelfSigned();
        var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port; the real number can be read from LocalEndpoint
        // only once the listener has started.
        listener.Start();
        using var stop = new CancellationTokenSource();
        var handshakes = 0;
        var serving = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Counted before the handshake, because the handshake is expected to fail.
                Interlocked.Increment(ref handshakes);
                await using var tls = new SslStream(client.GetStream());
                try { await tls.AuthenticateAsServerAsync(certificate); }
                catch (Exception) { /* with TLS 1.2 the server side sees the refusal too */ }
            }
        });
        using var host = new HeadlessHost();
        var link = new SocketLink(host.Engine, new SocketLinkOptions { ServerUrl = $"wss://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/" });
        link.Connect();

        // One connection would prove little, as it is counted before its handshake has run.
        // Waiting for the second gives the first refusal time to happen.
        host.StepUntil("a second TLS handshake", () => Volatile.Read(ref handshakes) >= 2);
        await link.CloseAsync();
        await stop.CancelAsync();
        listener.Stop();
        await Task.WhenAny(serving); // the accept loop ends by the cancellation or the stopped listener, whichever comes first

        Assert.False(link.IsConnected);
        Assert.Contains(host.Logs.Lines, l => l.Text.StartsWith("Socket link cannot reach wss://127.0.0.1:", StringComparison.Ordinal) && l.Text.Contains("remote certificate is invalid"));
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        // The certificate names the address that is dialled and its dates span the present, so the
        // missing chain of trust is what remains to refuse it for.
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }
}
