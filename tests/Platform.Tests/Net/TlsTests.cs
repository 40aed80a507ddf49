/*
 * Checks that HttpService rejects a server whose certificate no trusted authority has issued. The
 * test makes a self-signed certificate, serves a single TLS handshake with it on a loopback port,
 * and expects the request to end as a network error.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Platform.Logging;
using Platform.Net;
using Platform.Threading;

namespace Platform.Tests.Net;

public sealed class TlsTests
{
    [Fact]
    public async Task An_untrusted_certificate_is_refused_as_a_network_error()
    {
        using var certificate = SelfSigned();
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Started but not awaited: the accept must be pending while the request below runs, and is
        // awaited once the client is done.
        var serving = ServeTlsOnce(listener, certificate);
        var inbox = new Inbox();
        using var http = new HttpService(inbox, TimeSpan.FromSeconds(10), new Log(new MemoryLogSink()));

        var request = await inbox.Finish(http.Get($"https://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/v1/x"));
        // Stopping first ends an accept that is still pending, so the await below cannot hang if
        // the client never connected.
        listener.Stop();
        await serving;

        Assert.True(request.IsNetworkError);
        Assert.StartsWith("TLS failed", request.Error);
        // The handshake fails before any HTTP response exists, hence no status code.
        Assert.Equal(0, request.ResponseCode);
    }

    private static async Task ServeTlsOnce(TcpListener listener, X509Certificate2 certificate)
    {
        using var client = await listener.AcceptTcpClientAsync();
        await using var tls = new SslStream(client.GetStream());
        try { await tls.AuthenticateAsServerAsync(certificate); }
        catch (Exception) { /* the client is expected to refuse the handshake */ }
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        // The certificate names the address being called and is valid for a day either side of
        // now, so neither a name mismatch nor expiry explains the refusal; the missing trusted
        // issuer does.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }
}
