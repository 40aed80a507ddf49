using System.Net;
using Platform.Logging;

namespace StandIn.Tests;

public sealed class StandInServerTests
{
    /// <summary>
    /// The third key is the right one plus "0", so a check of the beginning alone would let it in.
    /// The right key gets 404, not 200: the request passed the check and then found nothing to
    /// answer this GET.
    /// </summary>
    [Theory]
    [InlineData("/v1/requestSite/login", null, HttpStatusCode.Unauthorized)]
    [InlineData("/v1/requestSite/login", "key-of-another-app", HttpStatusCode.Unauthorized)]
    [InlineData("/v1/requestSite/login", StandInScope.ApiKey + "0", HttpStatusCode.Unauthorized)]
    [InlineData("/v1/requestSite/login", StandInScope.ApiKey, HttpStatusCode.NotFound)]
    [InlineData("/public/ProfanityWords.txt", null, HttpStatusCode.OK)]          // outside /v1: no key needed
    [InlineData("/public/nothing.txt", null, HttpStatusCode.NotFound)]
    public async Task Requests_under_v1_are_let_through_only_with_the_api_key(string path, string? key, HttpStatusCode status)
    {
        await using var scope = await StandInScope.StartAsync();
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(scope.Server.BaseAddress, path));
        if (key is not null) request.Headers.Add("apiKey", key);

        using var reply = await http.SendAsync(request);

        Assert.Equal(status, reply.StatusCode);
        // The refusal must be logged exactly when the status is 401, so a missing public file
        // leaves no such line.
        Assert.Equal(status == HttpStatusCode.Unauthorized, scope.Logs.Contains($"REST request to {path} refused: missing or wrong apiKey header"));
        // Neither the right key nor the one sent may reach the log; && binds before ||, so the
        // null test guards only the second search.
        Assert.DoesNotContain(scope.Logs.Lines, l => l.Text.Contains(StandInScope.ApiKey) || key is not null && l.Text.Contains(key));
    }

    [Theory]
    [InlineData("--port 9000 --data /tmp/stand-in --api-key k-1", 9000, "/tmp/stand-in", "k-1")]
    [InlineData("--port 0", 0, null, null)]
    [InlineData("", StandInCommandLine.DefaultPort, null, null)]
    public void The_command_line_sets_port_data_folder_and_api_key(string args, int port, string? data, string? apiKey)
    {
        Assert.True(StandInCommandLine.TryParse(Split(args), new Log(), out var options, out var error), error);

        Assert.Equal(port, options.Port);
        // Without --data the folder depends on the machine, so only its last part is compared.
        if (data is null) Assert.EndsWith(Path.DirectorySeparatorChar + "StandIn", options.DataFolder);
        else Assert.Equal(data, options.DataFolder);
        Assert.Equal(apiKey ?? StandInOptions.BuiltInApiKey, options.ApiKey);
    }

    /// <summary>
    /// --help is refused as well, but with an empty reason, since there is no mistake to report.
    /// </summary>
    [Theory]
    [InlineData("--port", "--port needs a value")]
    [InlineData("--port abc", "--port takes a number from 0 to 65535 (0 picks a free port)")]
    [InlineData("--port 70000", "--port takes a number from 0 to 65535 (0 picks a free port)")]
    [InlineData("--port -1", "--port takes a number from 0 to 65535 (0 picks a free port)")]
    [InlineData("--verbose", "unknown option --verbose")]
    [InlineData("--tournament-now 0", "--tournament-now takes the minutes of each phase (1 or more)")]
    [InlineData("--tournament-now soon", "--tournament-now takes the minutes of each phase (1 or more)")]
    [InlineData("--help", "")]
    public void A_bad_command_line_is_refused_with_the_reason(string args, string reason)
    {
        Assert.False(StandInCommandLine.TryParse(Split(args), new Log(), out var options, out var error));
        Assert.Null(options);
        Assert.Equal(reason, error);
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all; otherwise it would become one
    /// empty argument.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
