using System.Net;
using Newtonsoft.Json.Linq;
using StandIn.Social;

namespace StandIn.Tests.Social;

/// <summary>The identity provider, its Graph replies and pictures, the app requests and the push endpoint, over HTTP.</summary>
public sealed class SocialEndpointsTests
{
    /// <summary>
    /// The first four bytes of the PNG file signature, 0x89 and then "PNG" in ASCII; enough to tell
    /// a picture from an error reply in JSON.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47];

    /// <summary>
    /// Follows one token from its issue to its use; the later steps need the login's access_token.
    /// </summary>
    [Fact]
    public async Task A_login_issues_a_user_token_that_reads_the_asked_fields_and_the_picture_address()
    {
        await using var scope = await StandInScope.StartAsync();
        using var http = new HttpClient { BaseAddress = scope.Server.GraphAddress };

        var accounts = JArray.Parse(await http.GetStringAsync("dialog/accounts"));
        Assert.Equal(SocialAccount.All.Select(a => a.Name), accounts.Select(a => (string)a["name"]!));
        var login = await PostAsync(http, "dialog/login", ("account_id", SocialAccount.All[0].Id));
        var token = (string)login["access_token"]!;
        Assert.Equal(SocialAccount.All[0].Id, (string)login["user_id"]!);

        var me = JObject.Parse(await http.GetStringAsync("me?fields=id,name,email,first_name,last_name&access_token=" + token));
        Assert.Equal(("Ann", "Lee", "ann.lee@example.com"), ((string)me["first_name"]!, (string)me["last_name"]!, (string)me["email"]!));
        // The comparison is ordered, so the reply must hold just the asked fields, in the asked
        // order.
        Assert.Equal(["id", "first_name"], JObject.Parse(await http.GetStringAsync("me?fields=id,first_name&access_token=" + token)).Properties().Select(p => p.Name));

        // With redirect=false the reply is JSON carrying the picture's address; that address is
        // then fetched as given, with no token added here.
        var address = JObject.Parse(await http.GetStringAsync("me/picture?redirect=false&access_token=" + token));
        var picture = await http.GetByteArrayAsync((string)address["data"]!["url"]!);
        Assert.Equal(PngSignature, picture[..4]);
        // The token travelled in query strings, so a log line quoting a whole request address
        // would fail here.
        Assert.False(scope.Logs.Contains(token));
    }

    /// <summary>
    /// Covers a token that was not issued, an empty one and a missing one, on the caller's own
    /// profile and on a picture asked for by account id.
    /// </summary>
    [Theory]
    [InlineData("me?fields=id&access_token=EAAUnot-issued")]
    [InlineData("me?fields=id")]
    [InlineData("me/picture?redirect=false&access_token=")]
    [InlineData("100000000000001/picture?type=large&access_token=APPnot-issued")]
    [InlineData("100000000000001/picture?type=large")]
    public async Task A_Graph_request_without_a_token_it_issued_gets_the_Graph_error(string query)
    {
        await using var scope = await StandInScope.StartAsync();
        using var http = new HttpClient { BaseAddress = scope.Server.GraphAddress };

        using var reply = await http.GetAsync(query);

        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        Assert.Equal(190, (int)JObject.Parse(await reply.Content.ReadAsStringAsync())["error"]!["code"]!);
    }

    [Fact]
    public async Task An_account_picture_comes_for_the_app_token_and_app_requests_are_recorded_for_their_sender()
    {
        await using var scope = await StandInScope.StartAsync();
        using var http = new HttpClient { BaseAddress = scope.Server.GraphAddress };
        var appToken = (string)JObject.Parse(await http.GetStringAsync(scope.Server.AppTokenAddress))["access_token"]!;

        Assert.Equal(PngSignature, (await http.GetByteArrayAsync($"{SocialAccount.All[2].Id}/picture?type=large&access_token={appToken}"))[..4]);
        // The token is good and the account is not, so the answer is 404 and not the 400 of a bad
        // token.
        using var unknown = await http.GetAsync($"999/picture?type=large&access_token={appToken}");
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);

