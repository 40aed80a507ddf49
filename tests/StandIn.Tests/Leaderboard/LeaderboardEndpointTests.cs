using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Tests.Leaderboard;

/// <summary>"setting/leader-board": the player store ranked by chips, the asking player's own place, and a request for nobody.</summary>
public sealed class LeaderboardEndpointTests
{
    /// <summary>
    /// The suffix ends the id, the player id and the session, so players with different suffixes
    /// cannot collide in the store, and the suffix alone decides the order of ids.
    /// </summary>
    private static Player Seed(string suffix, string name, long chips, string country = "", string social = "", string picture = "Avatar_1") => new()
    {
        Id = "64f0c0ffee00000000000" + suffix, PlayerId = "VLM-" + suffix, SessionId = "sess-" + suffix, Name = name, AvailableChips = chips,
        Level = 4, Country = country, SocialId = social, ProfilePicture = picture,
    };

    [Fact]
    public async Task The_board_ranks_the_players_by_chips_ties_by_id_and_tells_the_asker_its_own_place()
    {
        await using var scope = await StandInScope.StartAsync();
        var players = PlayerStore.Open(scope.DataFolder);
        Player[] seeded =
        [
            Seed("a01", "Ann", 500), Seed("a02", "Bob", 9_000_000_000, "8eabe4dc7beaa2d59b4a1713"), Seed("a03", "Cy", 500, "Japan"),
            Seed("a04", "Dee", 70_000, "Atlantis", "100000000000001", "UserPic"),
        ];
        foreach (var player in seeded) players.Add(player);

        // Cy asks, who shares 500 chips with Ann. Her id ends in a01 and his in a03, so she is
        // third and he is fourth, the rank expected below.
        var (status, reply) = await PostAsync(scope, "user_id=" + seeded[2].Id);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(("leader board", 200L, 4L, 500L), ((string?)reply["api_Name"], (long)reply["responseCode"]!, (long)reply["user_rank"]!, (long)reply["user_available_chips"]!));
        var rows = (JArray)reply["data"]!;
        Assert.Equal(["Bob", "Dee", "Ann", "Cy"], rows.Select(r => (string?)r["name"]));
        // Nine billion does not fit in 32 bits, so this fails if the amount is narrowed on its way
        // through the store or the JSON.
        Assert.Equal(9_000_000_000, (long)rows[0]["available_chips"]!);
        // In board order: Bob's country is a listed id and gives AL, Dee's Atlantis is unknown and
        // Ann's is empty, so both give an empty code, and Cy's is the name Japan and gives JP.
        Assert.Equal(["AL", "", "", "JP"], rows.Select(r => (string?)r["country_id"]!["iso"]));
        Assert.Equal(("100000000000001", "UserPic", "4", "false"),
            ((string?)rows[1]["facebook_id"], (string?)rows[1]["profile_picture"], (string?)rows[1]["level_id"]!["level_name"], (string?)rows[1]["socket_online_status"]));
    }

    [Theory]
    [InlineData("user_id=nobody")]
    [InlineData("")]
    public async Task A_request_that_names_no_player_gets_no_board(string form)
    {
        await using var scope = await StandInScope.StartAsync();

        var (_, reply) = await PostAsync(scope, form);

        Assert.Equal(404L, (long)reply["responseCode"]!);
        Assert.Null(reply["data"]);
    }

    private static async Task<(HttpStatusCode Status, JObject Reply)> PostAsync(StandInScope scope, string form)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, "v1/setting/leader-board"));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        request.Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        return (reply.StatusCode, JObject.Parse(await reply.Content.ReadAsStringAsync()));
    }
}
