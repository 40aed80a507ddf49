using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Blocks;
using StandIn.Players;
using StandIn.Realtime.Game;
using StandIn.Realtime.Social;
using StandIn.Tests.Realtime.Game;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Blocks;

/// <summary>Blocks on the stand-in: one way in "your_blocked", both ways in "data", each request bound to the acting player's session.</summary>
public sealed class BlockEndpointsTests : IAsyncLifetime
{
    /// <summary>
    /// Copied from Bob, so the fields not named here equal Bob's. Cy is only ever the target of a
    /// block in these tests, never the acting player.
    /// </summary>
    private static readonly Player Cy = Bob with { Id = "64f0c0ffee0000000000e5f6", PlayerId = "VLM-0003", SessionId = "sess-cy-22bb", Name = "Cy" };

    /// <summary>
    /// Null until InitializeAsync has run. xUnit awaits that before the test method, on a new
    /// instance for each test.
    /// </summary>
    private StandInScope _scope = null!;

    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        Seed(_scope, Ada, Bob, Cy);
    }

    public async Task DisposeAsync() => await _scope.DisposeAsync();

    [Fact]
    public async Task A_block_lists_one_way_for_the_blocker_hides_both_ways_and_tells_the_other_player_until_it_is_lifted()
    {
        // Bob must be connected before the block is posted, or no client would be there to receive
        // the BlockedEvent.
        await using var bob = await GameClient.RegisterAsync(_scope.Server, Bob);

        var blocked = await PostAsync("block", Ada, ("own_id", Ada.Id), ("user_id", Bob.Id));
        Assert.Equal(("block a user", "200", RestReplySuccess), Envelope(blocked));
        Assert.Equal((Bob.Id, Ada.Id), ((string?)blocked["mBlockPlayerData"]!["user_id"], (string?)blocked["mBlockPlayerData"]!["blocked_by"]));
        Assert.Matches("^[0-9a-f]{24}$", (string?)blocked["mBlockPlayerData"]!["_id"]);
        var told = await bob.ExpectWholeAsync(BlockGroup.BlockedEvent);
        Assert.Equal([Ada.Id], told["data"]!.Select(e => (string)e["id"]!));
        // A second block lets the list order be checked, and leaves one entry behind when Bob's
        // block is lifted.
        await PostAsync("block", Ada, ("own_id", Ada.Id), ("user_id", Cy.Id));

        var adas = await PostAsync("block/list", Ada, ("user_id", Ada.Id));
        var bobs = await PostAsync("block/list", Bob, ("user_id", Bob.Id));
        // Ada finds both targets in "your_blocked" and in "data". Bob blocked nobody, so his
        // "your_blocked" is empty, but his "data" still names Ada because her block hides the two
        // from each other.
        Assert.Equal([Bob.Id, Cy.Id], adas["your_blocked"]!.Select(e => (string)e["_id"]!));
        Assert.Equal(("Bob", Bob.PlayerId), ((string?)adas["your_blocked"]![0]!["name"], (string?)adas["your_blocked"]![0]!["user_unique_id"]));
        Assert.Equal([$"{Bob.Id}:{Bob.PlayerId}", $"{Cy.Id}:{Cy.PlayerId}"], adas["data"]!.Select(e => $"{e["id"]}:{e["unique_id"]}"));
        Assert.Empty(bobs["your_blocked"]!);
        Assert.Equal([Ada.Id], bobs["data"]!.Select(e => (string)e["id"]!));

        var lifted = await PostAsync("block/unblock", Ada, ("own_id", Ada.Id), ("user_id", Bob.Id));
        Assert.Equal(("unblock a user", "200", RestReplySuccess), Envelope(lifted));
        Assert.Empty((await bob.ExpectWholeAsync(BlockGroup.UnblockedEvent))["data"]!);
        Assert.Empty((await PostAsync("block/list", Bob, ("user_id", Bob.Id)))["data"]!);
        Assert.Equal([Cy.Id], (await PostAsync("block/list", Ada, ("user_id", Ada.Id)))["your_blocked"]!.Select(e => (string)e["_id"]!));
    }

    [Fact]
    public async Task Blocking_twice_keeps_one_block_and_lifting_a_block_that_is_not_there_changes_nothing()
    {
        await PostAsync("block", Ada, ("own_id", Ada.Id), ("user_id", Bob.Id));
        await PostAsync("block", Ada, ("own_id", Ada.Id), ("user_id", Bob.Id));
        // Bob lifts a block he never made. The answer is still 200, and Ada's block on Bob has to
        // survive it because a block belongs to the player who set it.
        Assert.Equal("200", (string?)(await PostAsync("block/unblock", Bob, ("own_id", Bob.Id), ("user_id", Ada.Id)))["responseMessage"]);

        Assert.Equal([Bob.Id], BlockStore.OpenIn(_scope.DataFolder, new Log()).BlockedBy(Ada.Id));
    }

    [Theory]
    [InlineData("block", "own_id", "sess-bob-11aa")]              // Bob's session, Ada's id
    [InlineData("block", "own_id", "")]
    [InlineData("block/unblock", "own_id", "sess-bob-11aa")]
    [InlineData("block/list", "user_id", "sess-bob-11aa")]
    public async Task A_request_without_the_acting_players_session_is_refused_and_changes_nothing(string path, string actor, string session)
    {
        // An existing block on Cy makes both kinds of change visible: a wrongly accepted block
        // would add Bob, and a list that lost its entry would no longer equal [Cy].
        BlockStore.OpenIn(_scope.DataFolder, new Log()).Add(Ada.Id, Cy.Id);

        // For "block/list" the actor field is itself "user_id", so the form carries Ada's id under
        // that key twice. The other paths send Ada as "own_id" and Bob as "user_id".
        var refused = await PostAsync(path, Ada, [(actor, Ada.Id), ("user_id", actor == "user_id" ? Ada.Id : Bob.Id)], HttpStatusCode.Unauthorized, session);

        Assert.Equal("401", (string?)refused["responseMessage"]);
        Assert.Null(refused["your_blocked"]);
        Assert.Equal([Cy.Id], BlockStore.OpenIn(_scope.DataFolder, new Log()).BlockedBy(Ada.Id));
    }

    [Theory]
    [InlineData("self", "400", HttpStatusCode.BadRequest)]
    [InlineData("64f0c0ffee000000000000ff", "404", HttpStatusCode.NotFound)]
    [InlineData("", "404", HttpStatusCode.NotFound)]
    public async Task Blocking_oneself_or_an_unknown_player_is_refused(string other, string code, HttpStatusCode status)
    {
        // Attribute arguments must be constants, so "self" stands for Ada's id and is swapped in
        // here. An empty id gets the same 404 as an unknown one.
        var refused = await PostAsync("block", Ada, [("own_id", Ada.Id), ("user_id", other == "self" ? Ada.Id : other)], status);

        Assert.Equal(code, (string?)refused["responseMessage"]);
        Assert.Empty(BlockStore.OpenIn(_scope.DataFolder, new Log()).HiddenFrom(Ada.Id));
    }

    [Fact]
    public async Task Any_players_profile_carries_its_likes_coins_and_the_statistics_of_its_booked_spins()
    {
        var stats = SpinStatStore.Open(_scope.DataFolder, new Log());
        // These five bookings give the numbers below: winnings are 2,500 + 700 = 3,200 and the
        // biggest is 2,500. The total of 3 spins matches two paid bets plus one free spin, and the
        // 2 won spins are the wins above zero, so the win of 0 adds nothing.
        foreach (var (flag, earned, spent, free) in new[] { ("loss", 0L, 100L, false), ("win", 2_500L, 0L, false), ("loss", 0L, 100L, false), ("win", 0L, 0L, false), ("win", 700L, 0L, true) })
            stats.Count(Bob.Id, new SyncRequest(flag, earned, spent, free));
        for (var i = 0; i < 3; i++) RoomSocialStore.Open(_scope.DataFolder).AddLike(Bob.Id);

        var profile = (await PostAsync("playerProfileDetails", Ada, ("id", Bob.Id)))["data"]!;

        var slot = profile["Statistics"]!["slotStat"]!;
        Assert.Equal([3_200L, 2_500L, 3L, 2L], new[] { "totalWinnings", "biggestWin", "totalSpins", "spinsWon" }.Select(k => (long)slot[k]!));
        Assert.Equal((Bob.Id, Bob.PlayerId, 3), ((string?)profile["basic"]!["user_id"], (string?)profile["basic"]!["playerId"], (int)profile["basic"]!["likes"]!));
        Assert.Equal(((int)profile["basic"]!["gift_coins"]!, (int)profile["basic"]!["WC_coins"]!), (0, 0));
        Assert.False(string.IsNullOrEmpty((string?)profile["progress"]!["title"]!["currentTitle"]));
    }

    private const string RestReplySuccess = "success";

    private static (string, string, string) Envelope(JObject reply) =>
        ((string)reply["api_Name"]!, (string)reply["responseMessage"]!, (string)reply["message"]!);

    /// <summary>
    /// Shorthand for calls that should succeed: it expects 200 and uses the actor's own session.
    /// </summary>
    private Task<JObject> PostAsync(string path, Player actor, params (string, string)[] form) => PostAsync(path, actor, form, HttpStatusCode.OK);

    /// <summary>"requestSite/" + <paramref name="path"/> with the actor's session unless one is given.</summary>
    private async Task<JObject> PostAsync(string path, Player actor, (string Key, string Value)[] form, HttpStatusCode status, string? session = null)
    {
        using var http = new HttpClient();
        var body = string.Join("&", form.Select(f => $"{f.Key}={Uri.EscapeDataString(f.Value)}"));
        using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
        // StringContent adds a charset to the content type; clearing it sends the bare form type.
        content.Headers.ContentType!.CharSet = null;
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_scope.Server.BaseAddress, "v1/requestSite/" + path)) { Content = content };
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        // A null session falls back to the actor's, while an empty string sends no session header
        // at all. That is how the refusal test covers a missing session.
        if ((session ?? actor.SessionId) is { Length: > 0 } sessionId) request.Headers.Add("sessionId", sessionId);
        using var reply = await http.SendAsync(request);
        // Checked before parsing, so an unexpected status fails as such and not as a JSON error.
        Assert.Equal(status, reply.StatusCode);
        return JObject.Parse(await reply.Content.ReadAsStringAsync());
    }
}