        var token = (string)(await PostAsync(http, "dialog/login", ("account_id", SocialAccount.All[0].Id)))["access_token"]!;
        // The sender is not a field of the form: it follows from the access token. The "&" in the
        // message checks that form encoding is undone properly.
        var sent = await PostAsync(http, "me/apprequests", ("message", "Play & Win Slots!"), ("title", "VLM Casino"), ("to", SocialAccount.All[1].Id), ("access_token", token));
        Assert.Equal(SocialAccount.All[1].Id, (string)sent["to"]![0]!);
        // Reads the data folder through a store of its own, so the request must have been written
        // there and not just echoed in the reply.
        Assert.Equal([(SocialAccount.All[1].Id, "Play & Win Slots!", "VLM Casino")],
            SocialStore.Open(scope.DataFolder, new Platform.Logging.Log()).AppRequestsOf(SocialAccount.All[0].Id));
    }

    [Fact]
    public async Task A_push_message_sent_by_the_operator_or_the_command_line_reaches_its_device_once()
    {
        await using var scope = await StandInScope.StartAsync();
        using var http = new HttpClient { BaseAddress = scope.Server.PushEndpointAddress };
        var token = (string)(await PostAsync(http, "register"))["token"]!;
        // A second device that is sent nothing; its empty inbox below shows that messages go by
        // token.
        var other = (string)(await PostAsync(http, "register"))["token"]!;

        // An absolute address overrides the client's BaseAddress, so this one goes to the
        // operator's REST side, which wants the apiKey header.
        using var send = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, "v1/push/send"))
        {
            Content = new FormUrlEncodedContent([new("token", token), new("from", "VLM Team"), new("body", "Free chips!"), new("data", "{\"bonus\":\"5\"}")]),
        };
        send.Headers.Add("apiKey", StandInScope.ApiKey);
        Assert.Equal(HttpStatusCode.OK, (await http.SendAsync(send)).StatusCode);
        using var output = new StringWriter();
        // The command gets only the data folder, no server address, so the running server has to
        // pick the message up from there. Exit codes: 0 for sent, 1 for an unknown device, 2 when
        // --token is missing.
        Assert.Equal(0, PushCommand.Run(["--token", token, "--from", "Night Shift", "--title", "Hi"], scope.DataFolder, new Platform.Logging.Log(), output));
        Assert.Equal(1, PushCommand.Run(["--token", "PUSHnobody"], scope.DataFolder, new Platform.Logging.Log(), output));
        Assert.Equal(2, PushCommand.Run(["--from", "x"], scope.DataFolder, new Platform.Logging.Log(), output));

        var messages = (JArray)(await PostAsync(http, "messages", ("token", token)))["messages"]!;
        Assert.Equal(["VLM Team", "Night Shift"], messages.Select(m => (string)m["from"]!));
        // The data field was posted as a JSON string and comes back as an object.
        Assert.Equal("5", (string)messages[0]["data"]!["bonus"]!);
        // The first fetch emptied the inbox, so the same request now returns no messages.
        Assert.Empty((JArray)(await PostAsync(http, "messages", ("token", token)))["messages"]!);
        Assert.Empty((JArray)(await PostAsync(http, "messages", ("token", other)))["messages"]!);
        using var stranger = await http.PostAsync("messages", new FormUrlEncodedContent([new("token", "PUSHnobody")]));
        Assert.Equal(HttpStatusCode.Unauthorized, stranger.StatusCode);
        Assert.False(scope.Logs.Contains(token));
    }

    /// <summary>
    /// Posts the fields as an encoded form, requires status 200 and returns the parsed JSON object.
    /// </summary>
    private static async Task<JObject> PostAsync(HttpClient http, string path, params (string Key, string Value)[] fields)
    {
        using var reply = await http.PostAsync(path, new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value))));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return JObject.Parse(await reply.Content.ReadAsStringAsync());
    }
}
