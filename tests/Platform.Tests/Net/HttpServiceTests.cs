/*
 * Runs HttpService against a loopback server that records requests as they were sent, to check the
 * exact bytes going out and the way failures are reported. A call returns its request object at
 * once; the reply waits in the Inbox, and the request completes only when the inbox is drained.
 * The server's status, body and stalls are set before the call, and NextRequest then gives what it
 * received. Failures show up as flags and error text on the request, and the log must describe
 * them without secrets.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Platform.Logging;
using Platform.Net;
using Platform.Threading;

namespace Platform.Tests.Net;

public sealed class HttpServiceTests : IDisposable
{
    private readonly Inbox _inbox = new();
    private readonly MemoryLogSink _lines = new();
    private readonly RawHttpServer _server = new();
    private readonly HttpService _http;

    /// <summary>
    /// Ten seconds is far more than a loopback answer takes, so only the stall test, with its own
    /// short limit, should time out.
    /// </summary>
    public HttpServiceTests() => _http = new HttpService(_inbox, TimeSpan.FromSeconds(10), new Log(_lines));

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The body says 200 in every row, so the flag must come from the HTTP status and not from the
    /// content. An HTTP error is not a network error: the server did answer, and its body stays
    /// readable.
    /// </summary>
    [Theory]
    [InlineData(200, false, "")]
    [InlineData(404, true, "HTTP 404 Not Found")]
    [InlineData(500, true, "HTTP 500 Internal Server Error")]
    public async Task Status_sets_the_http_error_flag_and_the_body_always_comes_through(int status, bool httpError, string error)
    {
        _server.Status = status;
        _server.Body = Encoding.UTF8.GetBytes("{\"responseMessage\":\"200\"}");

        var request = await _inbox.Finish(_http.Get(_server.BaseUrl + "/v1/x"));

        Assert.Equal(status, request.ResponseCode);
        Assert.Equal(httpError, request.IsHttpError);
        Assert.False(request.IsNetworkError);
        Assert.Equal(error, request.Error);
        Assert.Equal("{\"responseMessage\":\"200\"}", request.Text);
    }

    [Fact]
    public async Task Completes_only_when_the_main_thread_drains_the_inbox()
    {
        // An unfinished Release holds the answer back, so the request can be observed while in
        // flight.
        _server.Release = new TaskCompletionSource();
        var request = _http.Get(_server.BaseUrl + "/v1/x");
        // Waits until the request has reached the server, so that the count below isn't taken too
        // early.
        await _server.NextRequest();
        Assert.Equal(1, _inbox.InFlight);

        _server.Release.SetResult();
        await _inbox.WaitForReplies();
        // The reply has arrived and is queued, but the request must not change before the drain.
        Assert.False(request.IsDone);
        Assert.Equal(1, _inbox.Queued);

        int? completedOn = null;
        // Attached after the reply came in and still called, because completion is raised during
        // the drain.
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        var drainingThread = Environment.CurrentManagedThreadId;
        // Rethrows a handler's exception, so a failure inside the drain fails the test.
        _inbox.Drain(e => throw e);

        Assert.True(request.IsDone);
        // The handler ran on the thread that drained, so callers can touch main-thread state in
        // it.
        Assert.Equal(drainingThread, completedOn);
        Assert.Equal("ok", request.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_server_that_stalls_gives_a_network_error_after_the_timeout(bool stallInBody)
    {
        using var http = new HttpService(_inbox, TimeSpan.FromMilliseconds(300), new Log(_lines));
        // Without stallInBody the answer is held back by an unfinished Release; with it, Release
        // stays as it was and StallBody stops the body. The time limit must cover both waits.
        _server.Release = stallInBody ? _server.Release : new TaskCompletionSource();
        _server.StallBody = stallInBody;

        var request = await _inbox.Finish(http.Get(_server.BaseUrl + "/slow"));

        Assert.True(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        // The limit of 300 ms is reported in seconds, as 0.3 s.
        Assert.Equal("request timed out after 0.3 s", request.Error);
        Assert.Equal("", request.Text);
    }

    /// <summary>
    /// Three kinds of failure: nobody listening, text that is no address, and a scheme that isn't
    /// HTTP. All must end as a finished request, so callers need only one error path.
    /// </summary>
    [Theory]
    [InlineData("closed-port")]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/file")]
    public async Task Unreachable_or_invalid_addresses_give_a_network_error_without_throwing(string kind)
    {
        var url = kind == "closed-port" ? $"http://127.0.0.1:{ClosedPort()}/v1/x" : kind;

        var request = await _inbox.Finish(_http.Get(url));

        Assert.True(request.IsNetworkError);
        // Code 0 stands for no HTTP answer at all.
        Assert.Equal(0, request.ResponseCode);
        Assert.NotEqual("", request.Error);
        Assert.Equal("", request.Text);
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(request.Error));
    }

    [Fact]
    public async Task Form_post_sends_fields_in_order_with_exact_encoding_and_custom_headers()
    {
        // The repeated id must be sent twice and in order, and a pair with empty name and value
        // still gives "=". A space becomes "+", and é becomes its two UTF-8 bytes, %C3%A9.
        var form = new UrlEncodedForm()
            .Add("name", "Ann Lee")
            .Add("id", "a+b&c=d")
            .Add("id", "é")
            .Add("", "")
            .Add("chips", "-9223372036854775808");

        var request = _http.PostForm(_server.BaseUrl + "/v1/requestSite/signUpNew", form, [new("apiKey", "0123abcd")]);
        // Added after the call, so it must not appear in the body: the form's content is fixed
        // when PostForm returns.
        form.Add("late", "not sent");
        var seen = await _server.NextRequest();
        await _inbox.Finish(request);

        Assert.Equal("POST /v1/requestSite/signUpNew HTTP/1.1", seen.RequestLine);
        Assert.Equal("name=Ann+Lee&id=a%2Bb%26c%3Dd&id=%C3%A9&=&chips=-9223372036854775808", Encoding.ASCII.GetString(seen.Body));
        Assert.Equal("application/x-www-form-urlencoded", seen.Header("Content-Type"));
        Assert.Contains("apiKey: 0123abcd", seen.HeaderLines);
    }

    [Fact]
    public async Task An_empty_form_posts_an_empty_body()
    {
        var request = _http.PostForm(_server.BaseUrl + "/v1/club/club-guards", new UrlEncodedForm());
        var seen = await _server.NextRequest();
        await _inbox.Finish(request);

        // The zero length is sent explicitly, and the content type stays even without fields.
        Assert.Equal("0", seen.Header("Content-Length"));
        Assert.Empty(seen.Body);
        Assert.Equal("application/x-www-form-urlencoded", seen.Header("Content-Type"));
    }

    [Fact]
    public async Task Get_sends_custom_headers_and_neither_body_nor_content_type()
    {
        var request = _http.Get(_server.BaseUrl + "/v1/requestSite/countryList", new Dictionary<string, string> { ["apiKey"] = "k1" });
        var seen = await _server.NextRequest();
        await _inbox.Finish(request);

        Assert.StartsWith("GET ", seen.RequestLine);
        Assert.Contains("apiKey: k1", seen.HeaderLines);
        // A GET has no content, so neither of the content headers may appear.
        Assert.Null(seen.Header("Content-Type"));
        Assert.Null(seen.Header("Content-Length"));
        Assert.Empty(seen.Body);
    }

    /// <summary>
    /// Double slashes, dot segments and existing escapes must go out untouched, although .NET's Uri
    /// normally resolves dot segments. The fragment is cut off, as HTTP doesn't send it. A line
    /// break in the path becomes %0D%0A and so can't begin a header line.
    /// </summary>
    [Theory]
    [InlineData("/v1/club/member//chat-list", "/v1/club/member//chat-list")]
    [InlineData("/v1/requestSite/tournament//tournament-reward", "/v1/requestSite/tournament//tournament-reward")]
    [InlineData("/v1/a/./b/../c", "/v1/a/./b/../c")]
    [InlineData("/v1/%2e%2e/x", "/v1/%2e%2e/x")]
    [InlineData("/v1/a%2Fb?q=a%20b&r=1+2", "/v1/a%2Fb?q=a%20b&r=1+2")]
    [InlineData("/v1/x#part", "/v1/x")]
    [InlineData("/v1/a b?q=é", "/v1/a%20b?q=%C3%A9")]
    [InlineData("/v1/a\r\nX-Injected: 1", "/v1/a%0D%0AX-Injected:%201")]
    public async Task Request_targets_go_out_as_written_with_only_illegal_characters_escaped(string path, string target)
    {
        var request = _http.Get(_server.BaseUrl + path);
        var seen = await _server.NextRequest();
        await _inbox.Finish(request);

        Assert.Equal(target, seen.Target);
        Assert.DoesNotContain(seen.HeaderLines, l => l.StartsWith("X-Injected"));
    }

    /// <summary>
    /// One row has a line break in the value, the other a space in the name, which HTTP forbids in
    /// header names.
    /// </summary>
    [Theory]
    [InlineData("apiKey", "KEY-SECRET\r\nX-Injected: 1")]
    [InlineData("bad name", "VALUE-SECRET")]
    public async Task Headers_that_cannot_be_sent_fail_the_request_without_logging_the_value(string name, string value)
    {
        var request = await _inbox.Finish(_http.Get(_server.BaseUrl + "/v1/x", [new(name, value)]));

        Assert.True(request.IsNetworkError);
        // The error names the header so the fault can be found, but leaves out its value.
        Assert.Equal($"header \"{name}\" cannot be sent", request.Error);
        Assert.DoesNotContain(_lines.Lines, l => l.Text.Contains("SECRET"));
    }

    [Fact]
    public async Task Logs_name_the_address_without_query_header_values_or_bodies()
    {
        // Status 500 makes the service log the answered request; the closed port below covers the
        // other path, where no answer comes.
        _server.Status = 500;
        _server.Body = Encoding.UTF8.GetBytes("session SID-SECRET");
        var headers = new Dictionary<string, string> { ["apiKey"] = "KEY-SECRET" };

        await _inbox.Finish(_http.Get(_server.BaseUrl + "/v1/p?access_token=TOKEN-SECRET", headers));
        await _inbox.Finish(_http.Get($"http://127.0.0.1:{ClosedPort()}/v1/q?access_token=TOKEN-SECRET", headers));

        Assert.Contains(_lines.Lines, l => l.Text.Contains("/v1/p answered HTTP 500"));
        Assert.Contains(_lines.Lines, l => l.Text.Contains("/v1/q failed"));
        // Every secret in the query, the header and the body contains this word, so one check
        // covers them all.
        Assert.DoesNotContain(_lines.Lines, l => l.Text.Contains("SECRET"));
    }

    [Fact]
    public async Task Disposing_completes_requests_in_flight_with_a_network_error()
    {
        // Never released in this test, so the request can end only through the disposal.
        _server.Release = new TaskCompletionSource();
        var request = _http.Get(_server.BaseUrl + "/v1/x");
        await _server.NextRequest();

        // Dispose of the test class calls this again, so HttpService has to accept a second call.
        _http.Dispose();
        // The aborted request also completes through the inbox, so its callers are not left
        // waiting and the in-flight count returns to 0.
        await _inbox.Finish(request);

        Assert.True(request.IsNetworkError);
        Assert.Equal(0, _inbox.InFlight);
    }

    private static int ClosedPort()
    {
        // Port 0 lets the system choose a free port; once the listener stops, nothing listens
        // there and a connection is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
