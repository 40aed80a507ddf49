/*
 * Runs image downloads end to end: a loopback server sends chosen bytes or a status, HttpService
 * fetches and decodes them, and the assertions read the finished request. Each test sets up the
 * server first, then starts GetImage and hands the operation to Finish, which waits for the reply
 * and drains the inbox on the test thread. Until that drain the result fields are not ready to
 * read. The cases cover a good image, undecodable bytes and an HTTP failure.
 */
using System.Text;
using Platform.Logging;
using Platform.Net;
using Platform.Threading;

namespace Platform.Tests.Net;

public sealed class ImageRequestTests : IDisposable
{
    // A 2x2 RGBA PNG: red, half-transparent green / blue, transparent (10, 20, 30).
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAF0lEQVR4nGP4z8DwHwgbGID0fy4ROQYAO3wFuEPMpSUAAAAASUVORK5CYII=");

    /// <summary>
    /// Shared by the service, which posts completions here, and by Finish, which drains them; with
    /// two different inboxes the request would not complete.
    /// </summary>
    private readonly Inbox _inbox = new();
    private readonly MemoryLogSink _lines = new();
    private readonly RawHttpServer _server = new();
    private readonly HttpService _http;

    public ImageRequestTests() => _http = new HttpService(_inbox, TimeSpan.FromSeconds(10), new Log(_lines));

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task A_png_is_decoded_to_rgba_rows_from_the_top()
    {
        _server.Body = Png;

        var request = await _inbox.Finish(_http.GetImage(_server.BaseUrl + "/slots/icon.png"));

        Assert.False(request.IsNetworkError || request.IsHttpError || request.IsDecodeError);
        Assert.NotNull(request.Image);
        Assert.Equal((2, 2), (request.Image.Width, request.Image.Height));
        // Four bytes per pixel, top row first. The second pixel keeps green at 255 beside alpha
        // 128, and the last keeps 10, 20, 30 at alpha 0, so colour is not multiplied by alpha.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 10, 20, 30, 0 }, request.Image.Rgba);
    }

    [Theory]
    [InlineData("<html>not an image</html>")]
    [InlineData("")]
    public async Task Undecodable_bytes_set_the_decode_error_without_throwing(string body)
    {
        _server.Body = Encoding.UTF8.GetBytes(body);

        var request = await _inbox.Finish(_http.GetImage(_server.BaseUrl + "/slots/icon.png"));

        Assert.True(request.IsDecodeError);
        Assert.False(request.IsNetworkError || request.IsHttpError);
        // The transfer itself succeeded, so the status stays 200 and only the decode flag is set.
        Assert.Equal(200, request.ResponseCode);
        Assert.Null(request.Image);
        Assert.StartsWith("image could not be decoded", request.Error);
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("/slots/icon.png"));
    }

    [Fact]
    public async Task A_missing_image_is_an_http_error_and_is_not_decoded()
    {
        _server.Status = 404;

        var request = await _inbox.Finish(_http.GetImage(_server.BaseUrl + "/slots/none.png"));

        Assert.True(request.IsHttpError);
        Assert.False(request.IsDecodeError);
        Assert.Null(request.Image);
        Assert.Equal("HTTP 404 Not Found", request.Error);
    }
}
