/*
 * Checks the maintenance file, the player profile and the version settings as a client reads them
 * from a running server. Every test starts its own StandInScope and changes state from outside,
 * through the server's maintenance switch or a store opened on the same data folder, then reads
 * the result over HTTP. ProfileAsync and SendAsync post forms with the api key; the maintenance
 * test uses a plain client because that file must be readable without one.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Tests.Rest;

public sealed class StartUpEndpointsTests
{
    /// <summary>
    /// The values are picked to be told apart in the reply: the chips exceed the 32-bit limit of
    /// 2,147,483,647, the country must be turned into an ISO code, and the session id is a text
    /// that must not appear.
    /// </summary>
    private static readonly Player Seeded = new()
    {
        Id = "64b0c0ffee0000000000abcd",
        PlayerId = "PL123456",
        SessionId = "secret-session",
        Name = "Mara",
        Country = "Germany",
        Gender = "female",
        ProfilePicture = "Avatar 3",
        AvailableChips = 5_000_000_000,
        Level = 7,
    };

    [Fact]
    public async Task The_maintenance_file_reads_exactly_as_switched_without_an_api_key()
    {
        await using var scope = await StandInScope.StartAsync();
        using var http = new HttpClient();
        var address = new Uri(scope.Server.BaseAddress, "maintanance.html");

        var bodies = new List<string> { await http.GetStringAsync(address) };
        // The switch is flipped while the server runs, so the next read must follow it at once.
        // The third read shows that it also goes back.
        scope.Server.Maintenance.IsOn = true;
        bodies.Add(await http.GetStringAsync(address));
        scope.Server.Maintenance.IsOn = false;
        bodies.Add(await http.GetStringAsync(address));

        Assert.Equal(["false", "true", "false"], bodies);
    }

    [Fact]
    public async Task A_known_player_gets_basic_progress_and_statistics()
    {
        await using var scope = await StandInScope.StartAsync();
        // The player is added after the server has started, so the profile has to be found without
        // a restart.
        PlayerStore.Open(scope.DataFolder).Add(Seeded);

        var (status, reply) = await ProfileAsync(scope, "id=" + Seeded.Id);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(("playerProfileDetails", "200"), ((string?)reply["api_Name"], (string?)reply["responseMessage"]));
        var data = Assert.IsType<JObject>(reply["data"]);
        Assert.Equal(["basic", "progress", "Statistics"], data.Properties().Select(p => p.Name));
        var basic = Assert.IsType<JObject>(data["basic"]);
        // This checks the position as well as the presence: user_id must be the first property of
        // basic.
        Assert.Equal("user_id", basic.Properties().First().Name);
        Assert.Equal((Seeded.Id, Seeded.PlayerId, Seeded.Name, Seeded.ProfilePicture, "active"),
            ((string?)basic["user_id"], (string?)basic["playerId"], (string?)basic["name"], (string?)basic["avatar"], (string?)basic["user_status"]));
        // The type is checked before the value because the cast to long would also accept a number
        // sent as a JSON string.
        Assert.Equal(JTokenType.Integer, basic["totalAvailableChips"]!.Type);
        Assert.Equal(5_000_000_000L, (long)basic["totalAvailableChips"]!);
        Assert.Equal(("Germany", "DE"), ((string?)basic["location"]!["country"], (string?)basic["location"]!["countryIsoCode"]));
        // A player without a club gets an empty string; a null or missing field would read as null
        // and fail.
        Assert.Equal("", (string?)basic["club_id"]);
        Assert.Empty(Assert.IsType<JArray>(basic["freespinDetails"]));
        Assert.Equal("7", (string?)data["progress"]!["level"]!["level"]);
        Assert.Equal(0L, (long)data["Statistics"]!["slotStat"]!["totalSpins"]!);
        // The whole reply is searched, so the session id may not turn up under any key.
        Assert.DoesNotContain(Seeded.SessionId, reply.ToString());
    }

    [Theory]
    [InlineData("id=64b0c0ffee0000000000ffff", "64b0c0ffee0000000000ffff")]
    [InlineData("", "")]
    public async Task An_unknown_or_missing_id_gets_the_failure_envelope_and_a_log_line_without_it(string form, string loggedId)
    {
        await using var scope = await StandInScope.StartAsync();
        PlayerStore.Open(scope.DataFolder).Add(Seeded);

        var (status, reply) = await ProfileAsync(scope, form);

        Assert.Equal(HttpStatusCode.NotFound, status);
        Assert.Equal(("playerProfileDetails", "404"), ((string?)reply["api_Name"], (string?)reply["responseMessage"]));
        // The failure envelope still carries data, as an empty object and not as null.
        Assert.Empty(Assert.IsType<JObject>(reply["data"]));
        Assert.True(scope.Logs.Contains("REST requestSite/playerProfileDetails: no player with the id the form names"));
        // The log may say that a lookup failed but not which id was asked for. The row with the
        // empty form has no id to search for, so it skips this check.
        if (loggedId.Length > 0) Assert.False(scope.Logs.Contains(loggedId));
    }

    [Theory]
    [InlineData("androinVersion")]
    [InlineData("androinVersionInReview")]
    [InlineData("iosVersion")]
    [InlineData("iosVersionInReview")]
    public async Task Each_version_the_gate_reads_can_be_switched_alone(string field)
    {
        await using var scope = await StandInScope.StartAsync();
        const string versions = "androinVersion,androinVersionInReview,iosVersion,iosVersionInReview";

        // Only the named field moves to 2.11. The other three must still read 2.1, which shows
        // that no two of these versions share a stored value.
        SettingsStore.Open(scope.DataFolder).Set(field, 2.11);
        var (_, reply) = await SendAsync(scope, "v1/setting/get-data", "fields=" + versions);

        var data = Assert.IsType<JObject>(reply["data"]);
        Assert.All(versions.Split(','), name => Assert.Equal(name == field ? 2.11 : 2.1, (double)data[name]!));
    }

    private static Task<(HttpStatusCode Status, JObject Reply)> ProfileAsync(StandInScope scope, string form) =>
        SendAsync(scope, "v1/requestSite/playerProfileDetails", form);

    private static async Task<(HttpStatusCode Status, JObject Reply)> SendAsync(StandInScope scope, string path, string form)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, path));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        request.Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        return (reply.StatusCode, JObject.Parse(await reply.Content.ReadAsStringAsync()));
    }
}
