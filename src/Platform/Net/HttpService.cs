using System.Security.Authentication;
using System.Text;
using Platform.Drawing;
using Platform.Logging;
using Platform.Threading;

namespace Platform.Net;

/// <summary>
/// The engine's HTTP client, one per engine host (it talks to any server). Each call returns at
/// once with an operation; the exchange runs in the background and its result is completed on
/// the main thread through the inbox (announced with <see cref="Inbox.Expect"/>, so <see cref="Inbox.InFlight"/> counts the
/// requests on their way). Addresses go out exactly as given: no "//" merged and no dot segment
/// removed. TLS certificates are always verified by the platform. Failures are reported in the
/// operation, never thrown, and logged by address without the query; header values and bodies
/// are never logged.
/// </summary>
public sealed class HttpService : IDisposable
{
    private const string FormContentType = "application/x-www-form-urlencoded";
    private const string Closed = "the HTTP service was closed";

    private readonly Inbox _inbox;
    private readonly TimeSpan _timeout;
    private readonly Log _log;
    private readonly HttpClient _client;
    private readonly CancellationTokenSource _closing = new();

    /// <param name="timeout">Longest time a whole exchange may take, body included; <see cref="Timeout.InfiniteTimeSpan"/> for none.</param>
    public HttpService(Inbox inbox, TimeSpan timeout, Log log)
    {
        if (timeout <= TimeSpan.Zero && timeout != Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "Give a positive timeout or Timeout.InfiniteTimeSpan.");
        _inbox = inbox;
        _timeout = timeout;
        _log = log;
        // The service's own timeout applies, so the client's is switched off. No certificate
        // callback is installed: the platform's chain validation decides.
        _client = new HttpClient(new SocketsHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Sends a GET and reads the reply body as text.</summary>
    public HttpRequest Get(string url, IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        var request = new HttpRequest();
        Start(request, HttpMethod.Get, url, headers, body: null,
            async (content, token) => await content.ReadAsStringAsync(token),
            (outcome, text) => () => request.Finish(outcome, text));
        return request;
    }

    /// <summary>
    /// Posts the form as application/x-www-form-urlencoded and reads the reply body as text. The
    /// body is encoded before this returns, so later changes to the form do not reach this request.
    /// A "Content-Type" among the headers replaces the default one.
    /// </summary>
    public HttpRequest PostForm(string url, UrlEncodedForm form, IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        var body = Encoding.UTF8.GetBytes(form.Encode());
        var request = new HttpRequest();
        Start(request, HttpMethod.Post, url, headers, body,
            async (content, token) => await content.ReadAsStringAsync(token),
            (outcome, text) => () => request.Finish(outcome, text));
        return request;
    }

    /// <summary>Sends a GET and decodes the reply body (PNG, JPEG) into an image off the main thread.</summary>
    public ImageRequest GetImage(string url, IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        var request = new ImageRequest();
        Start(request, HttpMethod.Get, url, headers, body: null,
            async (content, token) => await content.ReadAsByteArrayAsync(token),
            (outcome, bytes) => CompleteImage(request, url, outcome, bytes));
        return request;
    }

    /// <summary>
    /// Stops every exchange in flight; each still completes, with a network error, as does any
    /// request made afterwards. Calling it again does nothing.
    /// </summary>
    public void Dispose()
    {
        if (_closing.IsCancellationRequested) return;
        _closing.Cancel();
        _client.Dispose();
    }

    private Action CompleteImage(ImageRequest request, string url, HttpOutcome outcome, byte[] bytes)
    {
        if (outcome.IsHttpError) return () => request.Finish(outcome);
        if (ImageData.TryDecode(bytes, out var image, out var error)) return () => request.Finish(outcome, image);
        _log.Warning($"HTTP GET {SafeAddress.Of(url)}: {error}");
        return () => request.FinishUndecodable(outcome, error);
    }

    /// <summary>Announces the exchange, runs it in the background and posts exactly one completion.</summary>
    private void Start<TBody>(
        HttpOperation operation, HttpMethod method, string url, IEnumerable<KeyValuePair<string, string>>? headers,
        byte[]? body, Func<HttpContent, CancellationToken, Task<TBody>> read, Func<HttpOutcome, TBody, Action> complete)
    {
        var headerList = headers?.ToList() ?? [];
        _inbox.Expect();
        _ = Task.Run(async () =>
        {
            Action finish;
            try
            {
                var (outcome, received) = await ExchangeAsync(method, url, headerList, body, read);
                finish = outcome.IsNetworkError ? () => operation.Finish(outcome) : complete(outcome, received!);
            }
            catch (Exception e)
            {
                var failure = Fail(method, SafeAddress.Of(url), e.Message);
                finish = () => operation.Finish(failure);
            }
            _inbox.Fulfil(finish);
        });
    }

    private async Task<(HttpOutcome Outcome, TBody? Body)> ExchangeAsync<TBody>(
        HttpMethod method, string url, List<KeyValuePair<string, string>> headers, byte[]? body,
        Func<HttpContent, CancellationToken, Task<TBody>> read)
    {
        var address = SafeAddress.Of(url);
        if (_closing.IsCancellationRequested) return (Fail(method, address, Closed), default);
        if (!ExactUri.TryCreate(url, out var uri)) return (Fail(method, address, "not a valid http or https address"), default);
        using var message = BuildMessage(method, uri, headers, body, out var badHeader);
        if (message is null) return (Fail(method, address, $"header \"{badHeader}\" cannot be sent"), default);

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token);
        timeout.CancelAfter(_timeout);
        try
        {
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            var received = await read(response.Content, timeout.Token);
            var outcome = HttpOutcome.FromStatus((int)response.StatusCode, response.ReasonPhrase);
            if (outcome.IsHttpError) _log.Warning($"HTTP {method} {address} answered {outcome.Error}");
            return (outcome, received);
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException && _closing.IsCancellationRequested)
        {
            return (Fail(method, address, Closed), default);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return (Fail(method, address, $"request timed out after {_timeout.TotalSeconds:0.###} s"), default);
        }
        catch (HttpRequestException e)
        {
            return (Fail(method, address, Describe(e)), default);
        }
    }

    /// <summary>
    /// The request with its headers, or null (and the offending name) when a header cannot be
    /// sent: a name that is not a valid token or a value with control characters.
    /// </summary>
    private static HttpRequestMessage? BuildMessage(
        HttpMethod method, Uri uri, List<KeyValuePair<string, string>> headers, byte[]? body, out string badHeader)
    {
        // The client writes values raw, so a line break would smuggle in headers of its own.
        badHeader = headers.FirstOrDefault(h => h.Value.Any(char.IsControl)).Key ?? "";
        if (badHeader.Length > 0) return null;
        var message = new HttpRequestMessage(method, uri);
        if (body != null)
        {
            var contentType = headers.LastOrDefault(h => IsContentType(h.Key)).Value ?? FormContentType;
            message.Content = new ByteArrayContent(body);
            message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }
        foreach (var (name, value) in headers)
        {
            if (body != null && IsContentType(name)) continue;
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            badHeader = name;
            message.Dispose();
            return null;
        }
        return message;
    }

    private static bool IsContentType(string name) => string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase);

    private HttpOutcome Fail(HttpMethod method, string address, string error)
    {
        _log.Warning($"HTTP {method} {address} failed: {error}");
        return HttpOutcome.NetworkFailure(error);
    }

    private static string Describe(HttpRequestException e) =>
        e.InnerException is AuthenticationException tls ? $"TLS failed: {tls.Message}" : e.Message;
}
