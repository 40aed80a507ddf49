/*
 * Drives the operator's REST endpoints over real HTTP and checks the status code together with the
 * JSON envelope (api_Name, responseMessage, data). A test starts its own StandInScope, sends its
 * request through SendAsync and reads envelope strings with Text. The malformed-form and
 * missing-key tests build their requests by hand, because SendAsync adds a valid key and content
 * type. Settings are changed through a SettingsStore opened on the running server's data folder,
 * so those tests also cover how the server picks up stored values.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using StandIn.Rest;

namespace StandIn.Tests.Rest;

public sealed class RestEndpointsTests
{
    /// <summary>
    /// The order counts: the settings test compares reply keys as a sequence, and the case with
    /// empty fields expects these names first, followed by four more.
    /// </summary>
    private const string ClientFields =
        "fb_free_chip,daily_login_reward,daily_like_reward,daily_friends_reward,leaguePointBetting,leaguePoint,androinVersion,"
        + "iosVersion,rtpSetData,androinVersionInReview,iosVersionInReview,rtpLowIndex,rtpMediumIndex,rtpHighIndex,phase2_time_limit";

    [Fact]
    public async Task The_store_ids_come_in_the_inapp_ids_envelope()
    {
        await using var scope = await StandInScope.StartAsync();

        // The body is a well-formed form holding one empty name with an empty value, so the reply
        // cannot depend on anything the form asks for.
        var (status, reply) = await SendAsync(scope, HttpMethod.Post, "v1/setting/all-inapp-id", "=");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(("inapp ids", "200", "inapp ids"), (Text(reply, "api_Name"), Text(reply, "responseMessage"), Text(reply, "responseDetails")));
        // IsType demands the exact type, so an id wrapped in an object fails here instead of being
        // converted to text.
        var ids = Assert.IsType<JArray>(reply["data"]).Select(id => Assert.IsType<JValue>(id).Value<string>()).ToList();
        Assert.NotEmpty(ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    /// <summary>
    /// The second row shows the rules for a field list: blanks around a name are ignored, unknown
    /// names are dropped, a repeated name counts once and the order of the request is kept. The
    /// third row shows that an empty list returns the full set, not an empty object.
    /// </summary>
    [Theory]
    [InlineData(ClientFields, ClientFields)]
    [InlineData("iosVersion, androinVersion,nonsense,iosVersion", "iosVersion,androinVersion")]
    [InlineData("", ClientFields + ",daily_wheel_prizes,wheel_start_coins,wheel_categories,wheel_map_rewards")]
    public async Task The_settings_come_as_asked_for_in_fields_with_version_2_1(string fields, string keys)
    {
        await using var scope = await StandInScope.StartAsync();

        var (status, reply) = await SendAsync(scope, HttpMethod.Post, "v1/setting/get-data", "fields=" + Uri.EscapeDataString(fields));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(("setting data", "200"), (Text(reply, "api_Name"), Text(reply, "responseMessage")));
        var data = Assert.IsType<JObject>(reply["data"]);
        // JObject keeps its properties in the order they were read, so this compares the order of
        // the keys as well as their names.
        Assert.Equal(keys.Split(','), data.Properties().Select(p => p.Name));
        // The keys expected in all three rows include androinVersion, so this lookup finds a value
        // whichever row runs.
        Assert.Equal(2.1, (double)data["androinVersion"]!);
    }

    [Fact]
    public async Task A_changed_version_is_reported_at_once_and_after_a_restart()
    {
        await using var scope = await StandInScope.StartAsync();

        // The store is opened on the folder the running server uses. The first read shows that the
        // change needs no restart; the read after stopping and starting shows that it was kept on
        // disk.
        SettingsStore.Open(scope.DataFolder).Set("androinVersion", 2.2);
        Assert.Equal(2.2, await AndroidVersionAsync(scope));
        await scope.StopAsync();
        await scope.StartAgainAsync();
        Assert.Equal(2.2, await AndroidVersionAsync(scope));
        // The settings spell the name androinVersion. A name outside the known set must throw, so
        // that a typing slip is not stored as a setting nobody reads.
        Assert.Throws<ArgumentException>(() => SettingsStore.Open(scope.DataFolder).Set("androidVersion", 2.2));
    }

    /// <summary>
    /// The rows break the form in different ways: 1,100 pairs in one form, multipart without a
    /// boundary, a multipart body cut off before its closing boundary, two content types that are
    /// not forms, and a charset whose quote is never closed.
    /// </summary>
    public static TheoryData<string, string, string> MalformedForms => new()
    {
        { "v1/setting/get-data", "application/x-www-form-urlencoded", string.Join("&", Enumerable.Repeat("fields=x", 1100)) },
        { "v1/setting/get-data", "multipart/form-data", "fields=iosVersion" },
        { "v1/setting/get-data", "multipart/form-data; boundary=b", "--b\r\nContent-Disposition: form-data; name=\"fields\"\r\n\r\nios" },
        { "v1/setting/get-data", "application/json", "{\"fields\":\"iosVersion\"}" },
        { "v1/requestSite/playerProfileDetails", "text/plain", "id=1" },
        { "v1/requestSite/playerProfileDetails", "application/x-www-form-urlencoded; charset=\"", "id=1" },
    };

    [Theory]
    [MemberData(nameof(MalformedForms))]
    public async Task A_malformed_form_or_content_type_gets_a_400_envelope_and_a_log_line(string path, string contentType, string body)
    {
        await using var scope = await StandInScope.StartAsync();
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, path));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        // Adding the header without validation lets a broken content type reach the server; the
        // validating Add would throw in the client for a value it cannot parse.
        request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);

        using var reply = await http.SendAsync(request);

        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        var envelope = JObject.Parse(await reply.Content.ReadAsStringAsync());
        Assert.Equal("400", Text(envelope, "responseMessage"));
        // The envelope must still name the operation that was called, even though its form was
        // never read.
        Assert.Equal(path.EndsWith("get-data") ? "setting data" : "playerProfileDetails", Text(envelope, "api_Name"));
        Assert.True(scope.Logs.Contains("refused: its form could not be read"));
        // Three of the rows carry "ios" in their body, so this shows that the refusal is logged
        // without quoting what the form held.
        Assert.False(scope.Logs.Contains("ios"));
    }

    [Fact]
    public async Task The_country_list_holds_about_200_countries_with_unique_ids_and_iso_codes()
    {
        await using var scope = await StandInScope.StartAsync();

        var (status, reply) = await SendAsync(scope, HttpMethod.Get, "v1/requestSite/countryList", null);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(("countryList", "200"), (Text(reply, "api_Name"), Text(reply, "responseMessage")));
        var countries = Assert.IsType<JArray>(reply["data"]).Cast<JObject>().ToList();
        // A range leaves room for the list to gain or lose a few entries, while an empty or
        // cut-off list still fails.
        Assert.InRange(countries.Count, 190, 260);
        Assert.All(countries, c => Assert.Equal(["name", "_id", "iso"], c.Properties().Select(p => p.Name)));
        Assert.All(countries, c => Assert.Matches("^[A-Z]{2}$", Text(c, "iso")));
        Assert.All(countries, c => Assert.Matches("^[0-9a-f]{24}$", Text(c, "_id")));
        // Equal counts before and after Distinct mean no duplicates. The patterns above have
        // already ruled out missing values, which Text would turn into empty strings.
        Assert.Equal(countries.Count, countries.Select(c => Text(c, "iso")).Distinct().Count());
        Assert.Equal(countries.Count, countries.Select(c => Text(c, "_id")).Distinct().Count());
        Assert.Contains(countries, c => Text(c, "iso") == "DE" && Text(c, "name") == "Germany");
    }

    /// <summary>
    /// The GET path has an empty segment in its middle; the double slash must come back unchanged
    /// in both the message and the log line.
    /// </summary>
    [Theory]
    [InlineData("POST", "v1/requestSite/tournament/history")]
    [InlineData("GET", "v1/club/member//chat-list")]
    public async Task A_path_not_served_yet_gets_a_clear_error_envelope(string method, string path)
    {
        await using var scope = await StandInScope.StartAsync();

        var (status, reply) = await SendAsync(scope, new HttpMethod(method), path, method == "POST" ? "id=1" : null);

        Assert.Equal(HttpStatusCode.NotFound, status);
        Assert.Equal(("not served", "404"), (Text(reply, "api_Name"), Text(reply, "responseMessage")));
        Assert.Equal($"The stand-in does not serve {method} /{path}", Text(reply, "message"));
        Assert.True(scope.Logs.Contains($"REST {method} /{path} is not served by the stand-in"));
    }

    [Theory]
    [InlineData("POST", "v1/setting/all-inapp-id")]
    [InlineData("POST", "v1/setting/get-data")]
    [InlineData("GET", "v1/requestSite/countryList")]
    public async Task Without_the_api_key_no_data_comes_back(string method, string path)
    {
        await using var scope = await StandInScope.StartAsync();
        // A bare client is used because SendAsync would add the apiKey header.
        using var http = new HttpClient();

        using var reply = await http.SendAsync(new HttpRequestMessage(new HttpMethod(method), new Uri(scope.Server.BaseAddress, path)));

        Assert.Equal(HttpStatusCode.Unauthorized, reply.StatusCode);
        // Searching the raw text for the quoted key keeps the check independent of the shape of
        // the refusal, even if it is not JSON.
        Assert.DoesNotContain("\"data\"", await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Reads the version through the server, not from the store, so it shows what a client would be
    /// told.
    /// </summary>
    private static async Task<double> AndroidVersionAsync(StandInScope scope)
    {
        var (_, reply) = await SendAsync(scope, HttpMethod.Post, "v1/setting/get-data", "fields=androinVersion");
        return (double)reply["data"]!["androinVersion"]!;
    }

    /// <summary>
    /// A null form sends no body at all, as the GET tests need. A reply that is not JSON makes
    /// Parse throw, which fails the calling test.
    /// </summary>
    private static async Task<(HttpStatusCode Status, JObject Reply)> SendAsync(StandInScope scope, HttpMethod method, string path, string? form)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(method, new Uri(scope.Server.BaseAddress, path));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        if (form is not null) request.Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        return (reply.StatusCode, JObject.Parse(await reply.Content.ReadAsStringAsync()));
    }

    /// <summary>
    /// Gives an empty string for a field that is missing, null or not a string. A responseMessage
    /// sent as the number 200 therefore reads as "" and fails a comparison with "200".
    /// </summary>
    private static string Text(JObject reply, string key) => reply[key] is JValue { Type: JTokenType.String } value ? (string)value! : "";
}
